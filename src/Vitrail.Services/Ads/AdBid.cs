namespace Vitrail.Services.Ads;

/// <summary>What a bidder offers for one impression, in US dollars.</summary>
public sealed record AdBid(string SlotId, double Price);
