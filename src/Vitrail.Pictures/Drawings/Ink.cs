namespace Vitrail.Pictures.Drawings;

/// <summary>
/// A detail that is drawn in lead and never painted. Shapes after the one with the index <paramref name="Above"/> hide it.
/// </summary>
internal sealed record Ink(SKPath Area, bool Erases, int Above);
