namespace Vitrail.Services.Reporting;

/// <summary>Records who is playing. The crashes themselves are in the game's log.</summary>
public sealed class LocalCrashReporter() : LocalService("CrashReporter"), ICrashReporter
{
    public void SetUserId(string userId) => Record("user", new() { ["id"] = userId });
}
