namespace Vitrail.Game.Core.Container;

/// <summary>How the modules read their remote switches, and when they may decide them again.</summary>
internal static class ModuleSwitch
{
    /// <summary>Set by a retry of a launch that failed, since a failed first launch may have had no data to decide from.</summary>
    public static bool IsLaunchRetried { get; set; }

    /// <summary>Answers a remote switch, inactive by default. The experiments fill it in as the game's code is loaded.</summary>
    public static Func<string, bool> IsSwitchOn { get; set; } =
        _ => throw new InvalidOperationException("The game has not said how to read its remote switches.");

    public static bool HasLaunchData => BaseContainer.Current.GetModel<ConfigModel>()?.RemoteConfigJson is not null;

    public static bool MayDecideAgain => IsLaunchRetried && HasLaunchData;
}
