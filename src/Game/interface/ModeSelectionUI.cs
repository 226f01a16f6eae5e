/*
 * Keeps the chosen entry and the counts of watched videos, and turns both into what the panel
 * shows and what PLAY starts. OnEnable picks the saved entry and listens for reward events; Start
 * reads the game manager's lock settings and the saved counts, then shows or lifts the covers.
 * Each reward event goes to UpdateWatchedVideosCount, which saves the new count and unlocks the
 * mode when the total is reached. Sniper and career have separate counts but share one total.
 * ModeSelectionBuilder fills the object fields, and they are tested before use because they may be
 * empty.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The mode-selection panel: four entries (open world, boss, sniper, career), the career and sniper ones locked until
/// enough rewarded videos are watched, the chosen entry remembered across runs and made the current mode the moment
/// it is chosen. Play goes down the menu road into the open world, or to the chosen mode's level list.
/// </summary>
public sealed class ModeSelectionUI : Component
{
    /// <summary>
    /// Stores the entry's index, not its mode, so reordering the entries changes what a saved
    /// number means.
    /// </summary>
    public const string SelectedModeKey = "SelectedMode";

    /// <summary>The mode each entry stands for: the entry order and the mode order differ.</summary>
    public static readonly CurrentMode[] EntryModes = [CurrentMode.OPENWORLD, CurrentMode.BOSS, CurrentMode.SNIPER, CurrentMode.CAREER];

    public bool lockCareerMode;
    /// <summary>
    /// The lock flags and the total keep these values only when there is no game manager; otherwise
    /// Start overwrites them.
    /// </summary>
    public bool lockSniperMode = true;
    /// <summary>
    /// Indexed like EntryModes: 2 is sniper and 3 is career, numbers the unlock methods and
    /// StartGame also rely on.
    /// </summary>
    public GameObject?[] modes = new GameObject?[4];
    public int selectedMode;
    public GameObject? careerModeLock;
    public Button? careerModeBtn;
    public GameObject? sniperModeLock;
    public Button? sniperModeBtn;
    /// <summary>
    /// The cover that UnlockSniperMode hides; the builder sets it to the same object as
    /// sniperModeLock.
    /// </summary>
    public GameObject? lockedUI;
    public int totalVideosToWatch = 3;
    public int watchedVideoCount;
    public int watchedVideoCountCM;
    public Text? watchedVideoCountText;
    public Text? watchedVideoCountTextCM;

    /// <summary>True while a mode selection is up in the running world: it counts the mode videos then.</summary>
    public static bool IsCountingVideos => World.Current is not null && EngineObject.FindObjectOfType<ModeSelectionUI>() is not null;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    /// <summary>
    /// Drops the event when there is no analytics instance.
    /// </summary>
    private static void Log(string e) => FbAnalytics.Instance?.LogEvent(e);

    protected override void OnEnable()
    {
        if (Prefs.GetInt(ZKConstants.SNIPER_MODE_UNLOCKED) == 1) UnlockSniperMode();
        // Has to follow the unlock above, which sets selectedMode to 2; this call then selects the
        // saved entry.
        OnModeButtonClick(Prefs.GetInt(SelectedModeKey));
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += UpdateWatchedVideosCount;
    }

    protected override void OnDisable()
    {
        // The event is static and would otherwise go on calling a hidden panel; leaving this out
        // would also count a video twice after the panel is shown again.
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= UpdateWatchedVideosCount;
    }

    protected override void Start()
    {
        // Comes first because the labels and both lock checks below use these values.
        if (Ggm is { } ggm)
        {
            lockCareerMode = ggm.lockCareerMode;
            lockSniperMode = ggm.lockSniperMode;
            totalVideosToWatch = ggm.videosToWatchCount;
        }
        Log("ZK_MS_LD");
        watchedVideoCount = Prefs.GetInt(ZKConstants.MODE_WV_COUNT);
        watchedVideoCountCM = Prefs.GetInt(ZKConstants.CM_MODE_WV_COUNT);
        WriteLabels();
        if (lockCareerMode)
        {
            if (careerModeBtn) careerModeBtn!.Interactable = false;
            if (careerModeLock) careerModeLock!.SetActive(true);
            // Either the saved flag or a full count lifts the lock, so a count of 3 still unlocks
            // when the flag is not set. With a total of 0 the mode opens at once.
            if (Prefs.GetInt(ZKConstants.CAREER_MODE_UNLOCKED) == 1 || watchedVideoCountCM >= totalVideosToWatch) UnlockCareerMode();
        }
        if (lockSniperMode)
        {
            if (sniperModeBtn) sniperModeBtn!.Interactable = false;
            if (sniperModeLock) sniperModeLock!.SetActive(true);
            if (Prefs.GetInt(ZKConstants.SNIPER_MODE_UNLOCKED) == 1 || watchedVideoCount >= totalVideosToWatch) UnlockSniperMode();
        }
    }

    /// <summary>"1/3": videos watched of those needed.</summary>
    public static string CountLabel(int watched, int total) => watched + "/" + total;

    private void WriteLabels()
    {
        if (watchedVideoCountText) watchedVideoCountText!.Value = CountLabel(watchedVideoCount, totalVideosToWatch);
        if (watchedVideoCountTextCM) watchedVideoCountTextCM!.Value = CountLabel(watchedVideoCountCM, totalVideosToWatch);
    }

    /// <summary>
    /// Selects an entry, from a click or from the saved index. Cards pass 0 to 3; for other values
    /// no outline lights and the current mode stays as it was.
    /// </summary>
    public void OnModeButtonClick(int val)
    {
        Entry(val)?.EnableOutline(false);
        selectedMode = val;
        Prefs.SetInt(SelectedModeKey, val);
        if (val is >= 0 and <= 3 && Ggm is { } ggm) ggm.currentGameMode = EntryModes[val];
        // Clears the outlines before the next line lights one, so a single card is marked.
        ResetSprites();
        Entry(val)?.EnableOutline(true);
    }

    public void ResetSprites()
    {
        for (var i = 0; i < modes.Length; i++) Entry(i)?.EnableOutline(false);
    }

    /// <summary>
    /// Gives null for an index out of range, an empty slot or a card without a ModeUIObject, so
    /// callers can use ?. and skip it.
    /// </summary>
    private ModeUIObject? Entry(int i) => i >= 0 && i < modes.Length && modes[i] ? modes[i]!.GetComponent<ModeUIObject>() : null;

    /// <summary>
    /// Lifts the cover and makes career the selected entry and the current mode. The caller saves
    /// the unlocked flag.
    /// </summary>
    public void UnlockCareerMode()
    {
        if (careerModeLock) careerModeLock!.SetActive(false);
        if (careerModeBtn) careerModeBtn!.Interactable = true;
        selectedMode = 3;
        if (Ggm is { } ggm) ggm.currentGameMode = CurrentMode.CAREER;
    }

    public void UnlockSniperMode()
    {
        if (lockedUI) lockedUI!.SetActive(false);
        // Reaches the button through the card in slot 2, with checks for a short array or an empty
        // slot.
        if (modes.Length > 2 && modes[2] && modes[2]!.GetComponent<Button>() is { } b) b.Interactable = true;
        selectedMode = 2;
        if (Ggm is { } ggm) ggm.currentGameMode = CurrentMode.SNIPER;
    }

    /// <summary>
    /// Counts one watched video for the mode named by rType; other types change nothing. With no
    /// prompt panel the counting goes on and only the messages are skipped.
    /// </summary>
    public void UpdateWatchedVideosCount(RewardPromptType rType)
    {
        var panel = RewardPromptPanel.Instance;
        var gate = panel?.watchAdsToUnlockScript;
        switch (rType)
        {
            case RewardPromptType.CMMODE:
                // Stops the count at the total. Below, the count therefore meets the total exactly
                // once, and the unlock runs on that video.
                if (!lockCareerMode || watchedVideoCountCM >= totalVideosToWatch) return;
                watchedVideoCountCM++;
                WriteLabels();
                // Tells how many are left: after the first of 3 the text is made for 2.
                panel?.UpdateRewardText(WatchAdsToUnlockSniperMode.ModePromptText(totalVideosToWatch - watchedVideoCountCM));
                Log("CM_PW_" + watchedVideoCountCM + "_" + totalVideosToWatch);
                // Saved after each video, so progress survives leaving the game before the mode is
                // unlocked.
                Prefs.SetInt(ZKConstants.CM_MODE_WV_COUNT, watchedVideoCountCM);
                if (watchedVideoCountCM != totalVideosToWatch) return;
                panel?.EnablePrompt("CAREER MODE UNLOCKED", "CONGRATULATIONS! MODE UNLOCKED SUCCESSFULLY", gate?.ModeSpriteCM, RewardPromptType.CMMODE, false, false);
                Log("CM_CW_UNLOCKED");
                UnlockCareerMode();
                Prefs.SetInt(ZKConstants.CAREER_MODE_UNLOCKED, 1);
                break;
            case RewardPromptType.MODE:
                // Comes before the early return, so time runs at normal speed again even when
                // nothing is counted.
                Time.TimeScale = 1f;
                if (watchedVideoCount >= totalVideosToWatch) return;
                watchedVideoCount++;
                WriteLabels();
                panel?.UpdateRewardText(WatchAdsToUnlockSniperMode.ModePromptText(totalVideosToWatch - watchedVideoCount));
                Prefs.SetInt(ZKConstants.MODE_WV_COUNT, watchedVideoCount);
                Log("SM_PW_" + watchedVideoCount + "_" + totalVideosToWatch);
                // Goes on only for the video that completes the total, such as the third of 3.
                if (watchedVideoCount != totalVideosToWatch) return;
                panel?.EnablePrompt("SNIPER MODE UNLOCKED", "CONGRATULATIONS! MODE UNLOCKED SUCCESSFULLY", gate?.sniperModeSprite, RewardPromptType.SNIPERLEVEL, false, false);
                Log("SM_CW_UNLOCKED");
                UnlockSniperMode();
                Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1);
                break;
        }
    }

    public void StartGame()
    {
        switch (selectedMode)
        {
            case 0:
                // The panel hides itself in the road's beforeLoading step, so it stays up during a
                // sponsor wait. The load follows 0.5 s after the loading bar is full.
                StartCoroutine(MenuRoad.Run("OPEN WORLD", () => GameObject.SetActive(false), () => Invoke(nameof(LoadOWGameplay), 0.5f)));
                break;
            case 1:
                GameObject.SetActive(false);
                // The other modes skip the road here: the panel hides and the mode's own selection
                // panel opens.
                MainMenuUIHandler.instance?.openPanel(PanelType.BossSelection);
                break;
            case 2:
                GameObject.SetActive(false);
                MainMenuUIHandler.instance?.openPanel(PanelType.SniperLevelSelection);
                break;
            case 3:
                GameObject.SetActive(false);
                MainMenuUIHandler.instance?.openPanel(PanelType.LevelSelection);
                break;
        }
    }

    /// <summary>
    /// Invoke calls this by its name from StartGame; without a game manager it does nothing.
    /// </summary>
    public void LoadOWGameplay() => Ggm?.LoadOWGameplay();

    /// <summary>Shows the loading screen and loads the sniper scene once it is full. Kept for scene wiring; nothing calls it.</summary>
    public void EnableLoadingScreen()
    {
        if (PermenentUIPanelHandler.Instance?.LoadingScript is { } loading)
            Zarnik.Game.LoadingScreenBuilder.Show(loading, () => SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME), "SNIPER");
    }
}
