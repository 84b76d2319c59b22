namespace Vitrail.Game.Core.Lifecycle;

/// <summary>Where the app spent a reported period.</summary>
public enum eBgStatus
{
    /// <summary>In the background.</summary>
    deactivation = 0,

    /// <summary>In front.</summary>
    activation = 1,
}
