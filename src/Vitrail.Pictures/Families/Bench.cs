namespace Vitrail.Pictures.Families;

/// <summary>
/// Where a family lays out one picture. The origin starts in the middle of the sheet, and moves and turns for the length of a
/// call, so a motif is always drawn upright about (0, 0).
/// </summary>
internal sealed class Bench
{
    public const float Half = Drawing.Side / 2;
    public const float SubjectLead = 7.5f;
    public const float StrongLead = 5.5f;
    public const float FineLead = 3.1f;
    public const float BorderWidth = 36;

    private readonly int _seed;
    private Matrix3x2 _space = Matrix3x2.CreateTranslation(Half, Half);
    private (int Group, float Lead)? _object;
    private SKPath? _clip;

    /// <param name="family">Any small number of the family's own, which keeps its colours apart from another's for the same seed.</param>
    public Bench(int seed, int family)
    {
        _seed = seed;
        Dice = new Dice(unchecked(seed * 31 + family));
        Scheme = Scheme.All[(int)((seed + 2L * family) % Scheme.All.Count)];
    }

    public Drawing Drawing { get; } = new();

    public Dice Dice { get; }

    public Scheme Scheme { get; }

    /// <summary>For shapes that are no part of an object.</summary>
    public float Lead { get; set; } = Drawing.UsualLead;

    /// <summary>The choices take turns from seed to seed, so that neighbours in a list never make the same one.</summary>
    public T InTurn<T>(params ReadOnlySpan<T> choices) => choices[_seed % choices.Length];

    public void Add(SKPath area, SKColor[] ramp, float tone, params Cut[] cuts) => Add(area, ramp, Tones.Even(tone), jitter: 0, cuts);

    public void Add(SKPath area, SKColor[] ramp, Tone tone, float jitter, params Cut[] cuts) =>
        Drawing.Shapes.Add(new Shape(area.Transformed(_space), ramp, _object?.Group ?? Drawing.NewGroup())
        {
            Transform = _space,
            Clip = _clip,
            Tone = tone,
            Cuts = cuts,
            Jitter = jitter,
            Lead = _object?.Lead ?? Lead,
        });

    /// <summary>Covers the whole sheet.</summary>
    public void Ground(SKColor[] ramp, Tone tone, float jitter, params Cut[] cuts) =>
        Add(Paths.Rectangle(-Half - 5, -Half - 5, Drawing.Side + 10, Drawing.Side + 10), ramp, tone, jitter, cuts);

    public void Ink(SKPath area) => Drawing.AddInk(area.Transformed(_space));

    /// <summary>What is drawn meanwhile has one line of this weight around it, and finer ones inside.</summary>
    public void Object(float lead, Action draw)
    {
        var outer = _object;
        _object = (Drawing.NewGroup(), lead);
        draw();
        _object = outer;
    }

    public void Within(SKPath clip, Action draw)
    {
        var outer = _clip;
        _clip = clip.Transformed(_space);
        draw();
        _clip = outer;
    }

    public void At(Vector2 place, Action draw) => At(place, 0, draw);

    public void At(Vector2 place, float degrees, Action draw) => At(place, degrees, scale: 1, draw);

    public void At(Vector2 place, float degrees, float scale, Action draw) => Through(
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(place),
        draw);

    /// <summary>Draws so many times around the origin, the first of them <paramref name="offset"/> steps from straight up.</summary>
    public void Around(int count, float offset, Action<int> draw)
    {
        for (var i = 0; i < count; i++)
            At(Vector2.Zero, (i + offset) * 360 / count, () => draw(i));
    }

    /// <summary>Draws on the right, and again in the mirror.</summary>
    public void BothSides(Action draw)
    {
        draw();
        Through(Matrix3x2.CreateScale(-1, 1), draw);
    }

    /// <summary>Frames the sheet with a row of tiles and four corner blocks.</summary>
    public void Border(SKColor[] sides, SKColor[] corners) => Object(Drawing.UsualLead, () => Around(4, 0, _ =>
    {
        const float inner = Half - BorderWidth;
        var tiles = FieldCuts.Tiles(new Vector2(2 * inner / 9, 0), new Vector2(-inner));
        Add(Paths.Rectangle(-inner, -Half - 2, 2 * inner, BorderWidth + 2), sides, 0.83f, tiles);
        Add(Paths.Rectangle(inner, -Half - 2, BorderWidth + 2, BorderWidth + 2), corners, 0.33f);
    }));

    private void Through(Matrix3x2 step, Action draw)
    {
        var outer = _space;
        _space = step * outer;
        draw();
        _space = outer;
    }
}
