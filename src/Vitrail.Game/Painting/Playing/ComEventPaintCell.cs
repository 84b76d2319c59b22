namespace Vitrail.Game.Painting.Playing;

/// <summary>An area has been filled, the so-manieth of this visit.</summary>
public readonly record struct ComEventPaintCell(int CellCount);
