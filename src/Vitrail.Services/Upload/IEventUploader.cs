namespace Vitrail.Services.Upload;

/// <summary>Queues events for our own collector and uploads them in batches. Maps are handed over as the text of a JSON object.</summary>
public interface IEventUploader
{
    string Version { get; }

    /// <param name="attributionId">The attribution service's name for this installation.</param>
    void Init(int appId, string attributionId);

    void SetNetworkUrl(string url);

    /// <param name="installTime">Seconds since 1970.</param>
    void SetInstallTime(bool firstInstall, long installTime);

    void SetUploadItemCount(int count);

    /// <summary>Events are queued from the first, and uploaded from now on.</summary>
    void Start();

    void PushEvent(string name, string? properties);

    void PushAttribution(string? conversion, string? campaign, string? mediaSource, string? adGroup, string? adName, string properties);

    /// <summary>Uploads what is queued without waiting for a full batch.</summary>
    void Flush();

    void EnableLog(bool enable);

    /// <summary>The three countries go with every later event.</summary>
    void SetCountry(string country);

    void SetAfCountry(string country);

    void SetIpCountry(string country);
}
