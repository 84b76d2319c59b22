namespace Vitrail.Engine.Rendering;

/// <summary>One pixel as it lies in memory. Its alpha is not multiplied into its colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static Rgba Transparent => default;

    public static Rgba White => new(byte.MaxValue, byte.MaxValue, byte.MaxValue);
}
