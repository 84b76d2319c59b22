namespace Vitrail.Game.Analytics.RemoteEvents;

/// <summary>What tells one remotely defined event from another.</summary>
public readonly record struct RemoteEventId(string EventName, eRemoteEventPlatform Platform)
{
    /// <summary>The name and the platform's code: the key of the event's revenue sum, and the start of its other stored keys.</summary>
    public string Key => $"{EventName}{Platform:D}";

    internal static RemoteEventId Read(object? definition) => new(
        UtilJson.ToDataStr(definition, "key") is { Length: > 0 } name ? name : throw new FormatException("It has no \"key\"."),
        (eRemoteEventPlatform)UtilJson.ToDataInt(definition, "platform"));
}
