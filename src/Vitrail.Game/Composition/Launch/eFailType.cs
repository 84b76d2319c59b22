namespace Vitrail.Game.Composition.Launch;

/// <summary>Why a launch had no data. The reports give the name.</summary>
public enum eFailType
{
    NetError,

    /// <summary>The cached reply was unreadable.</summary>
    LocalSerialize,

    /// <summary>The server's reply was unreadable.</summary>
    NetSerialize,
}
