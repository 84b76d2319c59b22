namespace Vitrail.Game.UI.Framework.Events;

/// <summary>
/// Shows a short message that is already localised. Every toast stays equally long, whatever its duration, but a long one stays for
/// as long as it takes to copy down an address.
/// </summary>
public readonly record struct ComEventShowToast(string Message, int Duration = 0, bool IsLong = false);
