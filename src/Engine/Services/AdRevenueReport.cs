namespace Zarnik.Engine;

/// <summary>One paid impression reported to the ad-revenue attribution service; <see cref="Amount"/> is in currency units.</summary>
public sealed record AdRevenueReport(string MonetizationNetwork, string MediationNetwork, double Amount, string Currency, IReadOnlyDictionary<string, string> Parameters);
