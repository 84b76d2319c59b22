/*
 * Builds the tile once from the level and the chain's value at that moment: grey with progress
 * before the level is reached, in colour with its date afterwards. It does not refresh itself, so
 * a later change needs a new tile.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>One of a chain's other levels, with its date or the progress towards it.</summary>
public sealed class AchDetailItemAdapter : KitButton
{
    public const float TileHeight = 236;

    public AchDetailItemAdapter(Achievement level, int value) : base(() => AchievementShareController.Open(level))
    {
        Level = level;
        var icon = new AchIconAdapter(146);
        icon.SetState(level, gray: !level.IsReached);
        var caption = level.IsReached ? level.GetReachTimeDisplay() : level.ProgressAt(value);
        this.With(
            new Box(Theme.Card, Theme.CardRadius, Theme.Resting).Fill(),
            icon.At(Anchor.Top, y: -18),
            new Text(caption, Theme.Caption, TextAlign.Centre).OneLine().DockBottom(inset: 18, sides: 10));
    }

    public Achievement Level { get; }
}
