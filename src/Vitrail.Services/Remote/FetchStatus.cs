/*
 * Tells how a fetch stands; Pending also covers none yet.
 */
namespace Vitrail.Services.Remote;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
