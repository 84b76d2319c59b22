namespace Vitrail.Game.Home.Cells;

/// <summary>Whether a cell between these distances from the top of its list is wholly in view.</summary>
public delegate bool ExposureQuery(int yMin, int yMax);
