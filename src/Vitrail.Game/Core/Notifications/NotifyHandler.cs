/*
 * Dispatch casts to the exact delegate type, so payload types must match.
 */
namespace Vitrail.Game.Core.Notifications;

public delegate void NotifyHandler(NotifyKey key);

public delegate void NotifyHandler<T>(NotifyKey key, T payload);
