using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

// The glass of the mark's glow, chosen against what the panes around the marked one show on the screen now. The neighbours are
// found in the background, while the glow rises from nothing.
public sealed partial class GamingAreasRenderer
{
    /// <summary>Screen pixels around a marked area within which the eye compares it with its neighbours.</summary>
    private const float NeighbourReach = 24;

    private async Task ChooseGlass(LevelAreaData area)
    {
        _glass = MarkGlow.Glasses[0];
        if (_stencilColors is not { } stencil)
            return;
        var source = area.Source;
        var box = MarkField.BoxOf(source, stencil.Width, stencil.Height);
        if (MarkField.IsEmpty(box))
            return;
        var onScreen = Math.Abs(ToWorld(_rendererSize).X - ToWorld(Vector2.Zero).X);
        var reach = (int)MathF.Ceiling(NeighbourReach * stencil.Width / Math.Max(1, onScreen));
        var neighbours = await Worker.Run(() => MarkGlow.Neighbours(stencil, source.Index, box, reach));
        if (MarkedArea != source.Index || !IsAlive)
            return;
        var checks = HighlightPatterns.ShadesOf(ConfigModel.Instance.SettingHighlightStyle);
        _glass = MarkGlow.Choose(neighbours.Keys.Select(index => Shown(index, checks)), checks, MarkLift);
        SetGlow(_pulse, _lift);
    }

    /// <summary>What an area shows: its colour once filled, the checks while its colour is selected, else the paper.</summary>
    private Colour Shown(int index, (Colour Light, Colour Dark) checks) =>
        !_areas.TryGetValue(index, out var drawn) ? Colour.White
        : drawn.filledOn ? _levelAreas.GetValueOrDefault(index)?.MyGroup?.Vodod.GetColor() ?? Colour.White
        : drawn.highlightOn ? Colour.Lerp(checks.Light, checks.Dark, 0.5f)
        : Colour.White;
}
