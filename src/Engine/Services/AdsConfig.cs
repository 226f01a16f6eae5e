using System.Text.Json;

namespace Zarnik.Engine;

/// <summary>
/// How the simulated ads network behaves: the "ads" member of "services.json" in the data folder (other members of
/// that file belong to other services and are ignored here). Member names as below; anything missing keeps its
/// default, unknown members are ignored, and an unreadable file gives the defaults with one warning.
/// </summary>
public sealed class AdsConfig
{
    public const string FileName = "services.json";
    public const string Member = "ads";

    public int initDelayFrames = 3;
    public List<AdapterConfig> adapters =
    [
        new() { name = "KestrelExchange", ready = true },
        new() { name = "ZarnikHouseAds", ready = true },
    ];

    /// <summary>Share of loads that fill (units with a scripted <see cref="AdUnitConfig.load"/> ignore it).</summary>
    public double fillRate = 1.0;

    public int loadDelayFrames = 3;

    /// <summary>Default show outcome: "ok" or "fail".</summary>
    public string show = "ok";

    public Dictionary<string, AdUnitConfig> units = new();

    /// <summary>Networks that fill requests, taking turns.</summary>
    public List<AdNetworkConfig> networks =
    [
        new() { name = "Kestrel Ad Exchange", id = "kestrel-exchange-01", paidMicros = 18_500 },
        new() { name = "Zarnik House Ads", id = "zarnik-house-07", paidMicros = 4_200 },
    ];

    public string currency = "USD";

    /// <summary>Real seconds an interstitial plays before it can be closed.</summary>
    public float interstitialSeconds = 5f;

    /// <summary>Real seconds a rewarded ad plays to earn its reward.</summary>
    public float rewardedSeconds = 8f;

    /// <summary>Real seconds after which a rewarded ad can be closed early, without reward.</summary>
    public float rewardedCloseAfterSeconds = 3f;

    public float appOpenSeconds = 3f;

    /// <summary>Close full-screen ads by themselves once they have played: unset means yes headless, no in a window.</summary>
    public bool? autoClose;

    public float autoCloseDelaySeconds;

    /// <summary>Real seconds a loaded full-screen ad stays showable.</summary>
    public float expireSeconds = 3600f;

    public string rewardType = "coins";
    public double rewardAmount = 1;

    /// <summary>The unit's settings, or none.</summary>
    public AdUnitConfig? Unit(string adUnitId) => units.TryGetValue(adUnitId, out var u) ? u : null;

    /// <summary>The "ads" member of "services.json" in <paramref name="dataFolder"/>, or the defaults.</summary>
    public static AdsConfig Load(string? dataFolder, Action<string>? warn = null)
    {
        if (dataFolder is null) return new AdsConfig();
        var path = Path.Combine(dataFolder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return new AdsConfig();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"Ads: {FileName} could not be read ({e.Message}); using the default simulated network.");
            return new AdsConfig();
        }
        return Parse(text, warn);
    }

    /// <summary>Reads the "ads" member of a whole services file.</summary>
    public static AdsConfig Parse(string text, Action<string>? warn = null)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(Member, out var ads)) return new AdsConfig();
            if (ads.ValueKind != JsonValueKind.Object)
            {
                warn?.Invoke($"Ads: \"{Member}\" in {FileName} is not an object; using the default simulated network.");
                return new AdsConfig();
            }
            var config = ads.Deserialize<AdsConfig>(JsonRecords.Options) ?? new AdsConfig();
            config.Sanitise();
            return config;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            warn?.Invoke($"Ads: {FileName} is unreadable ({e.Message}); using the default simulated network.");
            return new AdsConfig();
        }
    }

    private void Sanitise()
    {
        adapters ??= new();
        units ??= new();
        networks ??= new();
        networks.RemoveAll(n => n is null);
        adapters.RemoveAll(a => a is null);
        if (networks.Count == 0) networks.Add(new AdNetworkConfig { name = "Kestrel Ad Exchange", id = "kestrel-exchange-01", paidMicros = 18_500 });
        fillRate = double.IsFinite(fillRate) ? Math.Clamp(fillRate, 0d, 1d) : 1d;
        initDelayFrames = Math.Max(1, initDelayFrames);
        loadDelayFrames = Math.Max(1, loadDelayFrames);
        currency = string.IsNullOrWhiteSpace(currency) ? "USD" : currency;
        show ??= "ok";
        rewardType ??= "coins";
        static float Seconds(float s) => float.IsFinite(s) ? Math.Max(0f, s) : 0f;
        interstitialSeconds = Seconds(interstitialSeconds);
        rewardedSeconds = Seconds(rewardedSeconds);
        rewardedCloseAfterSeconds = Seconds(rewardedCloseAfterSeconds);
        appOpenSeconds = Seconds(appOpenSeconds);
        autoCloseDelaySeconds = Seconds(autoCloseDelaySeconds);
        expireSeconds = float.IsFinite(expireSeconds) && expireSeconds > 0f ? expireSeconds : 3600f;
    }
}
