namespace Vitrail.Game.Core.Notifications;

/// <summary>
/// Calls the handlers of a key at once, in the order of registration; an exception ends the delivery and reaches the sender. All
/// handlers of one key must take the same payload.
/// </summary>
public sealed class NotifyDispatcher
{
    private readonly Dictionary<NotifyKey, Delegate?> _datas = [];

    public void AddListener(NotifyKey key, NotifyHandler handler) => CombineDelegate(key, handler);

    public void AddListener<T>(NotifyKey key, NotifyHandler<T> handler) => CombineDelegate(key, handler);

    public void RemoveListener(NotifyKey key, NotifyHandler handler) => RemoveDelegate(key, handler);

    public void Dispatch(NotifyKey key) => (_datas.GetValueOrDefault(key) as NotifyHandler)?.Invoke(key);

    /// <summary>Answers whether anybody listens for this key with this kind of payload.</summary>
    public bool Dispatch<T>(NotifyKey key, T payload)
    {
        var handlers = _datas.GetValueOrDefault(key) as NotifyHandler<T>;
        handlers?.Invoke(key, payload);
        return handlers is not null;
    }

    internal void CombineDelegate(NotifyKey key, Delegate handler) =>
        _datas[key] = Delegate.Combine(_datas.GetValueOrDefault(key), handler);

    internal void RemoveDelegate(NotifyKey key, Delegate handler) => _datas[key] = Delegate.Remove(_datas.GetValueOrDefault(key), handler);
}
