namespace Vitrail.Game.Content.Records;

/// <summary>The colour that stands for one area in a picture's stencil layer.</summary>
public readonly record struct StencilColor(byte R, byte G, byte B)
{
    public float ColorG => G / 255f;

    public float ColorB => B / 255f;

    public static StencilColor Of(int areaNumber) => new(0, (byte)(areaNumber / 256), (byte)(areaNumber % 256));
}
