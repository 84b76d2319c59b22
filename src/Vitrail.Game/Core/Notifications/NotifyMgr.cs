namespace Vitrail.Game.Core.Notifications;

/// <summary>The keyed notifications, a lighter channel than the bus.</summary>
public sealed class NotifyMgr : Singleton<NotifyMgr>
{
    /// <summary>For changes in the models.</summary>
    public NotifyDispatcher Notify { get; } = new();

    /// <summary>For what is on screen. Views listen through a <see cref="CompNotify"/>, while they are enabled.</summary>
    public NotifyDispatcher ViewNotify { get; } = new();
}
