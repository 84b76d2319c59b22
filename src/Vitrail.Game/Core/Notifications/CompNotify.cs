/*
 * Remembers a view's handlers and mirrors them into the shared view dispatcher between Open and
 * Hide. The list survives Hide, so a later Open joins the same handlers again in the order they
 * were added.
 */
namespace Vitrail.Game.Core.Notifications;

/// <summary>The handlers of one view, which join the view dispatcher together while the view is enabled.</summary>
public sealed class CompNotify
{
    private readonly List<(NotifyKey Key, Delegate Handler)> _datas = [];
    private bool _isOpen;

    private static NotifyDispatcher Dispatcher => NotifyMgr.Instance.ViewNotify;

    public void AddListener(NotifyKey key, NotifyHandler handler) => Add(key, handler);

    public void AddListener<T>(NotifyKey key, NotifyHandler<T> handler) => Add(key, handler);

    public bool ContainsKey(NotifyKey key) => _datas.Exists(entry => entry.Key == key);

    public void Open()
    {
        // Without this check a second Open would combine each handler again, and one dispatch
        // would call it twice.
        if (!_isOpen)
        {
            _isOpen = true;
            _datas.ForEach(static entry => Dispatcher.CombineDelegate(entry.Key, entry.Handler));
        }
    }

    public void Hide()
    {
        if (_isOpen)
        {
            _isOpen = false;
            _datas.ForEach(static entry => Dispatcher.RemoveDelegate(entry.Key, entry.Handler));
        }
    }

    private void Add(NotifyKey key, Delegate handler)
    {
        _datas.Add((key, handler));
        // While closed, the handler only waits in the list for the next Open.
        if (_isOpen)
        {
            Dispatcher.CombineDelegate(key, handler);
        }
    }
}
