using System.Globalization;

namespace Vitrail.Game.Core.State;

/// <summary>
/// The engine's key-value store, with the two kinds of number that it lacks. Newer values live in <see cref="FastPref"/>.
/// </summary>
public sealed class CacheMgr : Singleton<CacheMgr>
{
    public void SetInt(string key, int value) => Device.Store.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => Device.Store.GetInt(key, defaultValue);

    public void SetString(string key, string value) => Device.Store.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => Device.Store.GetString(key, defaultValue);

    /// <summary>Only single precision is kept.</summary>
    public void SetDouble(string key, double value) => Device.Store.SetFloat(key, (float)value);

    public double GetDouble(string key) => Device.Store.GetFloat(key);

    /// <summary>Reads a number that was stored as decimal text; 0 when there is none or the text is damaged.</summary>
    public long GetLong(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public bool IsHas(string key) => Device.Store.HasKey(key);

    public void Delete(string key) => Device.Store.DeleteKey(key);

    public void ClearAllCache() => Device.Store.DeleteAll();

    /// <summary>Writes the store now rather than shortly after the last change.</summary>
    public void Save() => Device.Store.Flush();
}
