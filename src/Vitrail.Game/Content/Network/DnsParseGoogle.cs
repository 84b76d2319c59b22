using System.Globalization;
using System.Net;
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Api;

namespace Vitrail.Game.Content.Network;

/// <summary>Asks the DNS-over-HTTPS resolver of the settings, in its JSON form.</summary>
public sealed class DnsParseGoogle : IDnsParse
{
    private const int TimeoutSeconds = 10;
    private const int NoError = 0;

    public async Task ParseDns(string hostName)
    {
        var url = $"{ContentSettings.Current.Resolver}/resolve?name={hostName}";
        var (body, _) = await HttpMgr.Instance.EngineGet(url, headers: null, TimeoutSeconds);
        if (body is not null && ReadAddresses(body) is [_, ..] addresses)
        {
            Device.Http.Dns.Add(hostName, addresses);
        }

        EventTracker.RecordDns(nameof(eDnsParse.google), Device.Http.Dns.Contains(hostName));
    }

    /// <summary>The last resolver always ends the chain.</summary>
    public bool IsHasDns(string hostName) => true;

    /// <summary>The IPv4 addresses of an answer, in its order. Aliases and IPv6 records are skipped.</summary>
    internal static IPAddress[] ReadAddresses(byte[] body) =>
        UtilSerialize.DeserializeUtf8<Reply>(body).Data is { Status: NoError, Answer: { } records }
            ? [.. records.Select(record => record?.data ?? "").Where(UtilString.IsIPAddress).Select(ToAddress)]
            : [];

    // IPAddress.Parse would read a part with a leading zero as octal.
    private static IPAddress ToAddress(string text) =>
        new([.. text.Split('.').Select(part => byte.Parse(part, CultureInfo.InvariantCulture))]);

    private sealed record Reply(int? Status, Record?[]? Answer);

    private sealed record Record(string? data);
}
