namespace Vitrail.Game.Core.Lifecycle;

/// <summary>The banners, categories, themes or remote configuration have been replaced.</summary>
public readonly record struct ComEventLaunchDataUpdated(bool Success);
