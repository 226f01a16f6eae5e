/*
 * Runs the rewarded video flow from prompt to announcement, with selectedType as the one record of
 * what the current video is for. An opener or a button press sets that type, RewardRoutine freezes
 * play and shows the video, and the ads callback lands in RewardedVideoWatchedSuccessfully, which
 * picks its message by the type. Mode rewards raise the watched event inside that callback. For
 * other types the callback only shows its messages, and the event needs a separate call to
 * GiveRewardManually. Two flags track whether a reward is owed and whether one was earned, so the
 * type and both flags must be settled before the next video starts.
 */
using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The rewarded gate on the prompt's object: opens prompts, runs the video and, once the ads service reports the
/// reward, announces it and raises <see cref="rewardedVideoWatchedEvent"/>. It grants nothing itself; each feature
/// listens and acts on its own type.
/// </summary>
public class WatchAdsToUnlockSniperMode : Component
{
    /// <summary>
    /// The event is static, so a listener with a shorter life must unsubscribe, as
    /// WatchAdsToInvokeGivenEvent does in OnDisable, or its handler runs after the object is gone.
    /// </summary>
    [field: RunState]
    public static event RewardedVideoWatched? rewardedVideoWatchedEvent;
    /// <summary>
    /// Raised from RewardedSkippedOrClosed alone, with whatever selectedType holds at that moment.
    /// </summary>
    [field: RunState]
    public static event RewardedVideoWatched? rewardedVideoSkipped;

    public Sprite? ModeSprite;
    public Sprite? ModeSpriteCM;
    public Sprite? CMLevelSprite;
    public Sprite? SniperLevelSprite;
    /// <summary>
    /// Shared by both mode prompts and the sniper level prompt, so a new picture here changes all
    /// three.
    /// </summary>
    public Sprite? sniperModeSprite;
    public Sprite? tutorialSprite;
    public Sprite? cutsceneSprite;
    /// <summary>
    /// The ads callback carries no type. Changing this between the start of a video and its
    /// callback changes which reward is announced.
    /// </summary>
    public RewardPromptType selectedType;
    /// <summary>
    /// True while a watched event is owed. RaiseOwed clears it, so one debt is raised once.
    /// </summary>
    public bool invokeEventAfterPanelClosed;
    /// <summary>
    /// Set when a reward arrives, cleared when the next video starts or when RaiseOwed runs. While
    /// it is true, closing the panel is not reported as a skip.
    /// </summary>
    public bool videoWatchedSuccessfully;

    /// <summary>
    /// Looked up on each use instead of cached, and null when no panel exists, so callers go
    /// through a null check.
    /// </summary>
    private static RewardPromptPanel? Panel => RewardPromptPanel.Instance;

    private static void Log(string e) => FbAnalytics.Instance?.LogEvent(e);

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    /// <summary>
    /// Wires the panel's buttons once. With no panel at this moment none of them reach
    /// RewardButtonClicked through here.
    /// </summary>
    protected override void Start()
    {
        if (Panel is not { } panel) return;
        foreach (var button in panel.rewardedButtonsList)
        {
            // List entries that are missing, or that have no Button component beside them, are
            // passed over.
            if (!button || button.Button is not { } b) continue;
            var captured = button;
            // The type and the no-video flag are read at the press, not now, so later changes to
            // the button's fields take effect without rewiring.
            b.OnClick.AddListener(() => RewardButtonClicked(captured.rewardtype, captured.giveRewardWithoutVideo));
        }
    }

    // ---------------------------------------------------------------- openers

    public void EnableModePrompt() => IfAdAvailable("SM_WV_CL", EnableMPrompt);

    public void EnableMPrompt() => OpenModePrompt(ZKConstants.MODE_WV_COUNT, RewardPromptType.MODE);

    public void EnableModePromptCM() => IfAdAvailable("CM_WV_CL", EnableMPromptCM);

    public void EnableMPromptCM() => OpenModePrompt(ZKConstants.CM_MODE_WV_COUNT, RewardPromptType.CMMODE);

    /// <summary>
    /// Goes straight to the video without a prompt. The type has to be set first because
    /// RewardRoutine reads it, and it stays set even when no ad is available.
    /// </summary>
    public void EnableCmLevelPrompt()
    {
        selectedType = RewardPromptType.CMLEVEL;
        IfAdAvailable("CML_WV_CL", () => WatchRewardedVideo(true));
    }

    public void EnableSniperLevelPrompt()
    {
        selectedType = RewardPromptType.SNIPERLEVEL;
        IfAdAvailable("SML_WV_CL", () => WatchRewardedVideo(true));
    }

    public void EnableCutscenePrompt() => IfAdAvailable("SCS_WV_CL", EnableSkipCSPrompt);

    public void EnableSkipCSPrompt() => Open("SKIP CUTSCENE", "WATCH AD TO SKIP CUTSCENE", cutsceneSprite, RewardPromptType.INTROCUTSCENE);

    public void EnableSkipTutorialPrompt() => IfAdAvailable("ST_WV_CL", EnableSTPrompt);

    public void EnableSTPrompt() => Open("SKIP TUTORIAL", "WATCH AD TO SKIP TUTORIAL", tutorialSprite, RewardPromptType.TUTORIAL);

    public void EnableGPCutscenePrompt() => IfAdAvailable("GC_WV_CL", EnableGP_CSPrompt);

    public void EnableGP_CSPrompt() => Open("SKIP CUTSCENE", "WATCH AD TO SKIP THIS CUTSCENE", cutsceneSprite, RewardPromptType.GP_CUTSCENE);

    /// <summary>
    /// Opens the prompt without asking whether an ad is available, unlike EnableCmLevelPrompt,
    /// which asks but shows no prompt.
    /// </summary>
    public void EnableCMLvlPrompt() => Open("UNLOCK LEVEL", "WATCH AD TO UNLOCK THIS LEVEL", CMLevelSprite, RewardPromptType.CMLEVEL);

    public void EnableSniperLvlPrompt() => Open("UNLOCK LEVEL", "WATCH AD TO UNLOCK THIS LEVEL", sniperModeSprite, RewardPromptType.SNIPERLEVEL);

    /// <summary>"WATCH 2 MORE ADS TO UNLOCK THIS MODE" / "WATCH 1 MORE AD TO ...".</summary>
    public static string ModePromptText(int remaining) => "WATCH " + remaining + " MORE " + (remaining > 1 ? "ADS" : "AD") + " TO UNLOCK THIS MODE";

    private void OpenModePrompt(string countKey, RewardPromptType type)
    {
        // With a target of 3 and a stored count of 1, remaining is 2 and the text reads "WATCH 2
        // MORE ADS"; with a count of 2 it reads "WATCH 1 MORE AD". The target falls back to 3 when
        // there is no game manager.
        var remaining = (Ggm?.videosToWatchCount ?? 3) - Prefs.GetInt(countKey);
        Open("UNLOCK MODE", ModePromptText(remaining), sniperModeSprite, type);
    }

    /// <summary>
    /// Records the type even when there is no panel to show the prompt on.
    /// </summary>
    private void Open(string title, string text, Sprite? sprite, RewardPromptType type)
    {
        Panel?.EnablePrompt(title, text, sprite, type, true, false);
        selectedType = type;
    }

    /// <summary>
    /// The event is logged before the check, so it counts requests, including those that end in the
    /// "not available" message.
    /// </summary>
    private static void IfAdAvailable(string logged, Action then)
    {
        Log(logged);
        if (BrenvikAdsHelperClass.IsRewardedAvailable()) then();
        else Panel?.ShowAdNotAvailableMessage();
    }

    // ---------------------------------------------------------------- the video

    public void RewardButtonClicked(RewardPromptType rwdBtnType, bool giveRewardWithoutVideo)
    {
        selectedType = rwdBtnType;
        // Without a video only the three skip types are granted. Another type returns with nothing
        // granted, though selectedType has already changed.
        if (giveRewardWithoutVideo)
        {
            if (rwdBtnType is RewardPromptType.INTROCUTSCENE or RewardPromptType.TUTORIAL or RewardPromptType.GP_CUTSCENE)
            {
                RewardedVideoWatchedSuccessfully();
                // The reward method sets no time scale in its branches for the skip types, so play
                // is frozen here.
                Time.TimeScale = 0f;
            }
            return;
        }
        if (Ggm is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            // The answer comes later through a callback, by which time this component may have
            // been destroyed with its scene.
            if (!this) return;
            if (!connected)
            {
                Panel?.ShowInternetNotAvailableMessage();
                return;
            }
            WatchRewardedVideo(true);
            Log(rwdBtnType + "_WVA_CL");
        }));
    }

    /// <summary>Starts the reward routine; the flag is kept for callers and not used.</summary>
    public void WatchRewardedVideo(bool setTimeScaleToZero) => StartCoroutine(RewardRoutine());

    /// <summary>
    /// Expects selectedType to be set already. The flags and the stale ability id are reset before
    /// the video is shown, because the reward callback reads them.
    /// </summary>
    public IEnumerator RewardRoutine()
    {
        // A flag left from an earlier reward would keep a later skip from being reported.
        videoWatchedSuccessfully = false;
        // An ability id left by an earlier video that gave no reward is stale once a video of another kind starts.
        if (selectedType != RewardPromptType.PLAYER_ABILITY && Panel is { } panel) panel.unlockedAbility = SpecialAbilityType.NONE;
        Log(selectedType + "RS");
        Time.TimeScale = 0f;
        BrenvikAdsHelperClass.ShowRewardedVideo(RewardedVideoWatchedSuccessfully, null);
        // Waits in real time: the time scale is 0 here, so a wait in game time would not end. Play
        // resumes after half a second whether or not the reward has been reported.
        yield return new WaitForSecondsRealtime(0.5f);
        ResetTimeScaleIfShopNotOpened();
    }

    public void RewardedVideoWatchedSuccessfully()
    {
        Log(selectedType + "RWS");
        // Drops a debt left by an earlier reward, so only what the switch below sets can be raised
        // at the end.
        invokeEventAfterPanelClosed = false;
        videoWatchedSuccessfully = true;
        var panel = Panel;
        switch (selectedType)
        {
            case RewardPromptType.MODE or RewardPromptType.CMMODE:
                invokeEventAfterPanelClosed = true;
                // Runs before the event is raised, since listeners may change the stored count
                // that it compares.
                ReopenModePromptWhileLocked();
                break;
            case RewardPromptType.CMLEVEL:
                panel?.EnableNotificationPopup("CONGRATULATIONS! LEVEL UNLOCKED SUCCESSFULLY", RewardPromptType.CMLEVEL);
                Time.TimeScale = 1f;
                break;
            case RewardPromptType.SNIPERLEVEL:
                panel?.EnableNotificationPopup("CONGRATULATIONS! SNIPER LEVEL UNLOCKED SUCCESSFULLY", RewardPromptType.SNIPERLEVEL);
                Time.TimeScale = 1f;
                break;
            case RewardPromptType.INTROCUTSCENE:
                panel?.EnableNotificationPopup("CONGRATULATIONS! MAIN CUTSCENE SKIPPED SUCCESSFULLY!", RewardPromptType.INTROCUTSCENE);
                break;
            case RewardPromptType.TUTORIAL:
                panel?.EnableNotificationPopup("CONGRATULATIONS! TUTORIAL SKIPPED SUCCESSFULLY", RewardPromptType.TUTORIAL);
                break;
            case RewardPromptType.GP_CUTSCENE:
                panel?.EnableNotificationPopup("CONGRATULATIONS! QUEST CUTSCENE SKIPPED SUCCESSFULLY!", RewardPromptType.GP_CUTSCENE);
                break;
            case RewardPromptType.PLAYER_ABILITY:
                Time.TimeScale = 1f;
                // RewardRoutine keeps the ability id for this type alone, so it is still there to
                // name in the message.
                var ability = panel?.unlockedAbility ?? SpecialAbilityType.NONE;
                panel?.EnableNotificationPopup("CONGRATULATIONS! " + ability + " UNLOCKED SUCCESSFULLY!", RewardPromptType.PLAYER_ABILITY);
                panel?.DisablePromptPanel(true);
                break;
            case RewardPromptType.PLAYER_STAMINA:
                panel?.EnableNotificationPopup("CONGRATULATIONS! STAMINA RESTORED SUCCESSFULLY", RewardPromptType.PLAYER_STAMINA);
                panel?.DisablePromptPanel(true);
                break;
            case RewardPromptType.NONE:
                invokeEventAfterPanelClosed = false;
                panel?.DisablePromptPanel(true);
                panel?.DisableNotAvailablePanel();
                break;
            // SHOPITEM and BOSS_LEVEL: their features run their own videos; nothing goes through the gate.
        }
        // Only the mode cases above set the flag. RaiseOwed also clears videoWatchedSuccessfully,
        // so closing the reopened mode prompt afterwards counts as a skip.
        if (invokeEventAfterPanelClosed) RaiseOwed();
    }

    /// <summary>A second reward callback that announces through the feedback popup; no path hands it to the ads service.</summary>
    public void RewardedInterstitialWatchedSuccessfully()
    {
        Log(selectedType + "RWS");
        invokeEventAfterPanelClosed = false;
        videoWatchedSuccessfully = true;
        var panel = Panel;
        // Modes and levels raise the event at once, while skips and stamina owe it until
        // GiveRewardOnPanelClosed.
        switch (selectedType)
        {
            case RewardPromptType.MODE or RewardPromptType.CMMODE:
                ReopenModePromptWhileLocked();
                RaiseOwed();
                break;
            case RewardPromptType.CMLEVEL:
                panel?.EnablePrompt("LEVEL UNLOCKED", "CONGRATULATIONS! LEVEL UNLOCKED SUCCESSFULLY", CMLevelSprite, selectedType, false, false);
                Time.TimeScale = 1f;
                Raise(selectedType);
                break;
            case RewardPromptType.SNIPERLEVEL:
                panel?.EnablePrompt("SNIPER LEVEL UNLOCKED", "CONGRATULATIONS! SNIPER LEVEL UNLOCKED SUCCESSFULLY", SniperLevelSprite, selectedType, false, false);
                Time.TimeScale = 1f;
                Raise(selectedType);
                break;
            case RewardPromptType.INTROCUTSCENE:
                OweBehindPopup("MAIN CUTSCENE SKIPPED", "CONGRATULATIONS! MAIN CUTSCENE SKIPPED SUCCESSFULLY", cutsceneSprite);
                break;
            case RewardPromptType.TUTORIAL:
                OweBehindPopup("TUTORIAL SKIPPED", "CONGRATULATIONS! TUTORIAL SKIPPED SUCCESSFULLY", cutsceneSprite);
                break;
            case RewardPromptType.GP_CUTSCENE:
                OweBehindPopup("QUEST CUTSCENE SKIPPED", "CONGRATULATIONS! QUEST CUTSCENE SKIPPED SUCCESSFULLY", cutsceneSprite);
                break;
            case RewardPromptType.PLAYER_STAMINA:
                OweBehindPopup("STAMINA RESTORED", "CONGRATULATIONS! STAMINA RESTORED SUCCESSFULLY", panel?.staminaSprite);
                break;
            // Types without a case of their own, such as PLAYER_ABILITY, raise the event with no
            // popup.
            default:
                Raise(selectedType);
                break;
        }
    }

    // While the mode is still locked (the count read before the mode selection counts this video) the prompt opens
    // again for the next video; play goes on under it.
    private void ReopenModePromptWhileLocked()
    {
        // With a target of 3, a stored count of 2 reopens the prompt and a count of 3 does not.
        // The CM prompt goes through the ad check again; the other opens directly.
        var total = Ggm?.videosToWatchCount ?? 3;
        if (selectedType == RewardPromptType.MODE)
        {
            if (Prefs.GetInt(ZKConstants.MODE_WV_COUNT) < total) EnableMPrompt();
        }
        else if (Prefs.GetInt(ZKConstants.CM_MODE_WV_COUNT) < total) EnableModePromptCM();
        Time.TimeScale = 1f;
    }

    private void OweBehindPopup(string title, string text, Sprite? sprite)
    {
        Panel?.EnablePrompt(title, text, sprite, selectedType, false, true);
        invokeEventAfterPanelClosed = true;
    }

    /// <summary>
    /// Leaves both flags as they are, unlike RaiseOwed.
    /// </summary>
    public void GiveRewardManually() => Raise(selectedType);

    public void GiveRewardOnPanelClosed()
    {
        if (invokeEventAfterPanelClosed) RaiseOwed();
    }

    public void RewardedSkippedOrClosed()
    {
        // After an earned reward this returns before the time scale is touched, so a freeze set
        // for the reward stays.
        if (videoWatchedSuccessfully) return;
        ResetTimeScaleIfShopNotOpened();
        rewardedVideoSkipped?.Invoke(selectedType);
    }

    public void ResetTimeScaleIfShopNotOpened()
    {
        // A missing panel counts as a closed shop, so time runs again.
        if (!(Panel?.ShopEnabled ?? false)) Time.TimeScale = 1f;
    }

    public void SetCurrentType(RewardPromptType newType) => selectedType = newType;

    /// <summary>
    /// Both flags are cleared before the event goes out, so a handler that calls back into the gate
    /// finds the debt settled, and state it sets is not wiped afterwards.
    /// </summary>
    private void RaiseOwed()
    {
        invokeEventAfterPanelClosed = false;
        videoWatchedSuccessfully = false;
        Raise(selectedType);
    }

    private static void Raise(RewardPromptType type) => rewardedVideoWatchedEvent?.Invoke(type);
}
