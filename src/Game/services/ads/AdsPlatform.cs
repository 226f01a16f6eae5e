using Zarnik.Engine;

/// <summary>What the ad components share: the ads and attribution services, the consent-aware request, the real
/// clock, and the status line that goes to the wrapper's label and the ads trace.</summary>
public static class AdsPlatform
{
    public const string ConsentKey = "userConsent";

    public static IAdsService Service => World.Require().Services.Ads;

    public static IAdRevenueService Attribution => World.Require().Services.AdRevenue;

    /// <summary>The stored answer; no answer reads 0, so ads stay non-personalised until the player agrees.</summary>
    public static bool StoredConsent => Prefs.GetInt(ConsentKey) != 0;

    /// <summary>A request that asks for non-personalised ads unless the player agreed.</summary>
    public static AdRequest Request(bool consent) => new() { NonPersonalized = !consent };

    public static double Now => World.Require().Clock.UnscaledTime;

    public static void Status(string text)
    {
        if (AdsManagerWrapper.Instance is { } wrapper) wrapper.Log(text);
        else World.Current?.Trace.Write(TraceTopics.Ads, "status: " + text);
    }
}
