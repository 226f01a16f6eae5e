/*
 * OnEnable opens the ability at once if its stored flag says so, and otherwise subscribes to the
 * reward event. Start then reads the settings, works out how many videos remain and wires the
 * overlay's press to PromptToUnlockAbility. That method marks the ability on the prompt panel, and
 * the reward event returns to UnlockAbility, which counts the video. Each way to open the ability
 * ends in UnlockThisAbility.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Keeps a special ability locked until the player has watched its number of rewarded videos; once unlocked it stays
/// unlocked for good. Sits on the lock overlay over the ability's button: the overlay's press offers the video, and
/// unlocking hides the overlay and switches the ability's button back on.
/// </summary>
public class LockAbilityScript : Component
{
    public SpecialAbilityType abilityType = SpecialAbilityType.NONE;
    public Sprite? abilitySprite;
    public Component? btnHandler;
    public bool abilityUnlocked;
    public AbilitiesRewardedSettings? rewardedSettings;
    public int watchedVideosForThisAbility;
    public int totalVideoToWatch;
    public int remainingVideosToWatch;

    /// <summary>
    /// Guards the static event: the handler is added once and removed once, however often the
    /// overlay is enabled or disabled.
    /// </summary>
    private bool subscribed;
    private bool wired;

    /// <summary>
    /// The suffix follows without a separator, as in TORNADO_ATTACKWVC for the watched count and
    /// TORNADO_ATTACKUNLOCKED for the flag. Players' progress is stored under these names.
    /// </summary>
    private string Key(string suffix) => abilityType + suffix;

    private string ShortName => AbilityNames.Short(abilityType);

    protected override void OnEnable()
    {
        if (Prefs.GetInt(Key("UNLOCKED")) == 1) UnlockThisAbility();
        if (!abilityUnlocked && !subscribed)
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += UnlockAbility;
            subscribed = true;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void Start()
    {
        rewardedSettings = GlobalGameManager.Instance?.rVideoSettings.GetSettingsForGivenAbility(abilityType);
        if (rewardedSettings is null)
        {
            // An ability missing from the settings is not held back.
            Debug.Log($"No rewarded settings for {abilityType}; its lock stays open.");
            UnlockThisAbility();
            return;
        }
        if (!rewardedSettings.canLockAbility)
        {
            UnlockThisAbility();
            return;
        }
        totalVideoToWatch = rewardedSettings.rewardedVideosToWatchCount;
        watchedVideosForThisAbility = Prefs.GetInt(Key("WVC"));
        // With 3 videos required and 1 watched this is 2, and the prompt reads "WATCH 2 MORE ADS".
        remainingVideosToWatch = totalVideoToWatch - watchedVideosForThisAbility;
        // Also covers settings lowered since the last run: 4 stored videos open an ability that
        // now asks for 3.
        if (watchedVideosForThisAbility >= totalVideoToWatch) UnlockThisAbility();
        if (!abilityUnlocked && !wired && GetComponent<Button>() is { } own)
        {
            own.OnClick.AddListener(() => PromptToUnlockAbility(abilityType));
            wired = true;
        }
    }

    public static string PromptTitle(string shortName) => "UNLOCK " + shortName + " ATTACK ABILITY";

    public static string PromptText(int remaining, string shortName) =>
        "WATCH " + remaining + " MORE " + (remaining > 1 ? "ADS" : "AD") + " TO UNLOCK " + shortName + " ATTACK ABILITY";

    /// <summary>
    /// The ability comes from abilityType, not from the argument. The connectivity answer arrives
    /// later, when this component or the panel may be gone, so both are checked again inside the
    /// callback.
    /// </summary>
    public void PromptToUnlockAbility(SpecialAbilityType abilityToUnlock)
    {
        if (GlobalGameManager.Instance is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            if (!this || RewardPromptPanel.Instance is not { } panel) return;
            if (!connected)
            {
                panel.ShowInternetNotAvailableMessage();
                return;
            }
            panel.EnablePrompt(PromptTitle(ShortName), PromptText(remainingVideosToWatch, ShortName), abilitySprite,
                RewardPromptType.PLAYER_ABILITY, true, true);
            // EnablePrompt sets only the reward type. Without this id UnlockAbility could not tell
            // that the video was meant for this ability.
            panel.unlockedAbility = abilityType;
        }));
    }

    public void ShowRewarded(SpecialAbilityType abilityToUnlock)
    {
        if (GlobalGameManager.Instance is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            if (this) RewardPromptPanel.Instance?.WatchAbilityVideo(connected, abilityType, true);
        }));
    }

    public void UnlockAbility(RewardPromptType rewardType)
    {
        if (rewardType != RewardPromptType.PLAYER_ABILITY || RewardPromptPanel.Instance is not { } panel || panel.unlockedAbility != abilityType) return;
        // Also ignores a reward that comes before Start has read the settings, when both numbers
        // are still 0.
        if (watchedVideosForThisAbility >= totalVideoToWatch) return;
        watchedVideosForThisAbility++;
        // With 3 required, videos 1 and 2 store the count, while the third stores the flag that
        // OnEnable checks from then on.
        if (watchedVideosForThisAbility == totalVideoToWatch)
        {
            Prefs.SetInt(Key("UNLOCKED"), 1);
            panel.unlockedAbility = SpecialAbilityType.NONE;
            UnlockThisAbility();
            FbAnalytics.Instance?.LogEvent(ShortName + "C_W");
            return;
        }
        Prefs.SetInt(Key("WVC"), watchedVideosForThisAbility);
        remainingVideosToWatch = totalVideoToWatch - watchedVideosForThisAbility;
        FbAnalytics.Instance?.LogEvent(ShortName + "_PW_" + watchedVideosForThisAbility + "_" + totalVideoToWatch);
    }

    /// <summary>
    /// Hiding the object comes last. It brings on OnDisable, whose second Unsubscribe does nothing
    /// because the flag is already cleared.
    /// </summary>
    public void UnlockThisAbility()
    {
        abilityUnlocked = true;
        Unsubscribe();
        if (btnHandler) btnHandler!.Enabled = true;
        GameObject.SetActive(false);
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= UnlockAbility;
        subscribed = false;
    }
}
