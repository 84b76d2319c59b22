/*
 * Tells a throttled fetch, HTTP status 429, from other failures.
 */
namespace Vitrail.Services.Remote;

public enum FetchFailure
{
    None,
    Throttled,
    Error,
}
