/*
 * Stacks an icon and three lines of text once, in the constructor, and Show then refills them for
 * each level. The detail page and the share card each hold one.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>A level in full, for the night ground: badge, title, condition and the day it was reached.</summary>
public sealed class AchievementPlaque : Column
{
    private readonly Text _name = new Text("", Theme.Title.In(Theme.Cream), TextAlign.Centre).OneLine();
    /// <summary>
    /// Attached to the description text in the constructor, so ShowCondition changes that line
    /// through it.
    /// </summary>
    private readonly CompTermReplace _description = AchievementParentInfo.Term();
    private readonly Text _reachTime = new("", Theme.Chip.In(Theme.Gold), TextAlign.Centre);

    public AchievementPlaque(float badgeSize) : base(spacing: 10)
    {
        Icon = new AchIconAdapter(badgeSize);
        var description = new Text("", Theme.Body.In(Theme.Tint), TextAlign.Centre).OneLine().With(_description);
        this.With(new Row(justify: Align.Centre) { Icon }, new Spacer(16), _name, description, _reachTime);
    }

    public AchIconAdapter Icon { get; }

    /// <summary>
    /// Gray affects the icon alone. A ReachTime of 0 hides the last line, even though its text is
    /// still set.
    /// </summary>
    public void Show(Achievement level, bool gray = false)
    {
        Icon.SetState(level, gray);
        _name.Value = level.ParentInfo.GetLocalizeTitle();
        level.ShowCondition(_description);
        (_reachTime.Value, _reachTime.Active) = ($"· {level.GetReachTimeDisplay()} ·", level.ReachTime != 0);
    }
}
