namespace Vitrail.Engine.Scenes;

/// <summary>
/// What nodes and components share: a life in the scene, told through hooks. A tree is built and wired outside the scene, where no
/// hook runs; it comes to life when it is added to a node of the scene. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class SceneObject
{
    private CancellationTokenSource? _lifetime;
    private bool _destroying;

    private protected SceneObject()
    {
    }

    /// <summary>Raised once, after <see cref="OnDestroyed"/>.</summary>
    public event Action? Destroyed;

    /// <summary>False once destroyed. A destroyed object can still be read and written, without effect on the screen.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Cancelled when the object is destroyed: pass it to waits that should end with it.</summary>
    public CancellationToken Lifetime => IsAlive ? (_lifetime ??= new CancellationTokenSource()).Token : new CancellationToken(true);

    /// <summary>The time in which this object's hooks and tweens run.</summary>
    public abstract Timeline Timeline { get; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The runner that lists this object; it drops the object by itself once it finds it no longer running.</summary>
    internal HookRunner? ListedIn { get; set; }

    public abstract void Destroy();

    /// <summary>Runs once, when the object enters the scene, active or not; children come first. It may deactivate its own node.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, after the object is first enabled and before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after every update, wait and tween of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>The app went to the background (true) or came back (false). Only running objects hear it.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The app is quitting; a pause has been delivered already. See <see cref="App.FinishFirst"/>.</summary>
    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void RaiseCreated()
    {
        if (IsCreated || !IsAlive)
            return;
        IsCreated = true;
        Guard.Run(this, static self => self.OnCreated());
    }

    internal void SetRunning(bool running)
    {
        if (running == IsRunning || !IsCreated)
            return;
        IsRunning = running;
        if (running)
        {
            Timeline.Hooks.Add(this);
            Guard.Run(this, static self => self.OnEnabled());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisabled());
        }
    }

    internal void RaiseStart()
    {
        IsStarted = true;
        Guard.Run(this, static self => self.OnStart());
    }

    internal void RaiseUpdate() => Guard.Run(this, static self => self.OnUpdate());

    internal void RaiseLateUpdate() => Guard.Run(this, static self => self.OnLateUpdate());

    internal void RaisePause(bool paused) => Guard.Run((Self: this, paused), static call => call.Self.OnPause(call.paused));

    internal void RaiseFocus(bool focused) => Guard.Run((Self: this, focused), static call => call.Self.OnFocus(call.focused));

    internal void RaiseQuit() => Guard.Run(this, static self => self.OnQuit());

    internal void RaiseDestroyed()
    {
        if (_destroying)
            return;
        _destroying = true;
        SetRunning(false);
        IsAlive = false;
        if (IsCreated)
            Guard.Run(this, static self => self.OnDestroyed());
        Guard.Run(_lifetime, static lifetime => lifetime?.Cancel());
        Guard.Run(Destroyed);
        Destroyed = null;
    }
}
