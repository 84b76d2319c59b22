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

    /// <summary>The most pixels of lead that one frame reads back.</summary>
    private const int LeadPixelsPerFrame = 1 << 16;

    // A number's box reaches, as a share of its font size, so far across for each digit and so far up and down from its middle:
    // a little beyond the glyphs.
    private const float NumberHalfWidthPerDigit = 0.32f;
    private const float NumberHalfHeight = 0.4f;

    private Texture? _bandField;
    private int? _bandArea;

    /// <summary>The pixels of lead read back in each frame that read some, once the lead of the area last marked has been read.</summary>
    internal IReadOnlyList<int> LeadReadByFrame { get; private set; } = [];

    /// <summary>Measures the area in the background and, unless another area is marked meanwhile, gives its band to the shader.</summary>
    private async Task MeasureBand(LevelAreaData area, Material material)
    {
        if (_bandArea == area.Source.Index || _stencilColors is not { } stencil)
            return;
        _bandArea = area.Source.Index;
        material.SetFloat("_BandLimit", 0);
        var source = area.Source;

        var box = MarkField.BoxOf(source, stencil.Width, stencil.Height);
        if (MarkField.IsEmpty(box))
            return;
        bool IsCurrent() => _bandArea == area.Source.Index && IsAlive && _highlightMaterial?.Obj == material;
        var index = area.Stencil;
        bool IsArea(int column, int row) => stencil[column, row] is { A: 255, R: 0 } pixel && pixel.G == index.G && pixel.B == index.B;
        LeadReadByFrame = [];
        var readByFrame = new List<int>();
        var lead = await ReadLead(box, IsArea, IsCurrent, readByFrame);
        if (!IsCurrent())
            return;
        LeadReadByFrame = readByFrame;

        var fontSize = SingleMeshNumberRenderer.FontSizeOf(source, area.MyGroup?.Index ?? 1);
        var digits = (area.MyGroup?.Index ?? 1).ToString(CultureInfo.InvariantCulture).Length;
        var number = new Vector2(source.NumberX, stencil.Height - 1 - source.NumberY);
        var half = new Vector2(NumberHalfWidthPerDigit * digits, NumberHalfHeight) * fontSize;
        var numberBox = new Rect(number - half, 2 * half);
        var boxWidth = box.X1 - box.X0 + 1;
        bool IsInside(int column, int row) =>
            IsArea(column, row) && (lead is null || lead[(row - box.Y0) * boxWidth + column - box.X0] < LeadAlpha);
        var field = await Worker.Run(() => MarkField.Measure(IsInside, box, numberBox, fontSize));
        if (!IsCurrent())
            return;

        _bandField ??= new Texture(1, 1) { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        _bandField.Upload(field.Distances);
        material.SetTexture("_BandField", _bandField);
        material.SetVector("_BandFieldOrigin", field.Origin + new Vector2(0.5f - 0.5f * field.Step));
        material.SetVector("_BandFieldSpan", new Vector2(field.Distances.Width, field.Distances.Height) * field.Step);
        material.SetFloat("_BandFieldBelow", field.Below);
        material.SetFloat("_BandFieldRange", field.Range);
        material.SetFloat("_BandLimit", field.BandLimit);
    }

    /// <summary>
    /// The outline's coverage at each pixel of the area within its box, bottom row first, or none when there is no outline to read.
    /// It is read once for each mark, pixel for pixel so that no thin lead slips between samples; and only over the columns that
    /// the area takes in each strip of rows, a few strips in each frame, so that no frame waits long for a box as large as the
    /// picture: the strips drawn in one frame are read in the next, once the driver has drawn them, as the next few are drawn.
    /// </summary>
    /// <param name="readByFrame">Takes the pixels read back in each frame that reads some.</param>
    private static async Task<byte[]?> ReadLead(
        (int X0, int Y0, int X1, int Y1) box, Func<int, int, bool> isArea, Func<bool> isWanted, List<int> readByFrame)
    {
        var (width, height) = (box.X1 - box.X0 + 1, box.Y1 - box.Y0 + 1);
        var rowsPerStrip = Math.Max(1, LeadPixelsPerFrame / width);
        var strips = await Worker.Run(() => AreaColumns(box, rowsPerStrip, isArea));
        var coverage = new byte[width * height];
        var drawn = new List<(RenderTarget Target, int Bottom, int First)>();
        try
        {
            var read = 0;
            for (var strip = 0; strip <= strips.Length; strip++)
            {
                var (bottom, rows) = (strip * rowsPerStrip, Math.Min(rowsPerStrip, height - strip * rowsPerStrip));
                var (first, columns) = strip < strips.Length && strips[strip] is var (from, to) ? (from, to - from + 1) : (0, 0);
                if (columns == 0 && strip < strips.Length)
                    continue;
                if (read > 0 && (strip == strips.Length || read + rows * columns > LeadPixelsPerFrame))
                {
                    if (!await CopyDrawn(drawn, coverage, width, isWanted))
                        return null;
                    readByFrame.Add(read);
                    read = 0;
                }
                if (strip == strips.Length)
                    break;
                if (GamingModel.Instance.TextureOutline is not { IsAlive: true } outline || !isWanted())
                    return null;
                read += rows * columns;
                var target = RenderTarget.GetTemporary(columns, rows);
                drawn.Add((target, bottom, first));
                target.Draw(outline, -new Vector2(box.X0 + first, box.Y0 + bottom), new Vector2(BoundingBoxData.LayerSide));
            }
            return coverage;
        }
        finally
        {
            drawn.ForEach(strip => RenderTarget.ReleaseTemporary(strip.Target));
        }
    }

    /// <summary>
    /// Reads the strips drawn so far in the next frame, by when the driver has drawn them, and copies their coverage into the box's;
    /// false if the lead is no longer wanted meanwhile. The strips' targets go back to the pool.
    /// </summary>
    private static async Task<bool> CopyDrawn(
        List<(RenderTarget Target, int Bottom, int First)> drawn, byte[] coverage, int width, Func<bool> isWanted)
    {
        await Wait.NextFrame();
        if (!isWanted() || drawn.Any(strip => !strip.Target.IsAlive))
            return false;
        foreach (var (target, bottom, first) in drawn)
        {
            var pixels = target.ReadPixels();
            RenderTarget.ReleaseTemporary(target);
            for (var row = 0; row < pixels.Height; row++)
            {
                for (var column = 0; column < pixels.Width; column++)
                    coverage[(bottom + row) * width + first + column] = pixels[column, row].A;
            }
        }
        drawn.Clear();
        return true;
    }

    /// <summary>For each strip of rows of a box, the first and last of its columns, counted from the box, that hold the area.</summary>
    private static (int First, int Last)?[] AreaColumns((int X0, int Y0, int X1, int Y1) box, int rowsPerStrip, Func<int, int, bool> isArea)
    {
        var strips = new (int First, int Last)?[(box.Y1 - box.Y0) / rowsPerStrip + 1];
        for (var row = box.Y0; row <= box.Y1; row++)
        {
            for (var column = box.X0; column <= box.X1; column++)
            {
                if (!isArea(column, row))
                    continue;
                var (strip, at) = ((row - box.Y0) / rowsPerStrip, column - box.X0);
                strips[strip] = strips[strip] is var (first, last) ? (Math.Min(first, at), Math.Max(last, at)) : (at, at);
            }
        }
        return strips;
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
