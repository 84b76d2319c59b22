namespace Vitrail.Game.Core.State;

/// <summary>The preference file "Global.pref". Each type of value has keys of its own; an empty key holds nothing.</summary>
public static class FastPref
{
    private const int SavePeriodTicks = 10;

    private static PrefItem Global => field ??= OpenGlobal();

    /// <summary>Completes when the file has been read.</summary>
    public static Task Init() => Global.LoadPref();

    public static void SetBool(string key, bool value) => Global.SetBool(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Global.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => Global.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Global.GetInt(key, defaultValue);

    public static void SetLong(string key, long value) => Global.SetLong(key, value);

    public static long GetLong(string key, long defaultValue = 0) => Global.GetLong(key, defaultValue);

    public static void SetString(string key, string? value) => Global.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Global.GetString(key, defaultValue);

    public static bool HasKey(string key) => Global.HasKey(key);

    public static void DeleteKey(string key) => Global.DeleteKey(key);

    /// <summary>Starts a save without waiting for the next periodic one.</summary>
    public static void Save() => Global.Save();

    /// <summary>Returns when the file is written.</summary>
    public static void SaveImmediate() => Global.SavePrefImmediate();

    private static PrefItem OpenGlobal()
    {
        var item = new PrefItem(ConfigModel.Instance.UserDataPath, "Global");
        ScheduleTask.Every(SavePeriodTicks, () => item.CheckAndSave().Forget());
        Bus.On<ComEventPauseApp>(item.OnComEventPauseApp);
        item.LoadPref().Forget();
        return item;
    }
}
