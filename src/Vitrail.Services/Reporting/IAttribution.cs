namespace Vitrail.Services.Reporting;

/// <summary>The service that knows which campaign brought the player, and what that player earns.</summary>
public interface IAttribution
{
    /// <summary>The service's own name for this installation. It can be read before the service is started.</summary>
    string DeviceId { get; }

    bool IsDebug { get; set; }

    void Init(string devKey, string appId, IConversionListener listener);

    /// <summary>Declares where the game was installed from.</summary>
    void SetOutOfStore(string source);

    /// <summary>Starts reporting. The listener hears the conversion data on every start.</summary>
    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    void LogAdRevenue(AttributionRevenue revenue, IReadOnlyDictionary<string, string?> additional);

    /// <summary>Writes to the service's own log.</summary>
    void WriteLog(string source, string message);

    /// <summary>Reads the text that a listener was given; none when it is not a JSON object.</summary>
    IReadOnlyDictionary<string, string>? ParseCallback(string json);
}
