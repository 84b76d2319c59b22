namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Opens a page.</summary>
/// <param name="OnCompleted">Run when the page has finished showing, unless the page gives them a meaning of its own.</param>
/// <param name="Parameter">Reaches only pages that take the whole event.</param>
/// <param name="From">Where the page was opened from, for analytics.</param>
/// <param name="Instant">Without animation, and without running the callbacks.</param>
public readonly record struct ComEventShowUI(
    PageType PageType, Action?[]? OnCompleted = null, object? Parameter = null, string? From = null, bool Instant = false);
