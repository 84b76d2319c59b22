using System.Globalization;

namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>
/// Slides in for a moment with the levels just reached. Unlike a dialog it may be closed while it still arrives. It rises
/// from behind the navigation bar to rest just above it, since the tops of the pages hold their titles and buttons.
/// </summary>
public sealed class AchievementBubbleController : UIBaseController
{
    /// <summary>Measured from the top of the navigation bar: low enough to hide the bubble and its shadow behind the bar.</summary>
    public const float PosYStart = -200;

    private const float PosYEnd = Theme.Gutter;
    private const float SlideSeconds = 0.5f;
    private const float StaySeconds = 3;

    /// <summary>From the start of its slide in to the start of its slide out.</summary>
    public const float ShownSeconds = SlideSeconds + StaySeconds;

    private string? _titleKeyToJump;

    public required IReadOnlyList<AchIconAdapter> Badges { get; init; }

    /// <summary>Filled in by its <see cref="CompTermReplace"/>.</summary>
    public required Text Title { get; init; }

    public override async Task Show(ComEventShowUI data)
    {
        if (PageState != UIPageState.Idle || data.Parameter is not AchievementMgr.AchievementBubbleData { Achievements: [_, ..] } news)
            return;

        ShowDetail(news);
        PageState = UIPageState.Showing;
        Node.Active = true;
        await AnimRect.MoveYTo(PosYEnd, SlideSeconds, Ease.OutCubic);
        FinishShow();
    }

    public override async Task Hide(Action? callback)
    {
        if (!IsUp)
            return;

        PageState = UIPageState.Hiding;
        AnimRect.KillTweens();
        await AnimRect.MoveYTo(PosYStart, SlideSeconds, Ease.OutCubic);
        Node.Destroy();
    }

    public override void Back() => Hide(null).Forget();

    /// <summary>Also while it slides away, since it is still seen; but it leads to the list once.</summary>
    public void OnClickBubble()
    {
        if (_titleKeyToJump is not { } titleKey)
            return;

        _titleKeyToJump = null;
        Back();
        Bus.Send(new ComEventShowUI(PageType.Achievement, Parameter: titleKey, From: "new"));
    }

    private void ShowDetail(AchievementMgr.AchievementBubbleData data)
    {
        var levels = data.Achievements;
        foreach (var (badge, level) in Badges.Zip(levels))
        {
            badge.Active = true;
            badge.SetState(level);
        }

        var title = Title.Require<CompTermReplace>();
        title.TermKey = levels.Length == 1 ? levels[0].ParentInfo.TitleEntry : "achievement/newReachMutil";
        title.ReplacementText = levels.Length.ToString(CultureInfo.InvariantCulture);
        title.Refresh();
        _titleKeyToJump = levels[0].ParentInfo.TitleKey;
    }
}
