namespace Vitrail.Pictures;

/// <summary>What <see cref="Packer.PackFile"/> made of a drawing, and the files it wrote.</summary>
public sealed record PackReport(string Uuid, int Areas, int Colours, IReadOnlyList<string> Files);
