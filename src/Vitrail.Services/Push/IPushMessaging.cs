namespace Vitrail.Services.Push;

public interface IPushMessaging
{
    /// <summary>Starts listening for this installation's token and for messages.</summary>
    /// <exception cref="ServiceException">The service cannot be used.</exception>
    void Subscribe(Action<string> onToken, Action<PushMessage> onMessage);
}
