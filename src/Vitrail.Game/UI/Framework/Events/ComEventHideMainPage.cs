namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Hides the current home page and the navigation bar.</summary>
public readonly record struct ComEventHideMainPage;
