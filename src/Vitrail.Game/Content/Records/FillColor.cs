namespace Vitrail.Game.Content.Records;

/// <summary>The colour of one colour group.</summary>
public readonly record struct FillColor(byte R, byte G, byte B)
{
    public Colour GetColor() => Colour.FromBytes(R, G, B);
}
