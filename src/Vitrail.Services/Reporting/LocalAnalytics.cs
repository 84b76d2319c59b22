namespace Vitrail.Services.Reporting;

/// <summary>Records events. When empty it reports that the device lacks what it needs.</summary>
public sealed class LocalAnalytics() : LocalService("Analytics"), IAnalytics
{
    public Task<bool> CheckDependencies() => Answer(() => true, empty: false);

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        Record("event", new() { ["name"] = name, ["parameters"] = ServiceJson.ToObject(parameters) });
}
