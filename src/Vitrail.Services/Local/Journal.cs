using System.Text.Json.Nodes;

namespace Vitrail.Services.Local;

/// <summary>
/// What a service was given, as one JSON object a line: "time", "call" and the call's details. It is written off the main loop,
/// and with its predecessor never takes more than two megabytes.
/// </summary>
public sealed class Journal(string path) : IDisposable
{
    private const int MaxBytes = 1024 * 1024;

    private readonly RollingFile _file = new(path, MaxBytes);
    private readonly SerialWorker _writer = new();

    /// <summary>Takes over <paramref name="details"/>, which must not be changed afterwards.</summary>
    public void Append(string call, JsonObject details)
    {
        details.Insert(0, "time", Clock.UtcNow);
        details.Insert(1, "call", call);
        _writer.Run(() => _file.AppendLine(ServiceJson.Write(details))).Forget();
    }

    /// <summary>
    /// The entries of one call, or all of them, oldest first and earlier runs included. It waits for the disk. A line that a damaged
    /// disk left without a named call belongs to no call.
    /// </summary>
    public IReadOnlyList<JsonObject> Read(string? call = null)
    {
        _writer.Finish();
        return
        [
            .. _file.ReadLines()
                .Select(ServiceJson.ParseObject)
                .OfType<JsonObject>()
                .Where(entry => call is null || (entry["call"] is JsonValue name && name.TryGetValue(out string? text) && text == call)),
        ];
    }

    public void Dispose()
    {
        _writer.Finish();
        _file.Dispose();
    }
}
