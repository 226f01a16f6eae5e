using System.Collections;
using System.Globalization;
using Zarnik.Engine;

namespace VeyTechnologyLibrary.Utilities.RemoteConfiguration;

/// <summary>
/// Tunes the game from the remote configuration. Two seconds after its scene starts it hands the service its
/// defaults, seeds the stored mirrors on the very first run and probes the network; online it fetches, activates and
/// applies the values to <see cref="GlobalGameManager"/> and mirrors them, offline it applies the mirrors. A fetch
/// that fails, is throttled or is still pending applies nothing, so the manager keeps the values it has.
/// Only values the service actually holds are applied, and a value that does not read keeps the current one.
/// </summary>
public class RemoteConfigDataFetcher : Component
{
    public const string PrefSettedKey = "PrefSetted";
    public const float StartDelay = 2f;

    /// <summary>Real seconds after which an unanswered connectivity probe counts as no network.</summary>
    public const float ProbeTimeoutSeconds = 10f;

    // Key names the fetcher carries; the other keys are written where they are used.
    public string jsonData = "jsonData";
    public string locationsFarServerVal = "locationsFar";
    public string dontGetBackInCarServerVal = "dontGetBackInCar";
    public string changeRewardsUIServerVal = "changeRewardsUI";
    public string rewardsOrderServerVal = "rewardsOrder";
    public string rewardsMultiplierServerVal = "rewardsMultiplier";
    public string watchVideoButtonColorServerVal = "watchVideoButtonColor";
    public string spinnerHeadingTextServerVal = "spinnerHeadingText";
    public string showOnRoadPathLineServerVal = "showOnRoadPathLine";
    public string showAdOnTutorialComplete = "showAdTut";
    public string videosToWatchCountServerValue = "videosToWatchCount";
    public string maxBulletsCountServerValue = "maxBulletsCount";
    public string extraBulletsToGiveServerValue = "extraBulletsToGive";
    public string lockCareerModeServerVal = "lockCareerMode";

    /// <summary>The last rewards order applied.</summary>
    public List<int> rewardsOrderList = new(3);

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private RemoteConfigKeys? table;
    private ServiceRequest<ServiceTaskOutcome>? defaultsRequest;
    private bool fetched;

    /// <summary>Raised after a successful fetch has been applied.</summary>
    [field: RunState]
    public static event RemoteConfigDataFetched? RemoteConfigDataFetchedEvent;

    /// <summary>Texts read by the last fetch or offline read, by remote key; keys without a value are absent.</summary>
    public IReadOnlyDictionary<string, string> Values => values;

    private static IRemoteConfigService Service => World.Require().Services.RemoteConfig;

    private RemoteConfigKeys Table => table ??= RemoteConfigKeys.Build(this);

    protected override void Start() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        yield return new WaitForSeconds(StartDelay);
        var service = Service;
        // A time-out of 0 is the service's own default, not "give up at once".
        service.SetSettings(new RemoteConfigSettings(0, 0));
        var defaults = BuildDefaults();
        if (Prefs.GetInt(PrefSettedKey) == 0) SeedMirrors();
        defaultsRequest = service.SetDefaults(defaults);
        defaultsRequest.Then(_ => Debug.Log("RemoteConfig configured and ready!"));
        yield return checkInternetConnection(connected =>
        {
            if (connected)
            {
                FetchDataAsync();
                return;
            }
            Debug.Log("RemoteConfig: no connection, applying the stored values.");
            SetDataFromPrefs();
        });
    }

    /// <summary>Probes the network and calls <paramref name="action"/> with the answer; no answer in time is no network.</summary>
    public IEnumerator checkInternetConnection(Action<bool> action)
    {
        var request = World.Require().Services.Connectivity.Begin();
        yield return request.WaitAtMost(ProbeTimeoutSeconds);
        action(request.Succeeded);
    }

    /// <summary>Asks for the configuration with a cache age of zero; one fetch per pass.</summary>
    public void FetchDataAsync()
    {
        if (fetched) return;
        fetched = true;
        Debug.Log("Fetching data...");
        // The continuation is the service's, not this object's: the apply still lands if the scene moved on meanwhile.
        Service.Fetch(TimeSpan.Zero).Then(outcome => FetchComplete(outcome));
    }

    public void FetchComplete(ServiceTaskOutcome fetchTask)
    {
        Debug.Log(fetchTask switch
        {
            ServiceTaskOutcome.Canceled => "Fetch canceled.",
            ServiceTaskOutcome.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        var service = Service;
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                break;
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                return;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled) Debug.Log("Fetch throttled until " + Seconds(info.ThrottledEndTime));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error) Debug.Log("Fetch failed for unknown reason");
                return;
            default:
                return;
        }
        var defaultsDone = defaultsRequest ?? service.SetDefaults(BuildDefaults());
        service.Activate().Then(_ => defaultsDone.Then(_ => LoadFetchedValues(service)));
    }

    /// <summary>Fills the values from the stored mirrors (a missing mirror reads its offline value) and applies them.</summary>
    public void SetDataFromPrefs()
    {
        values.Clear();
        foreach (var key in Table.Keys)
        {
            if (!key.MirrorAsInt)
            {
                values[key.Key] = Prefs.GetString(key.MirrorKey, key.Offline);
                continue;
            }
            var stored = Prefs.GetInt(key.MirrorKey, int.Parse(key.Offline, CultureInfo.InvariantCulture));
            // Stored flags are integers: anything but 0 is set.
            values[key.Key] = key.Kind == RemoteValueKind.Flag ? (stored != 0 ? "1" : "0") : stored.ToString(CultureInfo.InvariantCulture);
        }
        ApplyChanges();
    }

    /// <summary>Writes every value that reads into <see cref="GlobalGameManager"/>; the others keep what they had.</summary>
    public void ApplyChanges()
    {
        var ggm = GlobalGameManager.Instance;
        if (ggm is null)
        {
            Debug.LogWarning("RemoteConfig: no GlobalGameManager to apply the values to.");
            return;
        }
        var keys = Table.Keys;
        var next = NextSettings(ggm.rVideoSettings);
        for (var i = 0; i < keys.Count; i++)
        {
            if (i == Table.SettingsSwapIndex) ggm.rVideoSettings = next;
            if (Read(keys[i]) is not { } value) continue;
            keys[i].Apply(ggm, next, value, values[keys[i].Key]);
        }
        if (keys.Count <= Table.SettingsSwapIndex) ggm.rVideoSettings = next;
    }

    /// <summary>The decimal digits of <paramref name="n"/>, most significant first; none for 0.</summary>
    public static List<int> GetDigits(int n)
    {
        var digits = new List<int>();
        var rest = Math.Abs((long)n);
        while (rest > 0)
        {
            digits.Insert(0, (int)(rest % 10));
            rest /= 10;
        }
        return digits;
    }

    private void LoadFetchedValues(IRemoteConfigService service)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Seconds(service.Info.FetchTime)));
        values.Clear();
        foreach (var key in Table.Keys)
        {
            // A key the service holds neither fetched nor as a default has no value: it is neither mirrored nor applied.
            var value = service.GetValue(key.Key);
            if (value.HasValue) values[key.Key] = value.StringValue;
        }
        foreach (var key in Table.Keys)
        {
            if (key.MirrorReadOnly || Read(key, quiet: true) is not { } parsed) continue;
            if (key.MirrorAsInt) Prefs.SetInt(key.MirrorKey, parsed is bool b ? (b ? 1 : 0) : (int)parsed);
            else Prefs.SetString(key.MirrorKey, values[key.Key]);
        }
        ApplyChanges();
        RemoteConfigDataFetchedEvent?.Invoke();
    }

    // The checked value of a key, or none when it has no value or does not read (said once, at apply).
    private object? Read(RemoteConfigKey key, bool quiet = false)
    {
        if (!values.TryGetValue(key.Key, out var text)) return null;
        if (key.TryRead(text, out var value, out var problem)) return value;
        if (problem is not null && !quiet)
            Debug.LogWarning($"RemoteConfig: \"{key.Key}\" value \"{Shorten(text)}\" not applied ({problem}); keeping the current value.");
        return null;
    }

    // A fresh record: the switches the table does not name go back to their defaults; the named ones start from the
    // current record so a key without a usable value keeps what it had; both lists are taken over, not copied.
    private static RewardedVideoSettings NextSettings(RewardedVideoSettings current) => new()
    {
        showIntroCutscene = current.showIntroCutscene,
        canShowAppOpenAd = current.canShowAppOpenAd,
        canSkipIntroCutscene = current.canSkipIntroCutscene,
        skipIntroCutsceneTime = current.skipIntroCutsceneTime,
        canSkipTutorial = current.canSkipTutorial,
        skipTutorialTime = current.skipTutorialTime,
        canSkipGpCutscene = current.canSkipGpCutscene,
        skipGpCutsceneTime = current.skipGpCutsceneTime,
        canUnlockShopItemByVideo = current.canUnlockShopItemByVideo,
        shopItemRewardedSettingsList = current.shopItemRewardedSettingsList,
        maxStamina = current.maxStamina,
        staminaReductionRate = current.staminaReductionRate,
        staminaRefillRate = current.staminaRefillRate,
        totalTriesBeforeShowingStaminaPopup = current.totalTriesBeforeShowingStaminaPopup,
        newAbilitiesSettingsList = current.newAbilitiesSettingsList,
        canEnableWantedLevel = current.canEnableWantedLevel,
        canShowFirstAd = current.canShowFirstAd,
        canShowSecondAd = current.canShowSecondAd,
        specialAbilitiesRewardedSettingsList = current.specialAbilitiesRewardedSettingsList,
    };

    private Dictionary<string, object> BuildDefaults()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in Table.Keys)
            if (key.ServiceDefault is { } value) defaults[key.Key] = value;
        return defaults;
    }

    private void SeedMirrors()
    {
        var ggm = GlobalGameManager.Instance;
        if (ggm is null)
        {
            Debug.LogWarning("RemoteConfig: no GlobalGameManager to seed the mirrors from.");
            return;
        }
        foreach (var key in Table.Keys)
        {
            if (key.Seed is null) continue;
            var seed = key.Seed(ggm);
            if (key.MirrorAsInt) Prefs.SetInt(key.MirrorKey, int.Parse(seed, CultureInfo.InvariantCulture));
            else Prefs.SetString(key.MirrorKey, seed);
        }
        Prefs.SetInt(PrefSettedKey, 1);
    }

    private static string Seconds(double runSeconds) => runSeconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..77] + "...";
}
