namespace Vitrail.Game.Prayer.Views;

/// <summary>A dialog whose window grows from about half its size, and ends larger on a tablet held upright.</summary>
public abstract class ZoomingDialog(float tabletScale) : DialogPage(hideSeconds: 0.3f, Ease.OutQuart)
{
    private const float StartScale = 0.55f;
    private const float ShowSeconds = 0.35f;

    protected static PrayerPlusMgr Manager => PrayerPlusMgr.Instance;

    protected override Task AnimateIn()
    {
        var scale = AppModel.Instance.CurrentDisplayMode == DisplayMode.Portrait ? tabletScale : 1;
        (Node.Alpha, AnimRect.Scale) = (0, new Vector2(StartScale));
        return Tween.All(Node.FadeTo(1, ShowSeconds), AnimRect.ScaleTo(scale, ShowSeconds, Ease.OutQuart));
    }
}
