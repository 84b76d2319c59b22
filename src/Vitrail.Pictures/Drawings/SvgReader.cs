using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vitrail.Pictures.Drawings;

/// <summary>Reads the flat-colour SVG that docs/drawings.md describes.</summary>
internal sealed partial class SvgReader(XElement root)
{
    private const int DeepestNesting = 32;
    private const int MostShapes = 20_000;

    /// <summary>A shape that names no ramp and no cut is cut into cells of this size, if it is large enough for several.</summary>
    private const float PlainCell = 95;

    private readonly Drawing _drawing = new();
    private readonly ILookup<string?, XElement> _byId = root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
    private readonly Dictionary<string, string> _ramps = Call.Pairs((string?)root.Attribute("data-ramps") ?? "");

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern { get; }

    public Drawing Read()
    {
        var box = Call.NumbersIn((string?)root.Attribute("viewBox")) is { Length: 4 } given
            ? given
            : [0, 0, Number(root, "width", Drawing.Side), Number(root, "height", Drawing.Side)];
        if (box[2] <= 0 || box[3] <= 0)
            throw new DrawingException("The drawing has no size.");
        var toSheet = Matrix3x2.CreateTranslation(-box[0] - box[2] / 2, -box[1] - box[3] / 2)
            * Matrix3x2.CreateScale(Drawing.Side / Math.Max(box[2], box[3])) * Matrix3x2.CreateTranslation(new Vector2(Drawing.Side / 2));

        var sheet = Paths.Rectangle(0, 0, Drawing.Side, Drawing.Side);
        _drawing.BareGround = new Shape(sheet, Recipes.RampAround(SKColors.White), _drawing.NewGroup())
        {
            Cuts = [FieldCuts.Cells(PlainCell)],
            Jitter = 0.45f,
        };
        _drawing.Shapes.Add(_drawing.BareGround);
        Visit(root, new Inherited(toSheet, null, null, [], 0));
        return _drawing.Shapes.Count > 1 ? _drawing : throw new DrawingException("The drawing has no filled shape.");
    }

    private void Visit(XElement element, Inherited outer)
    {
        if (outer.Depth > DeepestNesting || _drawing.Shapes.Count > MostShapes)
            throw new DrawingException("The drawing is nested too deeply, or has too many shapes.");
        var style = new Dictionary<string, string>(outer.Style);
        var attributes = element.Attributes().Select(a => KeyValuePair.Create(a.Name.LocalName, a.Value));
        foreach (var (key, value) in attributes.Concat(Call.Pairs((string?)element.Attribute("style") ?? "")))
            style[key] = value;
        if (style.GetValueOrDefault("display") == "none")
            return;
        var transform = TransformOf(element) * outer.Transform;
        var state = new Inherited(
            transform, ClipOf(element, transform, outer.Clip),
            element.Attribute("data-object") is null ? outer.Group : _drawing.NewGroup(), style, outer.Depth + 1);

        switch (element.Name.LocalName)
        {
            case "svg" or "g" or "a":
                foreach (var child in element.Elements())
                    Visit(child, state);
                break;
            case "use":
                var target = Target(element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value);
                Visit(target, state with
                {
                    Transform = Matrix3x2.CreateTranslation(Number(element, "x"), Number(element, "y"))
                    * transform
                });
                break;
            default:
                if (OutlineOf(element) is { } outline)
                    AddShape(outline, state);
                break;
        }
    }

    private void AddShape(SKPath outline, Inherited state)
    {
        outline.FillType = state["fill-rule"] == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        var (fill, stroke) = (state["fill"] ?? "#000000", state["stroke"] ?? "none");
        if (fill == "none" && stroke == "none")
            return;
        var local = fill == "none" ? outline.Widened(state.Number("stroke-width", 1)) : outline;
        var area = local.Transformed(state.Transform);
        if (state["data-ink"] is { } ink)
        {
            _drawing.AddInk(state.Clip?.Op(area, SKPathOp.Intersect) ?? area, erases: ink == "glint");
            return;
        }

        var calls = Call.ParseAll(state["data-cut"] ?? "").Where(call => call.Name != "none").ToList();
        var lines = calls.Find(call => call.Name == "lines");
        var isPlain = state["data-ramp"] is null && state["data-cut"] is null
            && Math.Min(area.Bounds.Width, area.Bounds.Height) > 1.5f * PlainCell;
        _drawing.Shapes.Add(new Shape(area, RampOf(state["data-ramp"], fill == "none" ? stroke : fill), state.Group ?? _drawing.NewGroup())
        {
            Clip = state.Clip,
            Transform = isPlain ? Matrix3x2.Identity : state.Transform,
            Tone = Recipes.ToTone(state["data-tone"] ?? ""),
            Cuts = isPlain ? [FieldCuts.Cells(PlainCell, _drawing.Shapes.Count)] : [.. calls.Where(call => call != lines)
                .Select(Recipes.ToCut)],
            CutLines = lines?.Path("along").Transformed(state.Transform),
            Lead = state.Number("data-lead", Drawing.UsualLead),
            Jitter = isPlain || calls.Count > 0 ? state.Number("data-jitter", 0.45f) : 0,
        });
    }

    private SKColor[] RampOf(string? ramp, string paint)
    {
        if (ramp is null)
            return Recipes.RampAround(ColourOf(paint));
        var shades = _ramps.GetValueOrDefault(ramp, ramp).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return shades.Length > 0 ? [.. shades.Select(ColourOf)] : throw new DrawingException("A ramp has no colours.");
    }

    private static SKColor ColourOf(string text) =>
        SKColor.TryParse(text, out var colour) ? colour.WithAlpha(byte.MaxValue)
        : text.StartsWith("rgb", StringComparison.Ordinal) && Call.NumbersIn(text) is [var r, var g, var b, ..]
            ? new SKColor((byte)r, (byte)g, (byte)b)
        : System.Drawing.Color.FromName(text) is { IsKnownColor: true } named ? new SKColor(named.R, named.G, named.B)
        : throw new DrawingException($"\"{text}\" is neither a flat colour nor a ramp of the drawing.");

    private SKPath? ClipOf(XElement element, Matrix3x2 transform, SKPath? outer)
    {
        if ((string?)element.Attribute("clip-path") is not { } reference || reference == "none")
            return outer;
        var parts = Target(reference.TrimEnd(')')).Elements().Select(part => OutlineOf(part)?.Transformed(TransformOf(part) * transform))
            .OfType<SKPath>();
        var clip = Paths.Union(parts.DefaultIfEmpty(Paths.Rectangle(0, 0, 0, 0)));
        return outer?.Op(clip, SKPathOp.Intersect) ?? clip;
    }

    private XElement Target(string? reference) =>
        _byId[reference?.Split('#')[^1] ?? ""].FirstOrDefault()
            ?? throw new DrawingException($"The drawing refers to \"{reference}\", which it lacks.");

    private static SKPath? OutlineOf(XElement e) => e.Name.LocalName switch
    {
        "path" => Paths.Parse((string?)e.Attribute("d") ?? ""),
        "rect" => Paths.Rectangle(Number(e, "x"), Number(e, "y"), Number(e, "width"), Number(e, "height"), Number(e, "rx")),
        "circle" => Paths.Circle(new Vector2(Number(e, "cx"), Number(e, "cy")), Number(e, "r")),
        "ellipse" => Paths.Ellipse(new Vector2(Number(e, "cx"), Number(e, "cy")), Number(e, "rx"), Number(e, "ry")),
        "line" => Paths.Polygon([new(Number(e, "x1"), Number(e, "y1")), new(Number(e, "x2"), Number(e, "y2"))], closed: false),
        "polygon" or "polyline" => Paths.Polygon(
            Call.NumbersIn((string?)e.Attribute("points")).Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Vector2(pair)),
            closed: e.Name.LocalName == "polygon"),
        _ => null,
    };

    private static Matrix3x2 TransformOf(XElement element) => TransformPattern.Matches((string?)element.Attribute("transform") ?? "")
        .Aggregate(Matrix3x2.Identity, (outer, step) => (step.Groups[1].Value, Call.NumbersIn(step.Groups[2].Value)) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var factor]) => Matrix3x2.CreateScale(factor),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
            ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new Vector2(x, y)),
            ("skewX", [var degrees]) => Matrix3x2.CreateSkew(float.DegreesToRadians(degrees), 0),
            ("skewY", [var degrees]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(degrees)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => throw new DrawingException($"\"{step.Value}\" is not a transform."),
        } * outer);

    private static float Number(XElement element, string attribute, float fallback = 0) =>
        Call.NumbersIn((string?)element.Attribute(attribute)).FirstOrDefault(fallback);

    private sealed record Inherited(Matrix3x2 Transform, SKPath? Clip, int? Group, Dictionary<string, string> Style, int Depth)
    {
        public string? this[string property] => Style.GetValueOrDefault(property);

        public float Number(string property, float fallback) => Call.NumbersIn(this[property]).FirstOrDefault(fallback);
    }
}
