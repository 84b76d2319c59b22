namespace Vitrail.Services.Reporting;

public interface ICrashReporter
{
    /// <summary>Names the player in the reports from now on.</summary>
    void SetUserId(string userId);
}
