namespace Vitrail.Game.Analytics.Identifiers;

/// <summary>The device's advertising id: asked for until there is one, and then kept for good.</summary>
public sealed class DeviceIDMgr : Singleton<DeviceIDMgr>
{
    private const string Key = "Device_Ad_Identifier";

    public string DeviceID
    {
        get => CacheMgr.Instance.GetString(Key);
        private set => CacheMgr.Instance.SetString(Key, value);
    }

    public void Init()
    {
        if (DeviceID == "")
            UpdateAdIdentifier();
    }

    private void UpdateAdIdentifier()
    {
        try
        {
            DeviceID = Outside.AdvertisingId.Read();
        }
        catch (ServiceException error)
        {
            Log.Info($"No advertising id: {error.Message}");
        }
    }
}
