namespace Vitrail.Game.UI.Framework;

/// <summary>
/// A page that is made for one showing and plays its own animations. It ignores a second show, and any hide until it has fully
/// appeared; a hide runs its callback first and destroys the page at the end. The back key hides it.
/// </summary>
public abstract class OneShotPage : CompUIBase
{
    /// <summary>Runs a hide's callback after the animation instead, for one that frees what the page is showing.</summary>
    protected virtual bool CallsBackWhenHidden => false;

    /// <summary>Appears without running the callbacks, since most such pages give them a meaning of their own.</summary>
    public override Task Show(Action?[]? callbacks) => Appear();

    public override async Task Hide(Action? callback)
    {
        if (!IsOpen)
            return;
        PageState = UIPageState.Hiding;
        OnHiding();
        if (!CallsBackWhenHidden)
            callback?.Invoke();
        await AnimateOut();
        if (CallsBackWhenHidden)
            callback?.Invoke();
        Node.Destroy();
    }

    public override void Back() => Dismiss();

    /// <summary>Hides without a callback, and without telling the layer controller.</summary>
    public void Dismiss() => Hide(null).Forget();

    /// <summary>Activates the page and animates it in. Answers false, having done nothing, if it has been shown already.</summary>
    /// <param name="prepare">Takes over what came with the request, before the page is activated.</param>
    protected async Task<bool> Appear(Action? prepare = null)
    {
        if (PageState != UIPageState.Idle)
            return false;
        prepare?.Invoke();
        PageState = UIPageState.Showing;
        Node.Active = true;
        OnShowing();
        await AnimateIn();
        if (!IsAlive)
            return false;
        FinishShow();
        OnShown();
        return true;
    }

    /// <summary>The page has just been activated and is about to animate in.</summary>
    protected virtual void OnShowing()
    {
    }

    protected virtual void OnShown()
    {
    }

    /// <summary>A hide has been accepted; its callback and animation follow.</summary>
    protected virtual void OnHiding()
    {
    }

    protected abstract Task AnimateIn();

    protected abstract Task AnimateOut();
}
