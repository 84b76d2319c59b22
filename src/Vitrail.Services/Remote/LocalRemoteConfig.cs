/*
 * Holds three sets of values: the defaults, the set fetched last and the active set. Fetch
 * replaces the fetched set in memory and queues it for disk, Activate makes it the active one, and
 * AllValues lays the active set over the defaults. What an earlier run kept is read only when
 * Activate finds nothing fetched.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Vitrail.Services.Remote;

/// <summary>Fetches its values, one JSON object, from the content server or from the setting "Address".</summary>
public sealed class LocalRemoteConfig() : LocalService("RemoteConfig"), IRemoteConfig
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(1);

    private readonly SerialWorker _disk = new();
    private JsonObject _defaults = [];
    private JsonObject? _fetched;
    private JsonObject? _active;

    public IReadOnlyDictionary<string, ConfigValue> AllValues
    {
        get
        {
            var values = new OrderedDictionary<string, ConfigValue>();
            // TryAdd keeps the first value of a key, so the active set must come first: active a=1
            // with defaults a=0, b=2 gives a=1, b=2.
            foreach (var (key, text) in ServiceJson.ToTexts(_active ?? []).Concat(ServiceJson.ToTexts(_defaults)))
                values.TryAdd(key, new ConfigValue(text));
            return values;
        }
    }

    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending, default);

    private string FetchedPath => Path.Combine(Folder, "fetched.json");

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = ServiceJson.ToObject(defaults);
        // The journal takes over its details and writes them on a worker, so it gets a copy.
        Record("defaults", new() { ["values"] = _defaults.DeepClone() });
    }

    public async Task<bool> Activate()
    {
        Record("activate");
        if (_fetched is null)
        {
            var kept = await ReadKept();
            // A fetch may have ended during the disk read; its newer values win over the kept
            // ones.
            _fetched ??= kept;
        }
        if (await AnswerDue() == ServiceMode.Fail)
            throw Failure();

        // This compares references, not contents: fetching equal values again still counts as new,
        // while two nulls do not.
        var isNew = _fetched != _active;
        _active = _fetched;
        return isNew;
    }

    public async Task Fetch()
    {
        Info = Info with { Status = FetchStatus.Pending };
        Info = await AnswerDue() switch
        {
            ServiceMode.Fail => Failed(FetchFailure.Error),
            ServiceMode.Empty => Keep([]),
            _ => await Download(),
        };
        Record("fetch", new() { ["status"] = Info.Status.ToString() });
    }

    public override void Dispose()
    {
        // Waits for a queued write of the fetched values.
        _disk.Finish();
        base.Dispose();
    }

    private async Task<FetchInfo> Download()
    {
        var address = Settings["Address"] ?? $"{ContentRoute.Origin}/remote-config";
        var call = await Device.Http.Send(new HttpCall(address) { Timeout = Timeout });
        return call.Reply switch
        {
            { StatusCode: (int)HttpStatusCode.TooManyRequests } reply =>
                Failed(FetchFailure.Throttled) with { ThrottledUntil = Clock.UtcNow + ThrottleOf(reply) },
            { } reply when call.IsSuccess && ServiceJson.ParseObject(Encoding.UTF8.GetString(reply.Body)) is { } values => Keep(values),
            _ => Failed(FetchFailure.Error),
        };
    }

    /// <summary>
    /// "Retry-After: 120" gives two minutes; a missing header or one that holds a date gives the
    /// default.
    /// </summary>
    private static TimeSpan ThrottleOf(HttpReply reply) =>
        int.TryParse(reply.Headers.GetValueOrDefault("Retry-After"), CultureInfo.InvariantCulture, out var seconds)
            ? TimeSpan.FromSeconds(seconds)
            : DefaultThrottle;

    /// <summary>
    /// FetchTime stays that of the last success.
    /// </summary>
    private FetchInfo Failed(FetchFailure failure) => new(FetchStatus.Failure, Info.FetchTime, failure);

    /// <summary>
    /// Empty mode comes here with an empty object, which also replaces the kept file; after the
    /// next Activate only defaults remain.
    /// </summary>
    private FetchInfo Keep(JsonObject values)
    {
        _fetched = values;
        // Made into text here, so that the disk job does not touch the live object.
        var text = ServiceJson.Write(values);
        _disk.Run(() => AtomicFile.WriteText(FetchedPath, text, durable: false)).Forget();
        return new FetchInfo(FetchStatus.Success, Clock.UtcNow);
    }

    private async Task<JsonObject?> ReadKept()
    {
        JsonObject? values = null;
        // A file that is missing, unreadable or not a JSON object leaves null.
        await _disk.Run(() => values = File.Exists(FetchedPath) ? ServiceJson.ParseObject(File.ReadAllText(FetchedPath)) : null);
        return values;
    }
}
