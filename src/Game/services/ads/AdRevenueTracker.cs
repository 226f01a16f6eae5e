using Zarnik.Engine;

/// <summary>Sends each paid impression to the attribution service with the parameters it expects.</summary>
public static class AdRevenueTracker
{
    /// <summary>The attribution service wants a country; the ads service does not tell one, so this is a placeholder.</summary>
    public const string Country = "US";

    public static void Track(AdResponseInfo? info, AdValue value)
    {
        var adapter = info?.LoadedAdapter;
        var parameters = new Dictionary<string, string>
        {
            ["country"] = Country,
            ["ad_unit"] = adapter?.AdSourceId ?? "",
            ["ad_type"] = adapter?.AdSourceName ?? "",
            ["placement"] = "place",
            ["ecpm_payload"] = "encrypt",
            ["custom"] = "foo",
            ["custom_2"] = "bar",
            ["af_quantity"] = "1",
        };
        var service = AdsPlatform.Service;
        // Paid values come in micros; the attribution service counts currency units.
        AdsPlatform.Attribution.LogAdRevenue(new AdRevenueReport(service.MonetizationNetwork, service.MediationNetwork, value.Amount, "USD", parameters));
    }
}
