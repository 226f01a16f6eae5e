using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The career level list: unlocks the items up to the stored progress, locks the next one behind a rewarded video,
/// lets the player pick any unlocked level and leads into career play down the menu road.
/// </summary>
public sealed class LevelUIPanel : Component
{
    /// <summary>Distance between two items of the list, canvas units.</summary>
    public const float ItemSpacing = 464.24f;

    public int currentLevel;
    public int totalUnlockedLevels;
    public LevelUIItem?[] Levels = [];
    public GameObject? PlayButton;
    public RectTransform? contentPanel;
    public GameObject? levelUI;

    private Vector2 contentHome;
    private bool homeTaken;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    protected override void Awake() => TakeHome();

    // The list's place as built: every refresh puts it at this place plus the unlocked levels' offset.
    private void TakeHome()
    {
        if (homeTaken || contentPanel is null) return;
        contentHome = contentPanel.AnchoredPosition;
        homeTaken = true;
    }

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

    private LevelUIItem? Item(int i) => i >= 0 && i < Levels.Length && Levels[i] ? Levels[i] : null;

    private void RefreshList()
    {
        for (var i = 0; i <= totalUnlockedLevels; i++) Item(i)?.EnableLock(false);
        if (totalUnlockedLevels + 1 < (Ggm?.totalCareerModeLevels ?? 5)) Item(totalUnlockedLevels + 1)?.EnableLock(true);
        TakeHome();
        if (contentPanel is not null)
            contentPanel.AnchoredPosition = contentHome with { X = contentHome.X + (totalUnlockedLevels - 1) * -ItemSpacing };
        var unlocked = Prefs.GetInt("TotalUnlockedLevels");
        LevelButtonPressed(unlocked);
        Prefs.SetInt("CurrentLevel", unlocked);
    }

    public void LevelButtonPressed(int index)
    {
        if (index > totalUnlockedLevels) return;
        for (var i = 0; i <= totalUnlockedLevels; i++) Item(i)?.EnableOutline(i == index);
        Prefs.SetInt("CurrentLevel", index);
        if (Ggm is { } ggm) ggm.selectedLevelIndex = index;
        if (PlayButton) PlayButton!.SetActive(true);
    }

    public void UnlockCurrentLevelIfLocked(RewardPromptType promptType)
    {
        if (promptType != RewardPromptType.CMLEVEL) return;
        Ggm?.LevelComplete(true);
        if (currentLevel <= 8) currentLevel++;
        Item(currentLevel)?.EnableWatchVideoBtn(false);
        if (currentLevel <= 8) Item(currentLevel + 1)?.EnableWatchVideoBtn(true);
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
