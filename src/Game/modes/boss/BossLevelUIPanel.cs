/*
 * Turns stored progress into a chosen boss level and starts it. OnEnable reads the progress and
 * calls UpdateLevelsUI, which lays out the strip and selects through LevelButtonPressed, the same
 * path a click takes; that stores the choice in Prefs and in the GlobalGameManager. Play then
 * hides the list, and LoadGP loads the mode.
 */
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
    public const float ItemSpacing = LevelStrip.ItemSpacing;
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

    private LevelStrip strip;

    private static GlobalGameManager? Ggm => GlobalGameManager.Instance;

    protected override void Awake()
    {
        instance = this;
        strip.TakeHome(contentPanel);
    }

    protected override void Start()
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            // Each listener needs its own copy: the loop variable is shared by the closures and
            // would read Levels.Length by the time of a click.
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
        // Read before UpdateLevelsUI, which overwrites the stored value, so currentLevel keeps the
        // choice from before this opening.
        currentLevel = Prefs.GetInt("CurrentLevelB");
        totalUnlockedLevels = Prefs.GetInt("TotalUnlockedLevelsB");
        UpdateLevelsUI();
        bossDetails?.UpdateBossDetails(totalUnlockedLevels);
    }

    protected override void OnDisable()
    {
        // Clears the reference only if it is still this panel's, so a panel enabled later keeps
        // its own.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void panelEnabled()
    {
    }

    public void UpdateLevelsUI()
    {
        strip.Show(Levels, contentPanel, totalUnlockedLevels, Ggm?.totalBossModeLevels ?? 11);
        var unlocked = Prefs.GetInt("TotalUnlockedLevelsB");
        LevelButtonPressed(unlocked);
        Prefs.SetInt("CurrentLevelB", unlocked);
        if (Ggm is { } ggm) ggm.selectedBossLevelIndex = totalUnlockedLevels;
    }

    public void LevelButtonPressed(int index)
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
        // A refused level stops here, after the click sound: nothing is stored and PLAY stays as
        // it was.
        if (!LevelStrip.Select(Levels, totalUnlockedLevels, index)) return;
        if (index >= 0) bossLevelButtonPressedEvent?.Invoke(index);
        Prefs.SetInt("CurrentLevelB", index);
        if (Ggm is { } ggm) ggm.selectedBossLevelIndex = index;
        if (PlayButton) PlayButton!.SetActive(true);
    }

    public void Play()
    {
        if (levelUI) levelUI!.SetActive(false);
        // Invoke finds LoadGP by name and runs it LoadDelay (1 s) after the menu road calls back.
        StartCoroutine(MenuRoad.Run("BOSS MODE", null, () => Invoke(nameof(LoadGP), LoadDelay)));
    }

    public void LoadGP() => Ggm?.LoadBossMode();
}
