namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>A yes or no that outlasts the run.</summary>
internal sealed class StoredFlag(string key)
{
    public bool IsSet
    {
        get => CacheMgr.Instance.GetInt(key) == 1;
        set => CacheMgr.Instance.SetInt(key, value ? 1 : 0);
    }
}
