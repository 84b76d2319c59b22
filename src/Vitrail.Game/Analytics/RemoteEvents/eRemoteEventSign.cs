namespace Vitrail.Game.Analytics.RemoteEvents;

public enum eRemoteEventSign
{
    Less = -1,

    /// <summary>Exactly a whole target, or at least a fractional one.</summary>
    Equal = 0,
    More = 1,
}
