namespace Vitrail.Pictures.Drawings;

/// <summary>Flat shapes and ink, back to front, on a sheet of <see cref="Side"/> units with y down.</summary>
internal sealed class Drawing
{
    public const float Side = 1000;
    public const float UsualLead = 4.4f;

    private int _groups;

    public List<Shape> Shapes { get; } = [];

    /// <summary>A pane with less room than this radius, and no neighbour to join, turns to lead.</summary>
    public float LeastRoom { get; init; } = 5;

    /// <summary>The first shape, if it only stands in wherever the others leave the sheet bare.</summary>
    public Shape? BareGround { get; set; }

    public List<Ink> Inks { get; } = [];

    /// <summary>For a drawing read from a file, the drawing as a viewer renders it on the sheet.</summary>
    public Action<SKCanvas>? AsDrawn { get; set; }

    /// <summary>Faint shapes that only tint what lies under them, left out of the panes, with their clips applied.</summary>
    public List<SKPath> Tints { get; } = [];

    /// <summary>What the drawing holds that the panes do not show, such as text or filters.</summary>
    public IReadOnlyList<string> Unfollowed { get; set; } = [];

    /// <summary>Shapes that share a group are one object: a strong line runs around them all and a finer one between them.</summary>
    public int NewGroup() => ++_groups;

    /// <param name="erases">Makes a hole in the lines instead, such as the glint in an eye.</param>
    public void AddInk(SKPath area, bool erases = false) => Inks.Add(new Ink(area, erases, Shapes.Count - 1));
}
