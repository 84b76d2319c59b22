/*
 * Maps localhost and the names below it to the IPv4 loopback address and answers other names as
 * non-existent, without any look-up. A missing name is refused.
 */
using System.Net;
using System.Text.Json.Nodes;
using Vitrail.Server.Hosting;

namespace Vitrail.Server.Services;

/// <summary>Answers name look-ups in the JSON form of DNS over HTTPS. It knows this machine's names and asks nobody about others.</summary>
internal static class Resolver
{
    private const int NoError = 0;
    private const int NoSuchName = 3;
    private const int AddressRecord = 1;
    private const int SecondsToLive = 300;

    public static JsonObject Resolve(string? name)
    {
        // DNS names ignore case and may end in a dot: "App.LocalHost." becomes "app.localhost".
        var host = name?.TrimEnd('.').ToLowerInvariant();
        if (string.IsNullOrEmpty(host))
        {
            throw RefusalException.Malformed("name is missing.");
        }

        // The leading dot matters: without it "mylocalhost" would match too.
        if (host != "localhost" && !host.EndsWith(".localhost", StringComparison.Ordinal))
        {
            return new JsonObject { ["Status"] = NoSuchName };
        }

        var record = new JsonObject
        {
            ["name"] = host + ".",
            ["type"] = AddressRecord,
            ["TTL"] = SecondsToLive,
            ["data"] = IPAddress.Loopback.ToString(),
        };
        return new JsonObject { ["Status"] = NoError, ["Answer"] = new JsonArray(record) };
    }
}
