/*
 * Moves the explanation dialog in and out and, while the model's GameplayUsed is unset, reveals
 * its rows one by one. OnShowing makes that choice, separately from AnimateIn and AnimateOut,
 * which move the card and fade the page.
 */
namespace Vitrail.Game.Prayer.Home;

/// <summary>Explains faith points. The first time, its items appear one after another.</summary>
public sealed class PrayerGameplayView : OneShotPage
{
    private const float StartY = -312;
    private const float PhoneY = -270;
    private const float GoneY = -600;
    private const float HideSeconds = 0.3f;
    private const float RevealInterval = 0.68f;
    private const float RevealSeconds = 0.3f;

    public required IReadOnlyList<Node> ArrayObjs { get; init; }

    public override void Back() => OnClickClose();

    public void OnClickClose()
    {
        Log.Info("OnClickClose");
        Dismiss();
    }

    protected override void OnShowing()
    {
        if (!PrayerPlusMgr.Instance.Model.GameplayUsed)
            ShowArrayObjsFadeIn();
    }

    protected override Task AnimateIn()
    {
        var end = AppModel.Instance.CurrentDisplayMode == DisplayMode.Portrait ? 0 : PhoneY;
        (Node.Alpha, AnimRect.Y) = (0, StartY);
        // Not awaited, but its 0.4 seconds end before the 0.45 second slide.
        Node.FadeTo(1, 0.4f);
        // The first quarter of the way is covered in 0.15 seconds and the rest in 0.3. In portrait
        // that is -312 to -234, then to 0.
        return Tween.Sequence(this)
            .Then(AnimRect.MoveYTo(float.Lerp(StartY, end, 0.25f), 0.15f, Ease.InQuart))
            .Then(AnimRect.MoveYTo(end, 0.3f, Ease.OutQuart)).Task;
    }

    protected override Task AnimateOut() =>
        Tween.All(Node.FadeTo(0, HideSeconds, Ease.InQuad), AnimRect.MoveYTo(GoneY, HideSeconds, Ease.InQuad));

    // An item takes its room only as it appears, so that the card never holds empty rows above its button.
    private void ShowArrayObjsFadeIn()
    {
        // Set as the reveal starts, so closing the dialog early still counts as having seen it.
        PrayerPlusMgr.Instance.Model.SetGameplayUsed(true);
        foreach (var (index, item) in ArrayObjs.Index())
        {
            (item.Active, item.Alpha) = (false, 0);
            // Each row has its own sequence, and the rows start after 0.68, 1.36 and 2.04 seconds.
            Tween.Sequence(this).Pause((index + 1) * RevealInterval).Then(() => item.Active = true).Then(item.FadeTo(1, RevealSeconds));
        }
    }
}
