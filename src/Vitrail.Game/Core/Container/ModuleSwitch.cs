using Vitrail.Game.Composition;

namespace Vitrail.Game.Core.Container;

/// <summary>When the modules may decide their switches again.</summary>
internal static class ModuleSwitch
{
    /// <summary>Set by a retry of a launch that failed, since a failed first launch may have had no data to decide from.</summary>
    public static bool IsLaunchRetried { get; set; }

    public static bool HasLaunchData => MainBus.Interface.GetModel<ConfigModel>()?.RemoteConfigJson is not null;

    public static bool MayDecideAgain => IsLaunchRetried && HasLaunchData;
}
