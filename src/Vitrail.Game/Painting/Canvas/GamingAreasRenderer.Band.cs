using System.Globalization;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Canvas;

// The band that the mark runs just inside the lead of the marked area: a light line against the lead, and a dark one within it,
// so that one of the two reads against whatever lies around the area, and neither merges into the lead. It is sized from the
// area, keeps clear of the number, and is left out of an area too small for it.
public sealed partial class GamingAreasRenderer
{
    /// <summary>The widest the band grows on a large area, as a share of the screen's height.</summary>
    private const float BandShareOfScreen = 1f / 128;

    /// <summary>Screen pixels from which the band shows fully; it fades out over the pixel below.</summary>
    private const float NarrowestBand = 2;

    /// <summary>A lead pixel is one that the outline covers at least so far.</summary>
    private const byte LeadAlpha = 128;

    // A number's box reaches, as a share of its font size, so far across for each digit and so far up and down from its middle:
    // a little beyond the glyphs.
    private const float NumberHalfWidthPerDigit = 0.32f;
    private const float NumberHalfHeight = 0.4f;

    private Texture? _bandField;
    private int? _bandArea;

    /// <summary>Measures the area in the background and, unless another area is marked meanwhile, gives its band to the shader.</summary>
    private async Task MeasureBand(LevelAreaData area, Material material)
    {
        if (_bandArea == area.Source.Index || _stencilColors is not { } stencil)
            return;
        _bandArea = area.Source.Index;
        material.SetFloat("_BandLimit", 0);
        var source = area.Source;
        var (bottom, top) = (Math.Min(source.YMin, source.YMax), Math.Max(source.YMin, source.YMax));
        var box = (Math.Max(0, source.XMin), Math.Max(0, bottom),
            Math.Min(stencil.Width - 1, source.XMax), Math.Min(stencil.Height - 1, top));
        var (origin, step, width, height) = MarkField.Grid(box);
        var lead = ReadLead(origin, step, width, height);

        var fontSize = SingleMeshNumberRenderer.FontSizeOf(source, area.MyGroup?.Index ?? 1);
        var digits = (area.MyGroup?.Index ?? 1).ToString(CultureInfo.InvariantCulture).Length;
        var number = new Vector2(source.NumberX, stencil.Height - 1 - source.NumberY);
        var half = new Vector2(NumberHalfWidthPerDigit * digits, NumberHalfHeight) * fontSize;
        var numberBox = new Rect(number - half, 2 * half);
        var index = area.Stencil;
        bool IsInside(int x, int y)
        {
            var (column, row) = ((int)origin.X + x * step, (int)origin.Y + y * step);
            var outside = column < 0 || row < 0 || column >= stencil.Width || row >= stencil.Height;
            if (outside || (lead is not null && lead[x, y].A >= LeadAlpha))
                return false;
            var pixel = stencil[column, row];
            return pixel.A == 255 && pixel.R == 0 && pixel.G == index.G && pixel.B == index.B;
        }
        var field = await Worker.Run(() => MarkField.Measure(IsInside, box, numberBox, fontSize));
        if (_bandArea != area.Source.Index || !IsAlive || _highlightMaterial?.Obj != material)
            return;

        _bandField ??= new Texture(1, 1) { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        _bandField.Upload(field.Distances);
        material.SetTexture("_BandField", _bandField);
        material.SetVector("_BandFieldOrigin", field.Origin + new Vector2(0.5f - 0.5f * field.Step));
        material.SetVector("_BandFieldSpan", new Vector2(width, height) * field.Step);
        material.SetFloat("_BandFieldRange", field.Range);
        material.SetFloat("_BandLimit", field.BandLimit);
    }

    /// <summary>
    /// The outline's coverage at each sample of the grid, or none when there is no outline to read. The few pixels of one area's
    /// box are read back at once, once for each mark.
    /// </summary>
    private static Pixels? ReadLead(Vector2 origin, int step, int width, int height)
    {
        if (GamingModel.Instance.TextureOutline is not { IsAlive: true } outline)
            return null;
        var samples = RenderTarget.GetTemporary(width, height);
        try
        {
            var side = new Vector2(BoundingBoxData.LayerSide) / step;
            samples.Draw(outline, -origin / step, side);
            return samples.ReadPixels();
        }
        finally
        {
            RenderTarget.ReleaseTemporary(samples);
        }
    }

    private static void SetBandLook(Material material)
    {
        material.SetVector("_BandLight", Theme.Card.ToVector());
        material.SetVector("_BandDark", Theme.Ink.ToVector());
        material.SetFloat("_NarrowestBand", NarrowestBand);
    }

    /// <summary>The widest band on this screen, in its pixels.</summary>
    private static float WidestBand => Screen.Height * BandShareOfScreen;

    private void EndBand()
    {
        _bandArea = null;
        _highlightMaterial?.Obj?.SetFloat("_BandLimit", 0);
    }

    private void DisposeBand()
    {
        _bandField?.Dispose();
        (_bandField, _bandArea) = (null, null);
    }
}
