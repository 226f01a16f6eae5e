/*
 * Answers ad requests from two frame hooks. A load call records the request, settles its outcome
 * and queues an action with a due frame; BeginFrame runs the actions that are due, and they build
 * the ad or fail the request. Showing a loaded ad goes through Present, which either queues a
 * refusal or sets the overlay, the showing ad and the held time scale together. EndFrame then
 * plays the overlay, reports payment, reward and automatic close in that sequence, and EndOverlay
 * undoes what Present set. Banners skip the overlay and are visible from their load until hidden
 * or destroyed.
 */
using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// The ads service without a vendor: a network simulated on this machine. Loads answer a few frames later from the
/// frame hook (per-unit scripted outcomes, else the fill rate with the world's seed), so every callback runs on the
/// main thread; nothing here uses threads, the wall clock or the network. A full-screen ad becomes the
/// <see cref="Overlay"/>, which holds the time scale at 0 while it is up and gives the scale back when it closes;
/// the game draws it, and draws the <see cref="VisibleBanners"/>. Every request and callback is traced on
/// <see cref="TraceTopics.Ads"/>.
/// </summary>
public sealed class SimulatedAdsService : IAdsService, IEngineSystem
{
    /// <summary>The simulated screen is this many dp high, whatever the window: a phone held sideways.</summary>
    public const float ScreenHeightDp = 540f;

    private readonly World world;
    private readonly Random random;
    /// <summary>
    /// Work waiting for its frame. The running order number keeps actions that are run in the same
    /// frame in the sequence in which they were queued.
    /// </summary>
    private readonly List<(int due, long order, Action action)> pending = new();
    private readonly List<SimulatedBannerView> banners = new();
    private readonly List<IBannerView> visible = new();
    /// <summary>
    /// Next script position per ad unit. Loads and shows are counted apart, so showing an ad does
    /// not move the unit's load script on.
    /// </summary>
    private readonly Dictionary<string, int> loadTurns = new();
    private readonly Dictionary<string, int> showTurns = new();
    private long order;
    private int networkTurn;
    private int responses;
    private int overlays;
    /// <summary>
    /// Set and cleared together with the showing ad; both are null while no full-screen ad is up.
    /// </summary>
    private AdOverlay? overlay;
    private SimulatedFullScreenAd? showing;
    private Action<AdReward>? onReward;
    private int openedFrame;
    private bool paidSent;
    /// <summary>
    /// The scale to give back when the overlay closes. It starts as the clock's scale at opening
    /// and follows any positive scale set while the ad is up.
    /// </summary>
    private float heldTimeScale = 1f;

    public SimulatedAdsService(World world, AdsConfig? config = null)
    {
        this.world = world;
        Config = config ?? AdsConfig.Load(world.Options.DataFolder, world.Log.Warning);
        // Its own seeded sequence, so ads never shift the game's random numbers.
        random = new Random(unchecked(world.Options.Seed * 31 + 0x5AD));
    }

    /// <summary>The network's behaviour; tests change it at any time (read at each request).</summary>
    public AdsConfig Config { get; set; }

    public string MonetizationNetwork => "zarnik_simulated_ads";

    public string MediationNetwork => "zarnik_simulated_mediation";

    public bool RaiseAdEventsOnMainThread { get; set; }

    public bool IsInitialized { get; private set; }

    public int InitializeCalls { get; private set; }

    public AdRequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>Every load request received (full-screen and banner), oldest first.</summary>
    public List<AdLoadRecord> Requests { get; } = new();

    /// <summary>Whether full-screen ads close by themselves once played (see <see cref="AdsConfig.autoClose"/>).</summary>
    public bool AutoClose => Config.autoClose ?? world.Options.Headless;

    public AdOverlay? Overlay => overlay;

    /// <summary>Banner views made and not destroyed.</summary>
    public IReadOnlyList<SimulatedBannerView> Banners => banners;

    /// <summary>
    /// Each read refills and returns the same list, in creation order. A result kept from an
    /// earlier read changes with it, so copy it if it must last.
    /// </summary>
    public IReadOnlyList<IBannerView> VisibleBanners
    {
        get
        {
            visible.Clear();
            foreach (var b in banners)
                if (b.IsVisible) visible.Add(b);
            return visible;
        }
    }

    /// <summary>
    /// Only the height counts: a window 1080 pixels high gives 1080 / 540 = 2 pixels per dp. The
    /// floor of 0.01 keeps ScreenWidthDp from dividing by zero when the height is 0.
    /// </summary>
    public float PixelsPerDp => Math.Max(0.01f, world.ScreenHeight / ScreenHeightDp);

    /// <summary>
    /// A window of 1920 by 1080 is 1920 / 2 = 960 dp wide.
    /// </summary>
    public int ScreenWidthDp => Math.Max(1, (int)MathF.Round(world.ScreenWidth / PixelsPerDp));

    public event Action<AdOverlay>? OverlayShown;

    /// <summary>
    /// Raised before the ad's own Closed, and also when the ad is destroyed on screen, where Closed
    /// stays silent.
    /// </summary>
    public event Action<AdOverlay>? OverlayClosed;

    /// <summary>
    /// Unscaled time, so loaded ads keep ageing towards their expiry while an overlay holds the
    /// time scale at 0.
    /// </summary>
    internal double Now => world.Clock.UnscaledTime;

    // ---------------------------------------------------------------- initialisation

    public void Initialize(Action<AdsInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Counts calls, not completions; a second call queues a second completion of its own.
        InitializeCalls++;
        Trace("initialize");
        Later(Config.initDelayFrames, () =>
        {
            // The adapters are read when the answer falls due, so a change to Config during the
            // delay shows up in the status.
            var status = new AdsInitializationStatus(Config.adapters
                .Select(a => new AdapterStatus(a.name, a.ready ? AdapterState.Ready : AdapterState.NotReady, a.ready ? "Ready." : "Timed out."))
                .ToArray());
            // Set before the callback, so that code run by it already sees the service as
            // initialized. Loads do not check this flag.
            IsInitialized = true;
            Trace("initialized: " + (status.Adapters.Count == 0 ? "no adapters" : string.Join(", ", status.Adapters.Select(a => a.Name + (a.State == AdapterState.Ready ? " ready" : " not ready")))));
            onComplete(status);
        });
    }

    public void SetRequestConfiguration(AdRequestConfiguration configuration)
    {
        RequestConfiguration = configuration;
        Trace("request configuration: " + configuration.TestDeviceIds.Count + " test device(s)");
    }

    // ---------------------------------------------------------------- loads

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, request, (ad, error) => onLoaded(ad, error));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, request, (ad, error) => onLoaded(ad, error));

    /// <summary>
    /// The orientation only goes into the trace line; the loaded ad does not carry it.
    /// </summary>
    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.AppOpen, adUnitId, request, (ad, error) => onLoaded(ad, error), " " + orientation);

    private void LoadFullScreen(AdFormat format, string adUnitId, AdRequest request, Action<SimulatedFullScreenAd?, AdError?> onLoaded, string extra = "")
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var name = FormatName(format);
        Record(format, adUnitId, request, extra);
        // Settled at request time, not when the answer falls due, so script turns and random draws
        // follow the sequence of requests even when units have different delays.
        var outcome = NextLoadOutcome(adUnitId);
        // The request is already recorded and has used up its script turn, but nothing is queued,
        // so the caller's own timeout has to deal with it.
        if (outcome == "never")
        {
            Trace($"load {name} {adUnitId} will not answer");
            return;
        }
        Later(DelayOf(adUnitId), () =>
        {
            if (outcome == "ok")
            {
                // The network and the payment are chosen on delivery, so failed loads do not
                // advance the network rotation.
                var (info, value) = Fill(adUnitId);
                // The lifetime runs from the answer, not from the request: an answer at 12 s with
                // expireSeconds at 60 expires at 72 s.
                var ad = new SimulatedFullScreenAd(this, format, adUnitId, info, value, Now, Now + Config.expireSeconds);
                Trace($"loaded {name} {adUnitId} from {info.LoadedAdapter!.AdSourceName}");
                onLoaded(ad, null);
                return;
            }
            var error = outcome == "error" ? AdError.Internal : AdError.NoFill;
            Trace($"load failed {name} {adUnitId}: {error}");
            onLoaded(null, error);
        });
    }

    /// <summary>
    /// Only makes the view; nothing is requested until its Load is called, which comes back through
    /// LoadBanner.
    /// </summary>
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new SimulatedBannerView(this, adUnitId, size, position);
        banners.Add(view);
        Trace($"banner view {adUnitId} {size} {position}");
        return view;
    }

    internal void LoadBanner(SimulatedBannerView view, AdRequest request)
    {
        Record(AdFormat.Banner, view.AdUnitId, request, "");
        var outcome = NextLoadOutcome(view.AdUnitId);
        if (outcome == "never")
        {
            Trace($"load banner {view.AdUnitId} will not answer");
            return;
        }
        Later(DelayOf(view.AdUnitId), () =>
        {
            // The view may have been destroyed while the answer was pending. Leaving before Fill
            // also keeps the network rotation and the response count unchanged.
            if (view.IsDestroyed) return;
            if (outcome == "ok")
            {
                var (info, value) = Fill(view.AdUnitId);
                Trace($"loaded banner {view.AdUnitId} from {info.LoadedAdapter!.AdSourceName}, on screen");
                view.CompleteLoad(info, value);
                // A Loaded handler may destroy the view inside CompleteLoad. No payment is raised
                // then, so none is traced.
                if (!view.IsDestroyed) TracePaid(AdFormat.Banner, view.AdUnitId, value, info);
                return;
            }
            var error = outcome == "error" ? AdError.Internal : AdError.NoFill;
            Trace($"load failed banner {view.AdUnitId}: {error}");
            view.FailLoad(error);
        });
    }

    internal void Released(SimulatedBannerView view)
    {
        banners.Remove(view);
        Trace($"banner destroyed {view.AdUnitId}");
    }

    internal void Released(SimulatedFullScreenAd ad)
    {
        // Destroying an ad that is not on screen must leave the overlay of another ad alone.
        if (!ReferenceEquals(ad, showing)) return;
        // Destroyed while on screen: the ad goes away without a close event.
        EndOverlay(raiseClosed: false);
    }

    private void Record(AdFormat format, string adUnitId, AdRequest request, string extra)
    {
        Requests.Add(new AdLoadRecord(format, adUnitId, request, world.Clock.FrameCount));
        Trace($"load {FormatName(format)} {adUnitId}{extra} npa={(request.NonPersonalized ? 1 : 0)}");
    }

    /// <summary>
    /// A scripted unit follows its list and draws no random number, so adding a script to one unit
    /// shifts the random outcomes of the units without one.
    /// </summary>
    private string NextLoadOutcome(string adUnitId)
    {
        var scripted = Config.Unit(adUnitId)?.load;
        if (scripted is { Count: > 0 }) return Normalise(Take(scripted, loadTurns, adUnitId));
        return random.NextDouble() < Config.fillRate ? "ok" : "nofill";
    }

    /// <summary>
    /// Reduces the spellings a script may use to four outcomes, ignoring case and outer spaces.
    /// Unknown text counts as no fill.
    /// </summary>
    private static string Normalise(string outcome) => outcome.Trim().ToLowerInvariant() switch
    {
        "ok" or "fill" or "success" => "ok",
        "never" or "hang" => "never",
        "error" => "error",
        _ => "nofill",
    };

    private static string Take(List<string> sequence, Dictionary<string, int> turns, string key)
    {
        turns.TryGetValue(key, out var turn);
        turns[key] = turn + 1;
        // The last entry repeats for good: a list of nofill, ok gives nofill, ok, ok and so on. A
        // null entry counts as ok.
        return sequence[Math.Min(turn, sequence.Count - 1)] ?? "ok";
    }

    /// <summary>
    /// The unit's own delay wins over the general one. At least one frame always passes, so a load
    /// never calls back from inside the request.
    /// </summary>
    private int DelayOf(string adUnitId) => Math.Max(1, Config.Unit(adUnitId)?.delayFrames ?? Config.loadDelayFrames);

    private (AdResponseInfo info, AdValue value) Fill(string adUnitId)
    {
        var unit = Config.Unit(adUnitId);
        // A unit may name its network; a name that matches none falls back to the rotation.
        var network = unit?.network is { } wanted ? Config.networks.FirstOrDefault(n => n.name == wanted) : null;
        // Takes the networks in turn: with two of them, successive fills use 0, 1, 0. Fills with a
        // matching named network do not use up a turn. The list needs at least one entry.
        network ??= Config.networks[networkTurn++ % Config.networks.Count];
        responses++;
        var source = new AdSourceInfo(network.id, network.name, network.name + " (" + adUnitId + ")");
        var info = new AdResponseInfo("sim-" + responses.ToString(CultureInfo.InvariantCulture), source);
        return (info, new AdValue(Math.Max(0L, unit?.paidMicros ?? network.paidMicros), Config.currency));
    }

    // ---------------------------------------------------------------- showing

    internal void Present(SimulatedFullScreenAd ad, Action<AdReward>? rewardCallback)
    {
        var name = FormatName(ad.Format);
        Trace($"show {name} {ad.AdUnitId}");
        AdError? refusal = null;
        // The ad's own state is checked first, and a script turn is used only once the ad could
        // really open. Being refused because of another overlay leaves this ad unshown, so it can
        // be tried again later.
        if (!ad.CanShowAd()) refusal = new AdError(AdError.NotReadyCode, ad.WasShown ? "Ad was already shown." : ad.IsDestroyed ? "Ad was destroyed." : "Ad expired.");
        else if (overlay is not null) refusal = new AdError(AdError.NotReadyCode, "Another full-screen ad is on screen.");
        else
        {
            var scripted = Config.Unit(ad.AdUnitId)?.show;
            var outcome = scripted is { Count: > 0 } ? Take(scripted, showTurns, ad.AdUnitId) : Config.show;
            if (!string.Equals(outcome?.Trim(), "ok", StringComparison.OrdinalIgnoreCase))
            {
                // A failed show uses the ad up; another attempt is refused as already shown, and a
                // new ad must be loaded.
                ad.MarkShown();
                refusal = new AdError(AdError.ShowFailedCode, "Failed to show full-screen content.");
            }
        }
        if (refusal is not null)
        {
            // The refusal is reported from a later frame's hook, so FailedToShow is not raised
            // inside the caller's Show.
            Later(1, () =>
            {
                Trace($"show failed {name} {ad.AdUnitId}: {refusal}");
                ad.RaiseFailedToShow(refusal);
            });
            return;
        }

        ad.MarkShown();
        showing = ad;
        onReward = rewardCallback;
        paidSent = false;
        openedFrame = world.Clock.FrameCount;
        // Rewarded ads have a close time of their own, so they can be closable before they finish;
        // the other formats are closable only at their full duration.
        var (duration, closeAfter) = ad.Format switch
        {
            AdFormat.Rewarded => (Config.rewardedSeconds, Config.rewardedCloseAfterSeconds),
            AdFormat.AppOpen => (Config.appOpenSeconds, Config.appOpenSeconds),
            _ => (Config.interstitialSeconds, Config.interstitialSeconds),
        };
        overlay = new AdOverlay(ad.Format, ad.AdUnitId, ad.ResponseInfo.LoadedAdapter?.AdSourceName ?? "", ++overlays, duration, closeAfter, AutoClose, CloseFromButton);
        // Saved before the clock is stopped. If the game was already paused at 0, then 0 is what
        // it gets back unless it asks for a positive scale meanwhile.
        heldTimeScale = world.Clock.TimeScale;
        world.Clock.TimeScale = 0f;
        Trace($"opened {name} {ad.AdUnitId}: {duration:0.#} s, closable after {closeAfter:0.#} s{(AutoClose ? ", closes by itself" : "")}");
        OverlayShown?.Invoke(overlay);
        ad.RaiseOpened();
    }

    private bool CloseFromButton(AdOverlay o)
    {
        // An overlay object kept after its ad closed no longer matches, so its button cannot close
        // a newer ad.
        if (!ReferenceEquals(o, overlay)) return false;
        EndOverlay(raiseClosed: true);
        return true;
    }

    private void EndOverlay(bool raiseClosed)
    {
        var o = overlay;
        var ad = showing;
        if (o is null || ad is null) return;
        o.MarkClosed();
        // State is cleared before any event is raised, so a close handler can show the next ad
        // without being refused because this one is still up.
        overlay = null;
        showing = null;
        onReward = null;
        // The game gets back the scale it last asked for (game code may have set one while the ad was up); its
        // close handlers may then set another.
        if (world.Clock.TimeScale > 0f) heldTimeScale = world.Clock.TimeScale;
        world.Clock.TimeScale = heldTimeScale;
        Trace($"closed {FormatName(ad.Format)} {ad.AdUnitId}" + (ad.Format == AdFormat.Rewarded ? (o.RewardEarned ? " after the reward" : " early, no reward") : ""));
        OverlayClosed?.Invoke(o);
        if (raiseClosed) ad.RaiseClosed();
    }

    // ---------------------------------------------------------------- frame hooks

    void IEngineSystem.BeginFrame()
    {
        if (pending.Count == 0) return;
        var now = world.Clock.FrameCount;
        // Copied to an array and removed from the queue before anything runs, because the actions
        // may call code that queues more work. New entries wait for a later BeginFrame.
        var due = pending.Where(p => p.due <= now).OrderBy(p => p.order).ToArray();
        if (due.Length == 0) return;
        pending.RemoveAll(p => p.due <= now);
        foreach (var (_, _, action) in due) action();
    }

    // The overlay plays after the frame's updates, so its events (reward, close) are seen by the next frame's
    // per-frame steps; and the pause it holds applies to the whole next frame.
    void IEngineSystem.EndFrame()
    {
        if (overlay is not { } o || showing is not { } ad) return;
        // The opening frame's delta covers time from before the ad was up, so playing starts with
        // the next frame.
        if (world.Clock.FrameCount != openedFrame) o.Advance(world.Clock.UnscaledDeltaTime);
        if (!paidSent)
        {
            paidSent = true;
            TracePaid(ad.Format, ad.AdUnitId, ad.Value, ad.ResponseInfo);
            ad.RaisePaid();
        }
        // The paid handler may have destroyed the ad or closed the overlay, so it is checked again
        // before a reward is given; the same check follows the reward callback.
        if (!ReferenceEquals(overlay, o)) return;
        if (o.IsRewarded && o.Finished && !o.RewardEarned)
        {
            // Set before the callback, so the reward is given once and a close from inside the
            // callback is traced as after the reward.
            o.RewardEarned = true;
            var reward = new AdReward(Config.rewardType, Config.rewardAmount);
            Trace($"reward {ad.AdUnitId} {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
            onReward?.Invoke(reward);
        }
        if (!ReferenceEquals(overlay, o)) return;
        // The small tolerance absorbs float rounding in the summed frame times: with 5 s of play
        // and a 0.5 s delay, the ad closes from 5.4999 s on.
        if (o.AutoClose && o.Finished && o.ElapsedSeconds >= o.DurationSeconds + Config.autoCloseDelaySeconds - 1e-4f)
        {
            EndOverlay(raiseClosed: true);
            return;
        }
        // Whatever scale game code asked for while the ad is up takes effect when it closes.
        if (world.Clock.TimeScale > 0f) heldTimeScale = world.Clock.TimeScale;
        world.Clock.TimeScale = 0f;
    }

    // ---------------------------------------------------------------- helpers

    private void Later(int frames, Action action) => pending.Add((LocalConnectivityProbe.DueFrame(world.Clock, Math.Max(1, frames)), order++, action));

    private void TracePaid(AdFormat format, string adUnitId, AdValue value, AdResponseInfo? info) =>
        Trace($"paid {FormatName(format)} {adUnitId}: {value.ValueMicros.ToString(CultureInfo.InvariantCulture)} micros {value.CurrencyCode} via {info?.LoadedAdapter?.AdSourceName ?? "?"}");

    private void Trace(string text) => world.Trace.Write(TraceTopics.Ads, text);

    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.AppOpen => "app-open",
        _ => "banner",
    };
}
