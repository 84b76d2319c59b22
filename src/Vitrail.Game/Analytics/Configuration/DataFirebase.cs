namespace Vitrail.Game.Analytics.Configuration;

/// <summary>A remote value read as a truth value, when there is one.</summary>
public readonly record struct DataFirebase(bool IsHas, bool Data);
