using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The HUD's secret-mode timer: "SECRET MODE IN : mm:ss" while the countdown runs; at zero during a quest it says the
/// mode is available and brings up its play buttons in the open world; at zero without a quest it goes.
/// </summary>
public sealed class SecretModeTimer : Component
{
    public const string CountingPrefix = "SECRET MODE IN : ";
    public const string AvailableText = "SECRET MODE NOW AVAILABLE!";

    public GameObject? parentUIObject;
    public Button?[] playButtons = [];
    public Text? timeText;
    public UIEvent onBtnsEnabledEvent = new();

    protected override void Awake() => timeText ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        TimeManager.calculatingTimeEvent += UpdateText;
        TimeManager.DisablePlayButtonsEvent += DisablePlayButtons;
    }

    protected override void OnDisable()
    {
        TimeManager.calculatingTimeEvent -= UpdateText;
        TimeManager.DisablePlayButtonsEvent -= DisablePlayButtons;
    }

    protected override void Start()
    {
        if (Prefs.GetInt(ZKConstants.zombieModePlayed) == 1 || HelperFunctionsZK.LoadSecretModeAfterCareerMode()
            || GlobalGameManager.Instance is { disableZombieMode: true } || !TimeManager.instance)
            parentUIObject?.SetActive(false);
    }

    private string? shownMinutes;
    private string? shownSeconds;

    public void UpdateText(TimeClass timeClass, bool isCalculatingTime)
    {
        if (isCalculatingTime)
        {
            // Called every frame; the text is rebuilt only when the second changes.
            if (timeText && (!ReferenceEquals(timeClass.minutes, shownMinutes) || !ReferenceEquals(timeClass.seconds, shownSeconds)))
            {
                shownMinutes = timeClass.minutes;
                shownSeconds = timeClass.seconds;
                timeText!.Value = CountingPrefix + timeClass.minutes + ":" + timeClass.seconds;
            }
            return;
        }
        var countdown = TimeManager.instance;
        if (countdown is { isQuestInProgress: true, isSecretModeAvailable: true })
        {
            if (timeText) timeText!.Value = AvailableText;
            if (!HelperFunctionsZK.IsGamplaySceneLoaded()) return;
            foreach (var b in playButtons)
                if (b && !b!.GameObject.ActiveSelf) b.GameObject.SetActive(true);
            onBtnsEnabledEvent.Invoke();
        }
        else if (countdown is not { isQuestInProgress: true })
        {
            parentUIObject?.SetActive(false);
        }
    }

    public void DisablePlayButtons()
    {
        foreach (var b in playButtons)
            if (b) b!.GameObject.SetActive(false);
    }

    public void EnableDialogue() => TimeManager.instance?.secretModeAfterQuestDialogue?.SetActive(true);
}
