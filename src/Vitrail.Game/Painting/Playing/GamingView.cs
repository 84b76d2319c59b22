using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Painting.Guiding;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Swatches;

namespace Vitrail.Game.Painting.Playing;

/// <summary>The parts of the painting page.</summary>
public sealed class GamingView
{
    /// <summary>Of the bar that holds the palette, without a banner.</summary>
    public const float BarHeight = 184;

    /// <summary>What the reset button takes from the right end of the palette's band while it shows.</summary>
    public const float ResetRoom = Theme.RoundButtonSize + Theme.Margin + Theme.Gutter;

    public PaintingCanvas Canvas { get; } = new();

    public GamingProgressController Progress { get; } = new();

    public GamingGroupListController Palette { get; } = new();

    public GamingDoubleADController DoubleAd { get; } = new();

    public GamingFinishWordController FinishWords { get; } = new();

    public Node BottomBar { get; } = new("Bottom bar");

    /// <summary>Hides the picture under the buttons at the top.</summary>
    public Box TopBar { get; } = new(Theme.Card) { Name = "Top bar" };

    public RoundButton Reset { get; } = new(Icons.FitView) { Name = "Reset view", Alpha = 0, AcceptsInput = false };

    public RoundButton Debug { get; } = new(Icons.Drop) { Name = "Fill colour" };

    public required CompGamingGuide Guide { get; init; }

    /// <summary>The palette gives way to the reset button as it fades in, and takes the room back as it goes.</summary>
    public void FitPaletteBesideReset() => Palette.OffsetMax = Palette.OffsetMax with { X = -ResetRoom * Reset.Alpha };
}
