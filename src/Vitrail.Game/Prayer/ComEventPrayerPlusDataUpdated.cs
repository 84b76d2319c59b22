namespace Vitrail.Game.Prayer;

/// <summary>The cards, the devotion record or the faith points may have changed.</summary>
public readonly record struct ComEventPrayerPlusDataUpdated;
