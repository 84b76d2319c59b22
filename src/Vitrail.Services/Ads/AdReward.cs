/*
 * Carries what a rewarded ad has earned the player, and how much.
 */
namespace Vitrail.Services.Ads;

public readonly record struct AdReward(string Label, int Amount);
