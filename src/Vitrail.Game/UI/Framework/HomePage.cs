namespace Vitrail.Game.UI.Framework;

/// <summary>
/// A page of the navigation bar. It fades in and out, is kept while hidden, and fills itself once the launch has succeeded.
/// </summary>
public abstract class HomePage : CompUIBase
{
    /// <summary>The top speed of a pager that is sent to a page, in units a second.</summary>
    protected const float PagerSpeed = 6800;

    private const float SlideSeconds = 0.2f;

    protected HomePage() => (ShowAnim, HideAnim) = (UIShowAnim.Fade, UIHideAnim.Fade);

    public static void OnSettingClick() => Bus.Run<CommandShowSetting>();

    /// <summary>Slides in: from the left for direction 1, else from the right.</summary>
    public override async Task Show(int direction)
    {
        await ShowInstant();
        Node.X = Beside(direction);
        await Node.MoveXTo(0, SlideSeconds);
    }

    public override async Task Hide(int direction)
    {
        await Node.MoveXTo(Beside(direction), SlideSeconds);
        await HideInstant();
    }

    protected override void OnStart() => WhenReady().Forget();

    /// <summary>Runs once: when the page has first been shown and the launch data is there.</summary>
    protected virtual void OnReady()
    {
    }

    private async Task WhenReady()
    {
        await AppGlobals.FrameworkReady;
        OnReady();
    }

    private float Beside(int direction) => (direction == 1 ? -1 : 1) * (Node.Parent?.Width ?? 0);
}
