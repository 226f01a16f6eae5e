using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The menu's boss level list: a strip of level buttons up to the highest unlocked one, the selected level's card and
/// PLAY, which leads into "BossMode ZK" down the menu road. Every opening re-reads the stored progress and selects the
/// highest unlocked level.
/// </summary>
public sealed class BossLevelUIPanel : Component
{
    public delegate void BossLevelUIEvents(int lvlNumber);

    /// <summary>Distance between two buttons of the strip, canvas units.</summary>
    public const float ItemSpacing = 464.24f;
    public const float LoadDelay = 1f;

    [field: RunState]
    public static event BossLevelUIEvents? bossLevelButtonPressedEvent;

    [RunState]
    public static BossLevelUIPanel? instance;

    public BossDetailsUIScript? bossDetails;
    public int currentLevel;
    public int totalUnlockedLevels;
    public BossLevelUIItem?[] Levels = [];
    public GameObject? PlayButton;
    public RectTransform? contentPanel;
    public GameObject? levelUI;

    private Vector2 contentHome;
    private bool homeTaken;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    protected override void Awake()
    {
        instance = this;
        TakeHome();
    }

    private void TakeHome()
    {
        if (homeTaken || contentPanel is null) return;
        contentHome = contentPanel.AnchoredPosition;
        homeTaken = true;
    }

    protected override void Start()
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            var index = i;
            Levels[i]?.m_Button?.OnClick.AddListener(() => LevelButtonPressed(index));
        }
        FbAnalytics.Instance?.LogEvent("BM_LS_OP");
    }

    protected override void OnEnable()
    {
        instance = this;
        if (levelUI) levelUI!.SetActive(true);
        CustomAdsManager.ShowLevelSelectionAd();
        currentLevel = Prefs.GetInt("CurrentLevelB");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevelsB");
        UpdateLevelsUI();
        bossDetails?.UpdateBossDetails(totalUnlockedLevels);
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void panelEnabled()
    {
    }

    private BossLevelUIItem? Item(int i) => i >= 0 && i < Levels.Length && Levels[i] ? Levels[i] : null;

    public void UpdateLevelsUI()
    {
        for (var i = 0; i <= totalUnlockedLevels; i++) Item(i)?.EnableLock(false);
        if (totalUnlockedLevels + 1 < (Ggm?.totalBossModeLevels ?? 11)) Item(totalUnlockedLevels + 1)?.EnableLock(true);
        // Measured from the strip's place as built, so opening the panel again does not walk the strip away.
        TakeHome();
        if (contentPanel is not null)
            contentPanel.AnchoredPosition = contentHome with { X = contentHome.X + (totalUnlockedLevels - 1) * -ItemSpacing };
        var unlocked = Prefs.GetInt("TotalUnlockedLevelsB");
        LevelButtonPressed(unlocked);
        Prefs.SetInt("CurrentLevelB", unlocked);
        if (Ggm is { } ggm) ggm.selectedBossLevelIndex = totalUnlockedLevels;
    }

    public void LevelButtonPressed(int index)
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
        if (index > totalUnlockedLevels) return;
        for (var i = 0; i <= totalUnlockedLevels; i++)
        {
            if (i == index)
            {
                bossLevelButtonPressedEvent?.Invoke(index);
                Item(i)?.EnableOutline(true);
            }
            else Item(i)?.EnableOutline(false);
        }
        Prefs.SetInt("CurrentLevelB", index);
        if (Ggm is { } ggm) ggm.selectedBossLevelIndex = index;
        if (PlayButton) PlayButton!.SetActive(true);
    }

    public void Play()
    {
        if (levelUI) levelUI!.SetActive(false);
        StartCoroutine(MenuRoad.Run("BOSS MODE", null, () => Invoke(nameof(LoadGP), LoadDelay)));
    }

    public void LoadGP() => Ggm?.LoadBossMode();
}
