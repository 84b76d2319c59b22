namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Closes every popup and then opens a page.</summary>
public readonly record struct ComEventDeepLinkShowUI(PageType PageType);
