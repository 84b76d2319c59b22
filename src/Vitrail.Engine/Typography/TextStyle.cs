using Vitrail.Engine.Scenes;

namespace Vitrail.Engine.Typography;

/// <summary>How a text is set. Derive one from another with <c>with</c>.</summary>
public sealed record TextStyle(FontFamily Family, float Size, FontWeight Weight, Colour Colour)
{
    public bool Italic { get; init; }

    /// <summary>The distance between baselines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>Extra room between letters, as a multiple of the size.</summary>
    public float Tracking { get; init; }

    public bool Capitals { get; init; }

    /// <summary>The same style in another colour.</summary>
    public TextStyle In(Colour colour) => this with { Colour = colour };
}
