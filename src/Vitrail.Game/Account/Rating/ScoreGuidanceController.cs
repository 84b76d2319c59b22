/*
 * Runs the rating page from its opening to its report. Tapping a star stores the score, uncovers
 * the filled stars frame by frame, may open the store and then hides the page; Back hides it
 * without a score. OnHiding reports from _score and _goStore, so both must be set before Hide.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Account.Rating;

/// <summary>Asks for one to five stars. The first callback that it is shown with runs however it closes.</summary>
public sealed class ScoreGuidanceController() : DialogPage(hideSeconds: 0.2f)
{
    public const int Stars = 5;

    private const float FillPerFrame = 0.1f;
    private const float FilledWithin = 0.1f;
    private const int PauseMilliseconds = 100;

    private Action? _callbackSuccess;
    private int _score;
    private bool _goStore;

    /// <summary>The row of filled stars, which its clip hides from the right.</summary>
    public required Node StarMask { get; init; }

    private bool IsStarClicked => _score > 0;

    private float HiddenWidth
    {
        get => StarMask.Clip?.Insets.Right ?? 0;
        set => StarMask.Clip = new Clip(new Insets(Right: value));
    }

    public override Task Show(Action?[]? callbacks) => Appear(() => _callbackSuccess = callbacks?.FirstOrDefault());

    /// <summary>
    /// Once a star is tapped, Rate does the hiding itself, so Back does nothing.
    /// </summary>
    public override void Back()
    {
        if (!IsStarClicked)
            Hide(_callbackSuccess).Forget();
    }

    public async Task Rate(int stars)
    {
        if (IsStarClicked || PageState == UIPageState.Hiding)
            return;

        // The score also locks the page against a second tap. It and the flag are set before the
        // animation, so the rating counts even if the page goes away meanwhile.
        _score = stars;
        AppModel.Instance.IsShowedScoreGuidance = true;
        // The width that stays hidden: with a row of 460, three stars leave 460 / 5 × 2 = 184 and
        // five leave 0.
        var target = StarMask.SizeDelta.X / Stars * (Stars - stars);
        // A frame covers a tenth of the remaining way: 460, 432.4, 407.56 and so on towards 184.
        // As that never quite arrives, the loop ends within 0.1.
        while (IsAlive && HiddenWidth - target > FilledWithin)
        {
            HiddenWidth = float.Lerp(HiddenWidth, target, FillPerFrame);
            await Wait.NextFrame();
        }
        await Wait.Milliseconds(PauseMilliseconds);
        if (PageState == UIPageState.Hiding || !IsAlive)
            return;

        // The store is tried for five stars alone; fewer stars leave _goStore false.
        _goStore = stars == Stars && AppUtil.GoToStore(thanksKey: "rating/thanks");
        await Hide(_callbackSuccess);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HiddenWidth = StarMask.SizeDelta.X;
    }

    protected override void OnHiding() =>
        EventTracker.ShowScoreGuidance(IsStarClicked ? "click" : "later", _goStore ? "yes" : "no", _score, "score_guide");
}
