namespace Vitrail.Game.UI.Framework.Events;

/// <summary>The app model's safe offset has been worked out anew.</summary>
public readonly record struct ComEventSafeAreaChanged;
