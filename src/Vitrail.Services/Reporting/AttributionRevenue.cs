namespace Vitrail.Services.Reporting;

/// <param name="MonetisationNetwork">The network that paid.</param>
/// <param name="MediationNetwork">The service that chose it.</param>
public sealed record AttributionRevenue(string MonetisationNetwork, string MediationNetwork, string Currency, double Revenue);
