namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>Where a remotely defined event goes. The names are part of stored keys.</summary>
public enum eRemoteEventPlatform
{
    all = 0,
    firebase = 1,
    facebook = 2,
    appsFlyer = 3,
    VexaEvent = 4,
    NoAf = 5,
    FacebookAppEvent = 6,
}
