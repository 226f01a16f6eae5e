namespace Zarnik.Engine;

/// <summary>Ad-revenue attribution: each paid impression, with the network that earned it and free text parameters.</summary>
public interface IAdRevenueService
{
    void LogAdRevenue(AdRevenueReport report);
}
