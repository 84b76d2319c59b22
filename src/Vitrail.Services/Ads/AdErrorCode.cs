/*
 * Tells a listener whether loading or showing failed, or whether no ad was found.
 */
namespace Vitrail.Services.Ads;

public enum AdErrorCode
{
    Unspecified,
    NoFill,
    LoadFailed,
    DisplayFailed,
}
