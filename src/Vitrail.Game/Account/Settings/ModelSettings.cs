namespace Vitrail.Game.Account.Settings;

/// <summary>The developer's own switches.</summary>
public sealed class ModelSettings : Singleton<ModelSettings>
{
    public const string DebugServerKey = "isDebugServer";

    private const string ShowLevelInfoKey = "is_show_level_info";

    /// <summary>Picture cells show their index, category and date while developer mode is on.</summary>
    public bool IsShowLevelInfo
    {
        get => FastPref.GetBool(ShowLevelInfoKey);
        set => FastPref.SetBool(ShowLevelInfoKey, value);
    }

    public bool GetDebugServer() => FastPref.GetInt(DebugServerKey) == 1;
}
