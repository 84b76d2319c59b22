namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Brings a category of the library to the front.</summary>
public readonly record struct ComEventGoCategory(string Uuid);
