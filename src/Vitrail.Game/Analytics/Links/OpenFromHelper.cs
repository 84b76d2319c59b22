using System.Globalization;

namespace Vitrail.Game.Analytics.Links;

/// <summary>Reads the day's record of where pictures were opened from. The game itself never writes one.</summary>
public sealed class OpenFromHelper : Singleton<OpenFromHelper>
{
    public string KeyToday => string.Create(CultureInfo.InvariantCulture, $"OPENFROM_{Clock.UtcNow:yyyyMMdd}");

    public string GetOpenFrom(string uuid, string def) =>
        PlainJson.JsonDecode(Device.Store.GetString(KeyToday, "{}")) is Dictionary<string, object?> sources
            ? sources.GetValueOrDefault(uuid) as string ?? def
            : def;
}
