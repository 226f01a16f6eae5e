using Zarnik.Engine;

/// <summary>
/// After a level or quest is completed, either shows the rate-us popup or lets the game flow go on through
/// <see cref="continueGameFlowEvent"/>; the remote rate-us record decides.
/// </summary>
public class ReviewManagerScript : Component
{
    [field: RunState]
    public static event Action? continueGameFlowEvent;

    [RunState]
    private static ReviewManagerScript? current;

    public GameObject? rateUsPopup;
    public int completedQuestNumberOW;

    public static ReviewManagerScript? instance
    {
        get => current ? current : null;
        private set => current = value;
    }

    public int CompleteQuestNumber { get => completedQuestNumberOW; set => completedQuestNumberOW = value; }

    protected override void Awake()
    {
        if (instance is null) instance = this;
    }

    // The open world's level-complete continue asks for the rate-us step through this event.
    protected override void OnEnable() => LevelCompleteUI.showRateUsPopupEvent += ShowRateUs;

    protected override void OnDisable() => LevelCompleteUI.showRateUsPopupEvent -= ShowRateUs;

    protected override void OnDestroy()
    {
        if (current == this) instance = null;
    }

    private static RateUsPopupSettings Settings => GlobalGameManager.Instance?.rateUsSettings ?? new RateUsPopupSettings();

    private static bool Reviewed => Prefs.GetInt(ZKConstants.REVIEW_POPUP_SHOWN) != 0;

    public void ShowRateUs()
    {
        // After the weapon-equip quest the caller goes on by itself.
        if (completedQuestNumberOW == -1) return;
        var ggm = GlobalGameManager.Instance;
        var mode = ggm?.currentGameMode ?? CurrentMode.OPENWORLD;
        var questMode = ggm?.currentQuestMode ?? SelectedQuestMode.OPENWORLD;
        ShowOrContinue(Settings.CanShowRateUsPopup() && Settings.CanShowRateUsPopup(mode, questMode, completedQuestNumberOW) && !Reviewed);
    }

    public bool ShowRateUsSniper(int levelIndex) =>
        ShowOrContinue(Settings.CanShowRateUsPopup() && Settings.CanShowRateUsPopup(CurrentMode.SNIPER, levelIndex) && !Reviewed);

    public bool ShowRateUsBoss() => ShowOrContinue(Settings.CanShowRateUsPopup() && !Reviewed);

    public void ShowRateUS(int cmQuestNumber)
    {
        completedQuestNumberOW = cmQuestNumber;
        ShowRateUs();
    }

    public void ShowRateUsPopup(bool showPopup)
    {
        if (rateUsPopup is null) return;
        rateUsPopup.SetActive(showPopup);
        if (showPopup) Time.TimeScale = 0f;
    }

    public void ShowRateUsPopup() => rateUsPopup?.SetActive(true);

    private bool ShowOrContinue(bool show)
    {
        if (show) ShowRateUsPopup(true);
        else continueGameFlowEvent?.Invoke();
        return show;
    }
}
