namespace Vitrail.Services.Reporting;

/// <summary>The general analytics service. Remote configuration and push messages work only where it does.</summary>
public interface IAnalytics
{
    /// <summary>Whether this device has what the service needs.</summary>
    Task<bool> CheckDependencies();

    /// <param name="parameters">Each value is a text, a 64-bit integer or a double.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
