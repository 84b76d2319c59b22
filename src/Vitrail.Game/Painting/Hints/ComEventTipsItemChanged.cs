namespace Vitrail.Game.Painting.Hints;

/// <summary>The number of hints has been set.</summary>
public readonly record struct ComEventTipsItemChanged;
