namespace Vitrail.Game.UI.Framework.Events;

/// <summary>Shows a short message that is already localised. Every toast stays equally long, whatever its duration.</summary>
public readonly record struct ComEventShowToast(string Message, int Duration = 0);
