using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The main menu's list of sniper levels: the levels reached are open, the next one waits behind a rewarded video,
/// a pick sets the level the sniper scene plays, and PLAY goes down the menu road into "GameplaySniper". Each time it
/// opens or a level is unlocked it copies the stored progress into the sniper save record's airport total.
/// </summary>
public sealed class SniperLevelUIPanel : Component, IUIPanelInterface
{
    /// <summary>Distance between two items of the list, canvas units.</summary>
    public const float ItemSpacing = LevelStrip.ItemSpacing;

    private int currentLevel;
    private int totalUnlockedLevels;

    public LevelUIItem?[] Levels = [];
    public GameObject? PlayButton;
    public RectTransform? contentPanel;
    public GameObject? levelUI;

    private LevelStrip strip;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    private static int TotalLevels => Ggm?.totalSniperModeLevels ?? 11;

    public int CurrentLevel => currentLevel;

    public int TotalUnlockedLevels => totalUnlockedLevels;

    protected override void Awake() => strip.TakeHome(contentPanel);

    protected override void OnEnable()
    {
        // The road hides the list when PLAY is pressed; opened again later, it shows again.
        if (levelUI) levelUI!.SetActive(true);
        CustomAdsManager.ShowLevelSelectionAd();
        currentLevel = Prefs.GetInt("CurrentLevelS");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevelsS");
        CopyProgressToSave();
        RefreshList();
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += UnlockCurrentLevelIfLocked;
    }

    protected override void OnDisable() => WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= UnlockCurrentLevelIfLocked;

    protected override void Start() => FbAnalytics.Instance?.LogEvent("SM_LS_OP");

    public void panelEnabled()
    {
    }

    private static void CopyProgressToSave()
    {
        if (DataManager.Instance is { } data) data.dataContainer.totalLevelsUnlockedAirport = Prefs.GetInt("TotalUnlockedLevelsS") + 1;
    }

    private void RefreshList()
    {
        strip.Show(Levels, contentPanel, totalUnlockedLevels, TotalLevels);
        var unlocked = Prefs.GetInt("TotalUnlockedLevelsS");
        LevelButtonPressed(unlocked);
        Prefs.SetInt("CurrentLevelS", unlocked);
        if (Ggm is { } ggm) ggm.selectedLevelIndexS = totalUnlockedLevels;
    }

    /// <summary>Picks a level reached; one beyond them is ignored. The hub's selected index keeps the last refresh's value.</summary>
    public void LevelButtonPressed(int index)
    {
        if (!LevelStrip.Select(Levels, totalUnlockedLevels, index)) return;
        Prefs.SetInt("CurrentLevelS", index);
        if (DataManager.Instance is { } data) data.currentLevelSelected = index;
        if (PlayButton) PlayButton!.SetActive(true);
    }

    /// <summary>The rewarded unlock of the next level; other videos, and one that arrives with every level open, change nothing.</summary>
    public void UnlockCurrentLevelIfLocked(RewardPromptType type)
    {
        if (type != RewardPromptType.SNIPERLEVEL) return;
        if (Prefs.GetInt("TotalUnlockedLevelsS") >= TotalLevels - 1) return;
        Ggm?.LevelCompleteSniper();
        currentLevel = LevelStrip.PassVideoOffer(Levels, currentLevel, 10, 9);
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevelsS");
        CopyProgressToSave();
        RefreshList();
    }

    /// <summary>Completes the selected level without a video. Nothing calls it; scene wiring may.</summary>
    public void LevelComplete()
    {
        Ggm?.LevelCompleteSniper();
        currentLevel = Prefs.GetInt("CurrentLevelS");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevelsS");
        RefreshList();
    }

    /// <summary>PLAY: the story levels of the sniper (the secret mode chooses its own sub-mode), down the menu road.</summary>
    public void Play()
    {
        if (levelUI) levelUI!.SetActive(false);
        if (DataManager.Instance is { } data) data.selectedMode = 0;
        StartCoroutine(MenuRoad.Run("SNIPER", null, () =>
        {
            if (Ggm is { } ggm) ggm.canShowAdOnGpStart = true;
            SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
        }));
    }
}
