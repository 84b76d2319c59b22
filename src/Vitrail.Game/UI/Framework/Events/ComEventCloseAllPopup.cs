/*
 * An event without data, whose type alone is the whole message.
 */
namespace Vitrail.Game.UI.Framework.Events;

public readonly record struct ComEventCloseAllPopup;
