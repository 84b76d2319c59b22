namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Closes a page.</summary>
public readonly record struct ComEventHideUI(PageType PageType, Action? OnCompleted = null, bool Instant = false);
