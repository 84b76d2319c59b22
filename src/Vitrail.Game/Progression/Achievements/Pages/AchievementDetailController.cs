/*
 * Fills the detail page for one achievement chain. Show passes the chain to ShowDetail, which
 * keeps it in _parentShow, sets the plaque and progress text and has GenerateChild build a tile
 * for each other level. OnClickShare later reads that kept chain, so it does nothing until a chain
 * has been shown.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>One chain: its displayed level large, and the others below.</summary>
public sealed class AchievementDetailController : SlidingPage
{
    private AchievementParent? _parentShow;

    public AchievementPlaque Plaque { get; } = new(badgeSize: 300);

    public required Text Progress { get; init; }

    public required Node Levels { get; init; }

    public required Node ShareButton { get; init; }

    public override Task Show(ComEventShowUI data) =>
        data.Parameter is AchievementParent chain ? Appear(() => ShowDetail(chain)) : HideInstant();

    public void ShowDetail(AchievementParent chain)
    {
        _parentShow = chain;
        var shown = chain.GetCurrentChildDisplay();
        Plaque.Show(shown, gray: !chain.IsIconLightUp);
        // Progress is measured on GetCurrentChild, while the plaque shows GetCurrentChildDisplay;
        // the two are asked for separately and may be different levels.
        Progress.Value = chain.GetCurrentChild().ProgressAt(chain.GetCurrentValue());
        GenerateChild(chain);
        ShareButton.Active = shown.IsReached;
    }

    public void OnClickShare()
    {
        if (_parentShow is not null)
            AchievementShareController.Open(_parentShow.GetCurrentChildDisplay());
    }

    /// <summary>The reached levels from the highest down, then the rest from the lowest up.</summary>
    private void GenerateChild(AchievementParent chain)
    {
        var shown = chain.GetCurrentChildDisplay();
        var others = chain.List.Where(level => level.TargetValue != shown.TargetValue).ToLookup(level => level.IsReached);
        // With targets 10, 20, 30 and 40 in rising order, the first three reached and 30
        // displayed, the tiles come out as 20, 10, 40. A lookup gives an empty sequence for a
        // missing key, so either group may be absent.
        foreach (var level in others[true].Reverse().Concat(others[false]))
            Levels.Add(new AchDetailItemAdapter(level, chain.GetCurrentValue()));
    }
}
