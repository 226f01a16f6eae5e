using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The career level list: unlocks the items up to the stored progress, locks the next one behind a rewarded video,
/// lets the player pick any unlocked level and leads into career play down the menu road.
/// </summary>
public sealed class LevelUIPanel : Component
{
    /// <summary>Distance between two items of the list, canvas units.</summary>
    public const float ItemSpacing = LevelStrip.ItemSpacing;

    public int currentLevel;
    public int totalUnlockedLevels;
    public LevelUIItem?[] Levels = [];
    public GameObject? PlayButton;
    public RectTransform? contentPanel;
    public GameObject? levelUI;

    private LevelStrip strip;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    protected override void Awake() => strip.TakeHome(contentPanel);

    protected override void OnEnable()
    {
        // A road hides the list when play is pressed; the panel opened again later shows it again.
        if (levelUI) levelUI!.SetActive(true);
        currentLevel = Prefs.GetInt("CurrentLevel");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevels");
        RefreshList();
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += UnlockCurrentLevelIfLocked;
    }

    protected override void OnDisable() => WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= UnlockCurrentLevelIfLocked;

    protected override void Start() => FbAnalytics.Instance?.LogEvent("CM_LS_OP");

    private void RefreshList()
    {
        strip.Show(Levels, contentPanel, totalUnlockedLevels, Ggm?.totalCareerModeLevels ?? 5);
        var unlocked = Prefs.GetInt("TotalUnlockedLevels");
        LevelButtonPressed(unlocked);
        Prefs.SetInt("CurrentLevel", unlocked);
    }

    public void LevelButtonPressed(int index)
    {
        if (!LevelStrip.Select(Levels, totalUnlockedLevels, index)) return;
        Prefs.SetInt("CurrentLevel", index);
        if (Ggm is { } ggm) ggm.selectedLevelIndex = index;
        if (PlayButton) PlayButton!.SetActive(true);
    }

    public void UnlockCurrentLevelIfLocked(RewardPromptType promptType)
    {
        if (promptType != RewardPromptType.CMLEVEL) return;
        Ggm?.LevelComplete(true);
        currentLevel = LevelStrip.PassVideoOffer(Levels, currentLevel, 8, 8);
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevels");
        RefreshList();
    }

    /// <summary>Completes the selected level without a video. Nothing calls it; scene wiring may.</summary>
    public void LevelComplete()
    {
        Ggm?.LevelComplete(false);
        currentLevel = Prefs.GetInt("CurrentLevel");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevels");
        RefreshList();
    }

    public void Play()
    {
        if (levelUI) levelUI!.SetActive(false);
        StartCoroutine(MenuRoad.Run("CAREER", null, () => Invoke(nameof(LoadGP), 1f)));
    }

    public void LoadGP() => Ggm?.LoadOWGameplay();

    public void panelEnabled()
    {
    }
}
