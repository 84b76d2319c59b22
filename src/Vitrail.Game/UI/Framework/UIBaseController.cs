namespace Vitrail.Game.UI.Framework;

/// <summary>
/// The base of every page and dialog: a component on the page's top node that owns its show state, plays its animations and
/// decides what a finished hide does to it. A page is created inactive.
/// </summary>
public abstract class UIBaseController : Component
{
    private Pose _restPose;

    /// <summary>Counts shows, so that a hide can tell that a newer show has superseded it.</summary>
    private int _showCount;

    public PageType MyPageType { get; set; }

    public UILayer Layer { get; set; } = UILayer.Popup;

    public UIPageState PageState { get; set; }

    /// <summary>What the show and hide animations move and scale; by default a dialog's window, or else the page's own node.</summary>
    public Node? AnimTarget { get; set; }

    public UIShowAnim ShowAnim { get; set; }

    public UIHideAnim HideAnim { get; set; }

    public DestroyOnHidePolicy DestroyPolicy { get; set; }

    public bool ShouldDestroyOnHide =>
        DestroyPolicy == DestroyOnHidePolicy.AlwaysDestroy || (DestroyPolicy == DestroyOnHidePolicy.LayerDefault && Layer != UILayer.Main);

    protected Node AnimRect => AnimTarget ?? (Node as Dialog)?.Window ?? Node;

    /// <summary>Showing or shown: also after a hide that a newer show has overridden.</summary>
    public bool IsUp => PageState is UIPageState.Showing or UIPageState.Shown;

    /// <summary>Fully shown and not hiding: the only time at which its buttons should act.</summary>
    public bool IsOpen => PageState == UIPageState.Shown;

    public static void InvokeCallbacks(Action?[]? callbacks)
    {
        foreach (var callback in callbacks ?? [])
            callback?.Invoke();
    }

    public BaseContainer GetArchitecture() => BaseContainer.Current;

    /// <summary>The show of pages that override this form, or are an <see cref="IUIPage"/>: they get the whole event.</summary>
    public virtual async Task Show(ComEventShowUI data)
    {
        var wasUp = IsUp;
        await PlayShowAnim();
        if (this is IUIPage page && !wasUp)
            await page.Show(new UIShowArgs(data.Parameter, data.OnCompleted));
        else
            InvokeCallbacks(data.OnCompleted);
    }

    public virtual async Task Show(Action?[]? callbacks)
    {
        var wasUp = IsUp;
        await PlayShowAnim();
        if (this is IUIPage page && !wasUp)
            await page.Show(new UIShowArgs());
        InvokeCallbacks(callbacks);
    }

    public virtual Task Show(int direction) => ShowInstant();

    public virtual Task ShowInstant()
    {
        BeginShow(UIPageState.Shown);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Hides with animation. A page that is hiding already ignores this and never runs the callback, and a show that comes meanwhile
    /// ends the hide without it.
    /// </summary>
    public virtual Task Hide(Action? callback) => PlayHideAnim(callback);

    public virtual Task Hide(int direction) => HideInstant();

    public virtual Task HideInstant()
    {
        UIAnimHelper.Stop(Node, AnimRect);
        FinishHide();
        return Task.CompletedTask;
    }

    /// <summary>The back key, when this is the topmost page.</summary>
    public virtual void Back()
    {
    }

    public void CloseSelf() => UILayerController.Instance?.Close(MyPageType);

    public void CloseSelfInstant() => UILayerController.Instance?.CloseInstant(MyPageType);

    protected override void OnCreated()
    {
        Node.Active = false;
        _restPose = new Pose(AnimRect.AnchoredPosition, AnimRect.Scale, Node.Alpha);
    }

    /// <summary>A page that is gone shows nothing, however it went.</summary>
    protected override void OnDestroyed() => PageState = UIPageState.Idle;

    protected async Task PlayShowAnim()
    {
        if (IsUp)
            return;
        var show = BeginShow(UIPageState.Showing);
        await UIAnimHelper.PlayShow(ShowAnim, Node, AnimRect);
        if (show == _showCount)
            FinishShow();
    }

    /// <summary>Ends a show, also one that the page plays itself; a hide that has begun meanwhile stands.</summary>
    protected void FinishShow()
    {
        if (PageState == UIPageState.Showing)
            PageState = UIPageState.Shown;
    }

    protected Task PlayHideAnimTween() => UIAnimHelper.PlayHideTween(HideAnim, Node, AnimRect);

    protected async Task PlayHideAnim(Action? callback)
    {
        if (PageState == UIPageState.Hiding)
            return;
        PageState = UIPageState.Hiding;
        var show = _showCount;
        await PlayHideAnimTween();
        if (show != _showCount)
            return;
        if (this is IUIPage page)
            await page.Hide(new UIHideArgs());
        callback?.Invoke();
        if (show == _showCount)
            FinishHide();
    }

    /// <summary>Activates the page as it was laid out, whatever an earlier hide has left behind.</summary>
    private int BeginShow(UIPageState state)
    {
        // Counted first: stopping the tweens resumes a running hide at once.
        _showCount++;
        PageState = state;
        UIAnimHelper.Stop(Node, AnimRect);
        (AnimRect.AnchoredPosition, AnimRect.Scale, Node.Alpha) = _restPose;
        Node.Active = true;
        return _showCount;
    }

    private void FinishHide()
    {
        PageState = UIPageState.Idle;
        if (ShouldDestroyOnHide)
            Node.Destroy();
        else
            Node.Active = false;
    }

    private readonly record struct Pose(Vector2 Position, Vector2 Scale, float Alpha);
}
