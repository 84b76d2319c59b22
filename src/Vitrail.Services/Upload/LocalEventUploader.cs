/*
 * Queues events as JSON texts and posts them in batches. Enqueue completes each event and adds it
 * to the queue; Upload starts SendBatches if the service is started and no upload is running. New
 * events ask for full batches only, while Flush and the regular timer ask for everything. A batch
 * is removed after Post has settled it, and a failure ends the round until the next timer tick or
 * Flush.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Vitrail.Services.Upload;

/// <summary>
/// Posts each batch as a JSON array. An event leaves the queue only when the collector has answered for it, so after a crash it
/// may arrive twice; its "id" tells. When empty, the service accepts its batches and posts nothing.
/// </summary>
public sealed class LocalEventUploader : LocalService, IEventUploader
{
    /// <summary>How often a part-filled batch is sent, and a collector that did not answer is tried again.</summary>
    private const int UploadIntervalSeconds = 10;

    /// <summary>How long quitting waits for the last batch. What is left goes with the next run.</summary>
    private const int QuitSeconds = 1;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly UploadQueue _queue;
    /// <summary>
    /// Facts sent with each event. Enqueue copies them, so a later setter changes only the events
    /// that follow.
    /// </summary>
    private readonly JsonObject _context = [];
    /// <summary>
    /// The latest round of sending. Upload starts another only when this has completed, so two
    /// rounds never send the same batch at once.
    /// </summary>
    private Task _upload = Task.CompletedTask;
    private string _url = "";
    private int _batchSize = 1;
    private bool _isStarted;
    private bool _isFlushing;
    private bool _hasFailed;
    private bool _logs;

    public LocalEventUploader() : base("Uploader") => _queue = new UploadQueue(Path.Combine(Folder, "queue.jsonl"));

    public string Version => AppInfo.Version;

    public void Init(int appId, string attributionId)
    {
        _context["appId"] = appId;
        _context["attributionId"] = attributionId;
        _context["appVersion"] = AppInfo.Version;
        Record("init", new() { ["appId"] = appId });
    }

    public void SetNetworkUrl(string url) => _url = url;

    public void SetInstallTime(bool firstInstall, long installTime)
    {
        _context["firstInstall"] = firstInstall;
        _context["installTime"] = installTime;
    }

    /// <summary>
    /// At least 1, because with 0 the loop in SendBatches would go on with an empty queue.
    /// </summary>
    public void SetUploadItemCount(int count) => _batchSize = Math.Max(count, 1);

    public void EnableLog(bool enable) => _logs = enable;

    public void SetCountry(string country) => _context["country"] = country;

    public void SetAfCountry(string country) => _context["afCountry"] = country;

    public void SetIpCountry(string country) => _context["ipCountry"] = country;

    public void Start()
    {
        Record("start", new() { ["url"] = _url });
        // A second call would otherwise add another timer and another quit handler.
        if (_isStarted)
            return;

        _isStarted = true;
        // _upload is read when the game quits, so the wait is for the round running then.
        App.Quitting += () => App.FinishFirst(Task.WhenAny(_upload, Wait.Unpaused.Seconds(QuitSeconds)));
        UploadRegularly().Forget();
    }

    public void PushEvent(string name, string? properties) => Enqueue("event", new() { ["name"] = name }, properties);

    public void PushAttribution(
        string? conversion, string? campaign, string? mediaSource, string? adGroup, string? adName, string properties)
    {
        var item = new JsonObject
        {
            ["conversion"] = conversion,
            ["campaign"] = campaign,
            ["mediaSource"] = mediaSource,
            ["adGroup"] = adGroup,
            ["adName"] = adName,
        };
        Enqueue("attribution", item, properties);
    }

    public void Flush()
    {
        Record("flush");
        Upload(everything: true);
    }

    public override void Dispose()
    {
        _queue.Dispose();
        base.Dispose();
    }

    private void Enqueue(string kind, JsonObject item, string? properties)
    {
        item["parameters"] = ServiceJson.ParseObject(properties) ?? [];
        // Record gets a copy taken before the id, time and context are added.
        Record(kind, item.DeepClone().AsObject());

        item["kind"] = kind;
        item["id"] = Guid.NewGuid();
        item["time"] = Clock.UtcNow;
        // Cloned because a JSON node can have only one parent, and _context is needed again for
        // the next event.
        item["context"] = _context.DeepClone();
        _queue.Add(ServiceJson.Write(item));
        // After a failure, new events only queue up, so a silent collector is not tried once per
        // event.
        if (!_hasFailed)
            Upload(everything: false);
    }

    private async Task UploadRegularly()
    {
        while (true)
        {
            await Wait.Unpaused.Seconds(UploadIntervalSeconds);
            Upload(everything: true);
        }
    }

    private void Upload(bool everything)
    {
        // The flag is set even when no round can start: a running round sees it at its next check,
        // and before Start it waits for the first round.
        _isFlushing |= everything;
        if (_isStarted && _upload.IsCompleted)
        {
            _upload = SendBatches();
            _upload.Forget();
        }
    }

    private async Task SendBatches()
    {
        // The queue is counted only after loading has ended.
        await _queue.Load();
        _hasFailed = false;
        // With a batch size of 20 and 45 events queued, two batches go and 5 events stay; when
        // flushing, those 5 go as a third batch.
        while (!_hasFailed && _queue.Count >= (_isFlushing ? 1 : _batchSize))
        {
            var mode = await AnswerDue();
            var batch = _queue.Peek(_batchSize);
            // Fail gives up without posting, Empty counts the batch as taken, and only Working
            // reaches the collector.
            _hasFailed = mode == ServiceMode.Fail || (mode == ServiceMode.Working && !await Post(batch));
            if (!_hasFailed)
                _queue.Remove(batch);
        }
        // Cleared after a failure too; the timer sets it again.
        _isFlushing = false;
        _queue.Save();
    }

    /// <summary>Whether the batch is done with: taken, or refused in a way that sending it again cannot mend.</summary>
    private async Task<bool> Post(List<string> batch)
    {
        // The queued texts are JSON already, so joining them with commas inside brackets makes the
        // array without parsing them.
        var call = await Device.Http.Send(new HttpCall(_url)
        {
            Method = HttpMethod.Post,
            Headers = { ["Content-Type"] = "application/json" },
            Body = Encoding.UTF8.GetBytes($"[{string.Join(',', batch)}]"),
            Timeout = Timeout,
        });
        if (_logs)
            Log.Info($"[{Name}] {batch.Count} events: {call.State} {call.Reply?.StatusCode}");

        // Status 400 or 413 settles the batch, since repeating it would block the queue. Without a
        // reply the status is null, which matches neither, so the events are kept.
        var isRefused = (HttpStatusCode?)call.Reply?.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge;
        if (isRefused)
            Log.Warning($"The collector refused {batch.Count} events; they are dropped");
        return call.IsSuccess || isRefused;
    }
}
