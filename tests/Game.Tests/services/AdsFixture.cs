using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

/// <summary>
/// A headless world with the consent scene's ads block on a simulated network that answers each request one frame
/// later, and attribution kept in memory (or in a data folder). Frames are 1/30 s.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 30f;

    public AdsFixture(Action<AdsConfig>? configure = null, int? consent = 1, bool withDataFolder = false)
    {
        if (withDataFolder)
        {
            Folder = Path.Combine(Path.GetTempPath(), "zarnik-ads-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Folder);
        }
        World = new World(new EngineOptions { DataFolder = Folder });
        var config = new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1 };
        configure?.Invoke(config);
        Ads = new SimulatedAdsService(World, config);
        World.Services.Ads = Ads;
        Revenue = new LocalAdRevenueService(World);
        World.Services.AdRevenue = Revenue;
        if (consent is { } c) World.Prefs.SetInt("userConsent", c);
        World.Scenes.Register("Ads", _ => AdsWrapperBuilder.Create());
        World.Scenes.Register("Other", _ => new GameObject("other"));
        World.LoadSceneNow("Ads");
        Wrapper = AdsManagerWrapper.Instance!;
    }

    public World World { get; }

    public string? Folder { get; }

    public SimulatedAdsService Ads { get; }

    public LocalAdRevenueService Revenue { get; }

    public AdsManagerWrapper Wrapper { get; }

    public double Now => World.Clock.UnscaledTime;

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Seconds(float s) => World.RunSeconds(s, Frame);

    /// <summary>Runs frames until <paramref name="done"/> holds (at most a minute of frames).</summary>
    public void Until(Func<bool> done)
    {
        Assert.True(done() || World.StepUntil(done, 60f, Frame) > 0, "condition not reached within a minute of frames");
    }

    /// <summary>Initialises the service and runs until the wrapper accepts calls and the first loads have answered.</summary>
    public void Ready()
    {
        Wrapper.initialize(true);
        Until(() => Wrapper.InitSucceded);
        Frames(3);
    }

    /// <summary>Units of the load requests made so far, oldest first.</summary>
    public string[] Loads(AdFormat format) => Ads.Requests.Where(r => r.Format == format).Select(r => r.AdUnitId).ToArray();

    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
        if (Folder is not null && Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
