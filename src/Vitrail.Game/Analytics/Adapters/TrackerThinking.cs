namespace Vitrail.Game.Analytics.Adapters;

/// <summary>The place of a service that the game does not report to. Platform masks still name it, and it starts attribution.</summary>
internal sealed class TrackerThinking
{
    public void Init(string host, string appId, TrackerAppsFlyer trackerAppsFlyer) => trackerAppsFlyer.InitByThinking();

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? eventValues)
    {
    }

    public void SendEventImmediately(string eventName, IReadOnlyDictionary<string, object>? eventValues)
    {
    }
}
