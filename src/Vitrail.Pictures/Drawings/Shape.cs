namespace Vitrail.Pictures.Drawings;

/// <summary>One piece of glass before it is cut.</summary>
/// <param name="Area">On the sheet.</param>
/// <param name="Ramp">Its shades, from light to dark.</param>
internal sealed record Shape(SKPath Area, SKColor[] Ramp, int Group)
{
    public SKPath? Clip { get; init; }

    /// <summary>From the coordinates of the tone and the cuts to the sheet.</summary>
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    public Tone Tone { get; init; } = Tones.Even(0.5f);

    /// <summary>Whether the drawing names the ramp, so that its colours need not be those that a viewer shows.</summary>
    public bool NamesRamp { get; init; }

    /// <summary>Laid over one another.</summary>
    public Cut[] Cuts { get; init; } = [];

    /// <summary>Cuts drawn by hand, on the sheet.</summary>
    public SKPath? CutLines { get; init; }

    /// <summary>The thickness of the line between this shape and whatever lies behind it.</summary>
    public float Lead { get; init; } = Drawing.UsualLead;

    /// <summary>How far a pane may stray from its tone, in steps of the ramp. With none, a symmetric figure stays symmetric.</summary>
    public float Jitter { get; init; }
}
