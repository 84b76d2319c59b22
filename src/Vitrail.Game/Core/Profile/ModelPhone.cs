namespace Vitrail.Game.Core.Profile;

public sealed class ModelPhone : Singleton<ModelPhone>
{
    /// <summary>The device's memory in megabytes, unless the store holds a figure to use in its place.</summary>
    public int GetMemorySize() =>
        CacheMgr.Instance.GetInt("device_memory") is > 0 and var stored ? stored : Device.Facts.TotalMemoryMegabytes;
}
