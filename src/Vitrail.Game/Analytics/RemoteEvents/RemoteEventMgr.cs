/*
 * Connects the AdRevenue notification to ModelRemoteEvent, which holds the events and their sums.
 * Init subscribes and sets up the built-in events, and SetData adds the remote ones.
 */
namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>Feeds every ad revenue to the value events.</summary>
public sealed class RemoteEventMgr : Singleton<RemoteEventMgr>
{
    public IReadOnlyDictionary<string, RemoteEventItem> ItemDict => GetModel().ItemDict;

    public ModelRemoteEvent GetModel() => ModelRemoteEvent.Instance;

    public void Init()
    {
        NotifyMgr.Instance.Notify.AddListener<double>(NotifyKey.AdRevenue, OnValueReturn);
        GetModel().Init();
    }

    /// <param name="definitions">The launch dictionary's "custom_revenue", a list.</param>
    public void SetData(object? definitions)
    {
        // Anything but a list, null included, is ignored, and the built-in events still work.
        if (definitions is List<object?> list)
            GetModel().SetData(list);
    }

    private void OnValueReturn(NotifyKey key, double revenue)
    {
        // The sum must grow before the check, or the event would fire one revenue late.
        GetModel().AddReturnValueData(revenue);
        GetModel().CheckIsMeed(revenue);
    }
}
