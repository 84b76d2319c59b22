namespace Vitrail.Services.Remote;

/// <summary>How the last fetch went. Times are in UTC.</summary>
public sealed record FetchInfo(
    FetchStatus Status, DateTime FetchTime, FetchFailure Failure = FetchFailure.None, DateTime ThrottledUntil = default);
