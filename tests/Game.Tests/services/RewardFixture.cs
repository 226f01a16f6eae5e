using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

/// <summary>
/// A headless world with the game manager, analytics, the ads block on a simulated network whose ads close by
/// themselves, and the persistent rewarded prompt. Frames are 1/30 s.
/// </summary>
internal sealed class RewardFixture : IDisposable
{
    public const float Frame = 1f / 30f;

    public RewardFixture(Action<GlobalGameManager>? extra = null, Action<AdsConfig>? configure = null, string sceneName = "S")
    {
        World = new World(new EngineOptions());
        var config = new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, rewardedSeconds = 1f, rewardedCloseAfterSeconds = 0.5f, autoClose = true };
        configure?.Invoke(config);
        Ads = new SimulatedAdsService(World, config);
        World.Services.Ads = Ads;
        World.Prefs.SetInt("userConsent", 1);
        World.Scenes.Register(sceneName, scene =>
        {
            var ggm = new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
            PersistentServices.Configure(ggm);
            // Each test states the ability settings it plays with.
            ggm.rVideoSettings.specialAbilitiesRewardedSettingsList.Clear();
            ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList.Clear();
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            AdsWrapperBuilder.Create();
            RewardPromptPanelBuilder.Create();
            extra?.Invoke(ggm);
        });
        World.LoadSceneNow(sceneName);
        Panel = RewardPromptPanel.Instance!;
        Gate = Panel.watchAdsToUnlockScript!;
    }

    public World World { get; }

    public SimulatedAdsService Ads { get; }

    public RewardPromptPanel Panel { get; }

    public WatchAdsToUnlockSniperMode Gate { get; }

    public LocalAnalyticsService Analytics => (LocalAnalyticsService)World.Services.Analytics;

    public LocalConnectivityProbe Probe => (LocalConnectivityProbe)World.Services.Connectivity;

    public IReadOnlyList<string> Events => Analytics.EventNames;

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Seconds(float s) => World.RunSeconds(s, Frame);

    public void Until(Func<bool> done)
    {
        Assert.True(done() || World.StepUntil(done, 60f, Frame) > 0, "condition not reached within a minute of frames");
    }

    /// <summary>Runs until analytics are up and a rewarded ad is ready.</summary>
    public RewardFixture Ready()
    {
        AdsManagerWrapper.Instance!.initialize(true);
        Until(() => FbAnalytics.Instance!.analyticsInitialized && AdsManagerWrapper.Instance!.InitSucceded);
        Until(BrenvikAdsHelperClass.IsRewardedAvailable);
        return this;
    }

    /// <summary>Clicks the shown WATCH button of <paramref name="type"/>.</summary>
    public void Watch(RewardPromptType type)
    {
        var button = Panel.rewardedButtonsList.Single(b => b.rewardtype == type);
        Assert.True(button.GameObject.ActiveInHierarchy, $"no WATCH button shown for {type}");
        // A video button stays locked for a moment after each press, as it would for a player pressing twice.
        var press = button.GetComponent<Button>()!;
        Until(() => press.Interactable);
        Assert.True(press.ScriptClick());
    }

    /// <summary>Runs until the ad on screen has closed and the frame after has run.</summary>
    public void AdPlaysOut()
    {
        Until(() => Ads.Overlay is not null);
        Until(() => Ads.Overlay is null);
        Frames(2);
    }

    public static GameObject Named(string name) => GameObject.Find(name)!;

    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
    }
}
