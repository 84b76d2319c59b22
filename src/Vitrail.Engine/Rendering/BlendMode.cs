namespace Vitrail.Engine.Rendering;

public enum BlendMode
{
    /// <summary>Covers what is there, as far as its alpha goes.</summary>
    Over,

    /// <summary>Takes its colour away from what is there.</summary>
    Subtract,
}
