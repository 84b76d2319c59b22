/*
 * Compiles an SVG document into a scene and walks its nodes in order, turning them into the
 * shapes, inks and tints of a Drawing. Read first checks the size and the amount of repetition and
 * sets the transform to the sheet, then Visit sends each node to AddInk or AddShape. Clips, object
 * groups, the backdrop and the list of unfollowed features build up in fields during the walk. A
 * reader therefore serves for one Read only, which also disposes the backdrop at its end. Problems
 * in the drawing surface as DrawingException.
 */
using Svg;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Vitrail.Pictures.Drawings;

/// <summary>
/// Reads an SVG drawing as a viewer shows it, through the SVG library, and the attributes that docs/drawings.md describes on top:
/// each filled or stroked shape becomes a piece of glass, in the order that it is painted.
/// </summary>
internal sealed class SvgReader
{
    private const int MostShapes = 20_000;

    /// <summary>Shapes that <c>use</c> repeats count again; this many in all keeps a drawing quick to cut.</summary>
    private const int MostDrawnElements = 100_000;

    /// <summary>A shape that names no ramp and no cut is cut into cells of this size, if it is large enough for several.</summary>
    private const float PlainCell = 95;

    /// <summary>A shape fainter than this everywhere only tints what lies under it, which glass cannot show: it is left out.</summary>
    private const float FaintestShape = 0.5f;

    /// <summary>A stroke around a filled shape this dark is drawn as lead.</summary>
    private const float DarkestPaint = 30;

    private static readonly SkiaModel Model = new(new SKSvgSettings());

    private readonly SvgDocument _document;
    private readonly Drawing _drawing = new();
    private readonly Dictionary<string, string> _ramps;
    /// <summary>
    /// The group given to each node that carries data-object, so that all shapes beneath it get the
    /// same number.
    /// </summary>
    private readonly Dictionary<SvgSceneNode, int> _objects = [];
    /// <summary>
    /// A null value means that the node was worked out and has no clip, which differs from a
    /// missing key.
    /// </summary>
    private readonly Dictionary<SvgSceneNode, SKPath?> _clips = [];
    private readonly HashSet<string> _unfollowed = [];
    private readonly Backdrop _backdrop = new();
    /// <summary>
    /// Set in Read before the first node is visited. The cached clips are already on the sheet and
    /// depend on it.
    /// </summary>
    private Matrix3x2 _toSheet;
    /// <summary>
    /// Counts the shapes made from fills, not from stroke bands, so that Read can refuse a drawing
    /// of outlines only.
    /// </summary>
    private int _fills;

    public SvgReader(SvgDocument document)
    {
        _document = document;
        _ramps = Call.Pairs(Attribute(document, "data-ramps") ?? "");
    }

    public static Drawing Read(byte[] svg) => new SvgReader(SvgSource.Open(svg)).Read();

    public Drawing Read()
    {
        // Run for its exceptions alone, and before the compile, which would otherwise expand
        // runaway repeats first.
        CountDrawn(_document, 0, []);
        var size = SvgService.GetDimensions(_document, Shim.SKRect.Create(0, 0, Drawing.Side, Drawing.Side));
        // Written as a negated test so that a NaN size is refused too, which "<= 0" would let
        // through.
        if (!(size.Width > 0 && size.Height > 0))
            throw new DrawingException("The drawing has no size.");
        // Centres the drawing on the sheet and scales its longer side to 1000. A drawing of 200 by
        // 100 is scaled by 5 and fills x from 0 to 1000 and y from 250 to 750.
        _toSheet = Matrix3x2.CreateTranslation(-size.Width / 2, -size.Height / 2)
            * Matrix3x2.CreateScale(Drawing.Side / Math.Max(size.Width, size.Height))
            * Matrix3x2.CreateTranslation(new Vector2(Drawing.Side / 2));
        if (!SvgSceneCompiler.TryCompile(_document, Shim.SKRect.Create(0, 0, size.Width, size.Height), new SkiaSvgAssetLoader(Model),
            DrawAttributes.None, out var scene) || scene is null)
        {
            throw new DrawingException("The drawing cannot be read as SVG.");
        }

        var sheet = Paths.Rectangle(0, 0, Drawing.Side, Drawing.Side);
        // Takes the first place in the list, behind everything else, and shows wherever the
        // drawing leaves the sheet bare.
        _drawing.BareGround = new Shape(sheet, Recipes.RampAround(SKColors.White), _drawing.NewGroup())
        {
            Cuts = [FieldCuts.Cells(PlainCell)],
            Jitter = 0.45f,
        };
        _drawing.Shapes.Add(_drawing.BareGround);
        foreach (var node in scene.Traverse())
            Visit(node);
        _backdrop.Dispose();
        // The bare ground is always in the list, so a count of 1 means that the walk added no
        // shape.
        if (_drawing.Shapes.Count == 1)
            throw new DrawingException("The drawing has no filled shape.");
        if (_fills == 0)
            throw new DrawingException("The drawing has outlines only: give the areas between them a fill colour to make it a picture.");
        // Only captures the document; the rendering happens each time the action is called.
        _drawing.AsDrawn = DrawOriginal(_document);
        // The set has no order of its own, and ordinal sorting gives the same list under every
        // culture.
        _drawing.Unfollowed = [.. _unfollowed.Order(StringComparer.Ordinal)];
        return _drawing;
    }

    private void Visit(SvgSceneNode node)
    {
        // Comes before the return below, so that text, images and groups, which give no glass, are
        // still noted.
        Notice(node);
        if (node.Kind is not (SvgSceneNodeKind.Path or SvgSceneNodeKind.Shape) || !node.IsRenderable || node.HitTestPath is null)
            return;
        if (_drawing.Shapes.Count > MostShapes)
            throw new DrawingException($"The drawing has more than {MostShapes} shapes.");
        var outline = SvgGeometry.ToPath(node.HitTestPath);
        // The node's own transform applies first and the sheet's second, as Matrix3x2 products
        // read from left to right.
        var transform = SvgGeometry.ToMatrix(node.TotalTransform) * _toSheet;
        var (clip, opacity) = (ClipOf(node), OpacityOf(node));
        // The attribute may sit on a group around the shape. Ink replaces both fill and stroke:
        // the shape gives no glass at all.
        if (Data(node, "data-ink") is { } ink)
        {
            // A filled shape inks its whole area, an unfilled one only its line, with a width of 1
            // if it has no stroke. The width is in the shape's own units, so widening has to come
            // before the transform.
            var covered = node.Fill is not null ? outline : outline.Widened(node.Stroke is null ? 1 : StrokeWidth(node));
            var area = covered.Transformed(transform);
            _drawing.AddInk(clip?.Op(area, SKPathOp.Intersect) ?? area, erases: ink == "glint");
            return;
        }
        // The fill goes before the stroke, as it is painted. Ink added for a dark stroke then lies
        // above this fill, because AddInk records the index of the last shape.
        if (node.Fill is { } fill)
            AddShape(node, outline.Transformed(transform), fill, transform, clip, opacity, isBand: false);
        if (node.Stroke is { } stroke && StrokeWidth(node) > 0)
        {
            var band = Outlined(outline, stroke, StrokeWidth(node)).Transformed(transform);
            // Without a fill, even a dark stroke becomes glass, as there is no pane for it to
            // outline.
            if (node.Fill is not null && IsDark(stroke))
                _drawing.AddInk(clip?.Op(band, SKPathOp.Intersect) ?? band);
            else
                AddShape(node, band, stroke, transform, clip, opacity, isBand: true);
        }
    }

    private void AddShape(SvgSceneNode node, SKPath area, Shim.SKPaint paint, Matrix3x2 transform, SKPath? clip, float opacity,
        bool isBand)
    {
        var ramp = Data(node, "data-ramp");
        // A named ramp wins over the gradient altogether: neither its colours nor its tone are
        // read.
        var gradient = ramp is null ? Gradients.Of(paint.Shader, transform) : null;
        if (ramp is null && gradient is null && paint.Shader is not (null or Shim.ColorShader))
            _unfollowed.Add("pattern fills");
        // Judged by the most opaque shade, so a gradient that fades out at one end stays. The
        // limit is 127.5: opacity 0.6 with alpha 200 gives 120, a tint, while 0.6 with alpha 255
        // gives 153, a shape.
        if (ramp is null && opacity * (gradient?.Ramp.Max(shade => shade.Alpha) ?? PaintColour(paint).Alpha) < FaintestShape * 255)
        {
            _drawing.Tints.Add(clip?.Op(area, SKPathOp.Intersect) ?? area);
            _unfollowed.Add("translucent shapes");
            return;
        }
        // Colours that the drawing paints are combined with the backdrop, as glass here has no
        // opacity of its own. A named ramp is taken as it stands.
        var colours = ramp is not null ? RampOf(ramp)
            : gradient is { } g ? [.. g.Ramp.Select(shade => _backdrop.Over(shade, opacity, area, clip))]
            : Recipes.RampAround(_backdrop.Over(PaintColour(paint), opacity, area, clip));
        // Judged by the least opaque shade, so a gradient with one fading stop is reported
        // although it is kept.
        if (ramp is null && opacity * (gradient?.Ramp.Min(shade => shade.Alpha) ?? PaintColour(paint).Alpha) < byte.MaxValue)
            _unfollowed.Add("translucent shapes");
        // Follows the calls to Over, so that this shape is not blended with itself. The middle
        // shade stands for the whole ramp, index 1 of 3 shades.
        _backdrop.Lay(area, clip, colours[colours.Length / 2]);
        _fills += isBand ? 0 : 1;

        var cut = Data(node, "data-cut");
        // "none" is dropped here but leaves cut set, so isPlain is false below and the shape stays
        // in one piece.
        var calls = Call.ParseAll(cut ?? "").Where(call => call.Name != "none").ToList();
        // "lines" carries a hand-drawn path and becomes CutLines instead of a recipe. Only the
        // first is taken out; a second would reach ToCut, which does not know the name and throws.
        var lines = calls.Find(call => call.Name == "lines");
        // The shorter side must exceed 142.5 units of the sheet, as a smaller shape has no room
        // for several cells.
        var isPlain = ramp is null && cut is null && Math.Min(area.Bounds.Width, area.Bounds.Height) > 1.5f * PlainCell;
        // Plain cells are laid out directly on the sheet, so their size does not grow or shrink
        // with the shape's transform. The gradient's tone expects sheet points, hence it maps
        // through this same matrix.
        var shapeTransform = isPlain ? Matrix3x2.Identity : transform;
        // The count passed to Cells is read before this shape is added and serves as the seed, so
        // each plain shape gets another pattern. Jitter stays 0 for uncut shapes and for plain
        // gradients, whatever data-jitter says, so that a gradient keeps its smooth run.
        _drawing.Shapes.Add(new Shape(area, colours, GroupOf(node))
        {
            Clip = clip,
            NamesRamp = ramp is not null,
            Transform = shapeTransform,
            Tone = Data(node, "data-tone") is { } tone ? Recipes.ToTone(tone)
                : gradient is { Tone: var onSheet } ? point => onSheet(Vector2.Transform(point, shapeTransform))
                : Tones.Even(0.5f),
            Cuts = isPlain ? [FieldCuts.Cells(PlainCell, _drawing.Shapes.Count)] : [.. calls.Where(call => call != lines)
                .Select(Recipes.ToCut)],
            CutLines = lines?.Path("along").Transformed(transform),
            Lead = Call.NumbersIn(Data(node, "data-lead")).FirstOrDefault(Drawing.UsualLead),
            Jitter = (isPlain && gradient is null) || calls.Count > 0 ? Call.NumbersIn(Data(node, "data-jitter")).FirstOrDefault(0.45f) : 0,
        });
    }

    /// <summary>What a viewer shows that the panes cannot: it is named when the packed picture turns out unlike the drawing.</summary>
    private void Notice(SvgSceneNode node)
    {
        var kind = node.Kind switch
        {
            SvgSceneNodeKind.Text => "text",
            SvgSceneNodeKind.Image => "images",
            SvgSceneNodeKind.Marker => "markers",
            _ => null,
        };
        if (kind is not null)
            _unfollowed.Add(kind);
        if (node.FilterResourceKey is not null || node.Filter is not null)
            _unfollowed.Add("filters");
        if (node.MaskResourceKey is not null || node.MaskNode is not null)
            _unfollowed.Add("masks");
        if (node.BlendModePaint is not null)
            _unfollowed.Add("blend modes");
    }

    /// <summary>
    /// The drawing as the SVG library renders it by itself, fitted to the sheet by the rendering's own bounds rather than by our
    /// reading, so that a misread size shows too.
    /// </summary>
    private static Action<SKCanvas> DrawOriginal(SvgDocument document) => canvas =>
    {
        using var svg = new SKSvg();
        using var picture = svg.FromSvgDocument(document);
        if (picture is not { CullRect: { Width: > 0, Height: > 0 } bounds })
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        // The calls apply to points in reverse: the centre of the bounds moves to the origin, is
        // scaled, then moves to the middle of the sheet. The canvas state is restored on leaving.
        canvas.Translate(Drawing.Side / 2, Drawing.Side / 2);
        canvas.Scale(Drawing.Side / Math.Max(bounds.Width, bounds.Height));
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        canvas.ClipRect(bounds);
        canvas.DrawPicture(picture);
    };

    /// <summary>The clip on the sheet of a node and all around it, worked out once for each node, however deep it lies.</summary>
    private SKPath? ClipOf(SvgSceneNode? node)
    {
        if (node is null)
            return null;
        if (_clips.TryGetValue(node, out var known))
            return known;
        // The parent comes first, so that each node only narrows what its surroundings already
        // allow.
        var clip = ClipOf(node.Parent);
        if (node.ClipPath is { IsEmpty: false } clipPath)
        {
            // A clip that yields no path becomes an empty one, which hides the shape; null would
            // mean no clip at all.
            var path = Model.ToSKPath(clipPath) ?? new SKPath();
            clip = Intersect(clip, path.Transformed(SvgGeometry.ToMatrix(node.TotalTransform) * _toSheet));
        }
        if (node.Overflow is { } box)
        {
            // The overflow box is placed with the parent's transform, not the node's own. At the
            // root, only the sheet's transform applies.
            var outer = node.Parent is { } parent ? SvgGeometry.ToMatrix(parent.TotalTransform) * _toSheet : _toSheet;
            clip = Intersect(clip, Paths.Rectangle(box.Left, box.Top, box.Width, box.Height).Transformed(outer));
        }
        return _clips[node] = clip;

        static SKPath Intersect(SKPath? clip, SKPath next) => clip?.Op(next, SKPathOp.Intersect) ?? next;
    }

    private static float OpacityOf(SvgSceneNode node)
    {
        // Opacities multiply up the tree: 0.5 inside a group of 0.5 gives 0.25.
        var opacity = 1f;
        for (var at = node; at is not null; at = at.Parent)
            opacity *= at.OpacityValue;
        return opacity;
    }

    private int GroupOf(SvgSceneNode node)
    {
        // Only the presence of data-object counts, not its value, and the nearest one wins.
        // Without it, every call gives a new group, so even the fill and the band of one shape are
        // separate objects.
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Element?.CustomAttributes.ContainsKey("data-object") == true)
                return _objects.TryGetValue(at, out var group) ? group : _objects[at] = _drawing.NewGroup();
        }
        return _drawing.NewGroup();
    }

    /// <summary>The nearest of the drawing's own attributes, on the shape or around it.</summary>
    private static string? Data(SvgSceneNode node, string name)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Element is { } element && Attribute(element, name) is { } value)
                return value;
        }
        return null;
    }

    private static string? Attribute(SvgElement element, string name) =>
        element.CustomAttributes.TryGetValue(name, out var value) ? value : null;

    /// <summary>
    /// Falls back from the node's width to the paint's, then to 0, at which Visit skips the stroke.
    /// </summary>
    private static float StrokeWidth(SvgSceneNode node) => node.StrokeWidth > 0 ? node.StrokeWidth : node.Stroke?.StrokeWidth ?? 0;

    /// <summary>
    /// Keeps the caps, joins and miter of the drawing, where Widened rounds them all. The casts
    /// rely on both libraries numbering these enums alike. It runs before the transform, so an
    /// uneven scale stretches the band as well.
    /// </summary>
    private static SKPath Outlined(SKPath path, Shim.SKPaint stroke, float width)
    {
        const float precision = 4;
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeMiter = stroke.StrokeMiter,
            StrokeCap = (SKStrokeCap)(int)stroke.StrokeCap,
            StrokeJoin = (SKStrokeJoin)(int)stroke.StrokeJoin,
        };
        return pen.GetFillPath(path, precision) ?? path;
    }

    /// <summary>
    /// A flat colour shader goes before the paint's own colour, and a paint with neither counts as
    /// black.
    /// </summary>
    private static SKColor PaintColour(Shim.SKPaint paint) => paint.Shader is Shim.ColorShader { Color: var shaded }
        ? SvgGeometry.ToColour(shaded)
        : paint.Color is { } colour ? SvgGeometry.ToColour(colour) : SKColors.Black;

    private static bool IsDark(Shim.SKPaint paint)
    {
        PaintColour(paint).ToHsl(out _, out _, out var lightness);
        // A stroke with a gradient or pattern never counts as dark, whatever its base colour, and
        // so becomes glass.
        return paint.Shader is null or Shim.ColorShader && lightness < DarkestPaint;
    }

    private SKColor[] RampOf(string ramp)
    {
        // Text that is not a name in data-ramps is itself read as the list of colours. Spaces part
        // the shades, so an rgb() colour must be written without any.
        var shades = _ramps.GetValueOrDefault(ramp, ramp).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return shades.Length > 0 ? [.. shades.Select(ColourOf)] : throw new DrawingException("A ramp has no colours.");
    }

    /// <summary>Whether a fill or stroke names a paint that a viewer knows.</summary>
    public static bool IsPaint(string text) =>
        text is "none" or "currentColor" or "inherit" or "transparent" || text.StartsWith("url(", StringComparison.Ordinal)
        || text.StartsWith("hsl", StringComparison.Ordinal) || TryColour(text.Split(' ')[0], out _);

    private static SKColor ColourOf(string text) =>
        TryColour(text, out var colour)
            ? colour
            : throw new DrawingException($"\"{text}\" is neither a flat colour nor a ramp of the drawing.");

    private static bool TryColour(string text, out SKColor colour)
    {
        // Tried in order: hex, rgb() with at least three numbers, then a known colour name. The
        // alpha of a hex colour is dropped, as ramps are opaque.
        colour = SKColor.TryParse(text, out var parsed) ? parsed.WithAlpha(byte.MaxValue)
            : text.StartsWith("rgb", StringComparison.Ordinal) && Call.NumbersIn(text) is [var r, var g, var b, ..]
                ? new SKColor((byte)r, (byte)g, (byte)b)
            : System.Drawing.Color.FromName(text) is { IsKnownColor: true } named ? new SKColor(named.R, named.G, named.B)
            : SKColor.Empty;
        // Empty is fully transparent and every colour found above is opaque, so even black differs
        // from it.
        return colour != SKColor.Empty;
    }

    /// <summary>
    /// Counts the elements that will be drawn, each <c>use</c> counting what it repeats, and refuses a <c>use</c> that repeats
    /// itself or chains too deeply, before the library expands them.
    /// </summary>
    private int CountDrawn(SvgElement element, int depth, HashSet<SvgElement> open)
    {
        // The set holds the elements on the way down to this one, so meeting one again means that
        // it contains itself.
        if (depth > SvgSource.DeepestNesting || !open.Add(element))
            throw new DrawingException("The drawing is nested too deeply, or uses a part of itself inside that part.");
        var count = 1;
        foreach (var child in element.Children)
            count += CountDrawn(child, depth + 1, open);
        // The id is the text after the last "#". A use of a group with 10 plain children counts
        // 12: itself, the group and the children.
        if (element is SvgUse use && _document.GetElementById(use.ReferencedElement?.OriginalString.Split('#')[^1] ?? "") is { } target)
            count += CountDrawn(target, depth + 1, open);
        // Taken out on the way back, so that two uses side by side may repeat the same part.
        open.Remove(element);
        // Checked at every level, so a chain of repeats that multiply is stopped at the first
        // subtree over the limit.
        if (count > MostDrawnElements)
            throw new DrawingException($"The drawing repeats its parts into more than {MostDrawnElements} elements.");
        return count;
    }
}
