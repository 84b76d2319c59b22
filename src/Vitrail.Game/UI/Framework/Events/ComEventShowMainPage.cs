namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Brings back the current home page and the navigation bar.</summary>
public readonly record struct ComEventShowMainPage;
