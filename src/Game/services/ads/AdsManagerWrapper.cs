using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The one owner of the ad components, made in the consent scene and kept for the whole run. It starts the ads
/// service, then loads the interstitial, 0.2 s later the rewarded ad and 0.4 s after that the app-open ad, and only
/// then (<see cref="InitSucceded"/>) answers availability and show calls. Hiding banners works at any time.
/// </summary>
public class AdsManagerWrapper : Component
{
    /// <summary>Real seconds between the first loads; real time, so a paused consent screen cannot stall them.</summary>
    public const float LoadStagger = 0.2f;

    [RunState]
    private static AdsManagerWrapper? instance;

    public BannerBGImage? bannerBGImage;
    public Interstitial? _inter;
    public Rewarded? _rewarded;
    public BannerAd? _banner;
    public BannerAd? _rectBanner;
    public AppOpen? _appOpen;
    public bool InitSucceded;
    public List<string> testDeviceIds = new();
    public AdSize adaptiveSize;
    public GameObject? blackBG;
    public Text? _log;

    private Routine? startup;

    /// <summary>The live wrapper of this run, or none.</summary>
    public static AdsManagerWrapper? Instance
    {
        get => instance ? instance : null;
        private set => instance = value;
    }

    private static IAdsService Service => AdsPlatform.Service;

    protected override void Awake()
    {
        // The frame rate has one owner (the start-up object); the wrapper leaves it alone.
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        adaptiveSize = AdSize.AnchoredAdaptive(Service.ScreenWidthDp);
    }

    protected override void OnDestroy()
    {
        if (instance == this) Instance = null;
    }

    /// <summary>Starts (or restarts) the ads service; every load reads the stored consent itself, so the answer is not needed here.</summary>
    public void initialize(bool agree)
    {
        Log("Init Called");
        var service = Service;
        service.RaiseAdEventsOnMainThread = true;
        service.Initialize(OnInitialized);
        if (testDeviceIds.Count > 0) service.SetRequestConfiguration(new AdRequestConfiguration(testDeviceIds.ToArray()));
    }

    private void OnInitialized(AdsInitializationStatus status)
    {
        if (!this) return;
        foreach (var adapter in status.Adapters)
        {
            Debug.Log(adapter.State == AdapterState.Ready
                ? "Adapter: " + adapter.Name + " is initialized."
                : "Adapter: " + adapter.Name + " not ready.");
        }
        OnInitSuccessHandler();
    }

    public void OnInitSuccessHandler()
    {
        // A second initialisation restarts the first loads; one sequence at a time.
        StopCoroutine(startup);
        startup = StartCoroutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        Log("Init Success");
        _inter?.LoadAd();
        yield return new WaitForSecondsRealtime(LoadStagger);
        _rewarded?.LoadAd();
        yield return new WaitForSecondsRealtime(LoadStagger);
        yield return new WaitForSecondsRealtime(LoadStagger);
        _appOpen?.LoadAd();
        InitSucceded = true;
        World.Require().Trace.Write(TraceTopics.Ads, "wrapper ready: show and availability calls accepted");
        startup = null;
    }

    public void Log(string text)
    {
        if (_log) _log!.Value = text;
        World.Current?.Trace.Write(TraceTopics.Ads, "status: " + text);
    }

    public bool IsInterstitialAvailable() => InitSucceded && _inter is not null && _inter.isAdAvailable();

    public void ShowInterstitial()
    {
        if (!InitSucceded || _inter is null) return;
        Backdrop(true);
        _inter.ShowAd();
        Backdrop(false);
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded is not null && _rewarded.isAdAvailable();

    /// <summary>Shows a rewarded ad when one is ready: <paramref name="OnCancel"/> runs when it closes (rewarded or
    /// not), <paramref name="_Reward"/> in the frame after the reward was earned. Without an ad neither runs.</summary>
    public void ShowRewardedVideo(Action? _Reward, Action? OnCancel)
    {
        if (!IsRewardedVideoAvailable()) return;
        StartCoroutine(RewardedRoutine(_Reward, OnCancel));
    }

    private IEnumerator RewardedRoutine(Action? reward, Action? cancel)
    {
        Backdrop(true);
        _rewarded!.ShowAd(reward, cancel);
        yield return new WaitForSecondsRealtime(1f);
        Backdrop(false);
    }

    public void ShowBanner(AdPosition adPosition, AdSize _adSize)
    {
        _banner?.ShowAd(adPosition, _adSize);
        if (bannerBGImage) bannerBGImage!.EnableBannerBGImage(true);
    }

    /// <summary>Hides the top banner and its background; works before readiness too, so an early banner can always go.</summary>
    public void HideBanner()
    {
        _banner?.HideAd();
        if (bannerBGImage) bannerBGImage!.EnableBannerBGImage(false);
    }

    public void LoadAdaptiveBanner() => ShowBanner(AdPosition.Top, adaptiveSize);

    public void ShowRectBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (InitSucceded) _rectBanner?.ShowAd(adPosition, _adsize);
    }

    public void ShowRectBanner()
    {
    }

    /// <summary>Hides the rectangle banner; works at any time, like <see cref="HideBanner"/>.</summary>
    public void HideRectBanner() => _rectBanner?.HideAd();

    public void ShowAppOpen()
    {
        if (!InitSucceded || _appOpen is null) return;
        Backdrop(true);
        _appOpen.ShowAd();
        Backdrop(false);
    }

    public void ShowCpinterstitial()
    {
    }

    private void Backdrop(bool on)
    {
        if (blackBG) blackBG!.SetActive(on);
    }
}
