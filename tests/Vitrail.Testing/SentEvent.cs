using System.Text.Json.Nodes;

namespace Vitrail.Testing;

/// <summary>An analytics event as a service or the collector received it.</summary>
public sealed record SentEvent(string Name, JsonObject Parameters)
{
    /// <summary>A parameter as text, such as "3" or "true"; none when it is absent.</summary>
    public string? this[string key] => Parameters[key]?.ToString();

    /// <summary>The whole event in one line, such as "click_banner reason_examination=x position_tracing=2".</summary>
    public override string ToString() => string.Join(' ', [Name, .. Parameters.Select(entry => $"{entry.Key}={entry.Value}")]);

    internal static SentEvent From(JsonNode entry) => new((string?)entry["name"] ?? "", entry["parameters"]!.AsObject());
}
