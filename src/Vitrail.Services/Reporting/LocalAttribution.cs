/*
 * Simulates install attribution on the device: calls are written down with Record, and the
 * listener given to Init is told where the installation came from. Init must come before Start,
 * because Start resolves the install only when a listener is stored. ResolveInstall then waits for
 * AnswerDue and lets the mode choose between the failure and the success callback.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Services.Reporting;

/// <summary>Records events and revenue. An installation is organic unless the settings section "Conversion" says otherwise.</summary>
public sealed class LocalAttribution() : LocalService("Attribution"), IAttribution
{
    private IConversionListener? _listener;

    /// <summary>
    /// Kept in the backing field after the first read, so KeptText is asked once per instance. The
    /// maker function yields 32 hex digits without hyphens.
    /// </summary>
    public string DeviceId => field ??= KeptText("device-id", () => Guid.NewGuid().ToString("N"));

    public bool IsDebug { get; set; }

    public void Init(string devKey, string appId, IConversionListener listener)
    {
        _listener = listener;
        // Only the presence of the key is recorded, not the key itself.
        Record("init", new() { ["appId"] = appId, ["hasKey"] = devKey.Length > 0 });
    }

    public void SetOutOfStore(string source) => Record("source", new() { ["source"] = source });

    public void Start()
    {
        Record("start");
        if (_listener is not null)
            ResolveInstall(_listener).Forget();
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        Record("event", new() { ["name"] = name, ["parameters"] = ServiceJson.ToObject(values) });

    public void LogAdRevenue(AttributionRevenue revenue, IReadOnlyDictionary<string, string?> additional) => Record("revenue", new()
    {
        ["network"] = revenue.MonetisationNetwork,
        ["mediation"] = revenue.MediationNetwork,
        ["currency"] = revenue.Currency,
        ["revenue"] = ServiceJson.ToValue(revenue.Revenue),
        ["additional"] = ServiceJson.ToObject(additional),
    });

    public void WriteLog(string source, string message)
    {
        // Recorded whatever IsDebug says; the flag decides only about the copy in the log.
        Record("log", new() { ["source"] = source, ["message"] = message });
        if (IsDebug)
            Log.Info($"[{Name}] {source} {message}");
    }

    public IReadOnlyDictionary<string, string>? ParseCallback(string json) =>
        ServiceJson.ParseObject(json) is { } parsed ? ServiceJson.ToTexts(parsed) : null;

    private async Task ResolveInstall(IConversionListener listener)
    {
        // Fail leads to the error callback. Empty still counts as success, but with the text of an
        // empty object.
        var mode = await AnswerDue();
        if (mode == ServiceMode.Fail)
            listener.onConversionDataFail(Failure().Message);
        else
            listener.onConversionDataSuccess(ServiceJson.Write(mode == ServiceMode.Empty ? [] : ConversionData()));
    }

    private JsonObject ConversionData()
    {
        var data = new JsonObject { ["af_status"] = "Organic" };
        // Settings come after the default, so an entry named "af_status" replaces "Organic", and
        // other entries are added beside it.
        foreach (var entry in Settings.GetSection("Conversion").GetChildren())
            data[entry.Key] = entry.Value;
        return data;
    }
}
