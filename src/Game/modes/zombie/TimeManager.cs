using Zarnik.Engine;

/// <summary>
/// The one persistent secret-mode countdown: survives scene loads, counts down in game time from the remote value and
/// tells its listeners each frame; at zero the secret mode is available. A completed career mission (with the secret
/// mode still unplayed) starts a short second countdown that leads to the offer. Its object carries the overlays the
/// level flows show and hide around the secret mode.
/// </summary>
public sealed class TimeManager : Component
{
    public delegate void CalculatingTime(TimeClass tclass, bool isCalculating);

    public delegate void DisablePlayButtons();

    [field: RunState]
    public static event CalculatingTime? calculatingTimeEvent;

    [field: RunState]
    public static event DisablePlayButtons? DisablePlayButtonsEvent;

    [RunState]
    public static TimeManager? instance;

    public GameObject? loading;
    public GameObject? takingToSecretModeDialogue;
    public GameObject? secretModeAfterQuestDialogue;
    public float time;
    public float timerToStartModeAfterQuestComplete = 7f;
    public CurrentMode previousMode = CurrentMode.OPENWORLD;
    public TimeClass timeClass = new();
    private (int, int) shownParts = (-1, -1);
    public bool startTimeCalculation;
    public bool timeUp;
    public bool isQuestInProgress;
    public bool isSecretModeAvailable;

    protected override void Awake()
    {
        // With the zombie mode switched off the countdown goes with its object and no instance is left for anyone.
        if (GlobalGameManager.Instance is { disableZombieMode: true })
        {
            Destroy(GameObject);
            return;
        }
        if (!instance)
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            // Only the component goes: its object and overlays stay in the scene that built them.
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        var remote = GlobalGameManager.Instance?.m_JsonData;
        time = remote?.timeBeforeUnlockingSecretMode ?? 720f;
        if (!LoadSecretModeAfterCareerMode) startTimeCalculation = true;
    }

    private static bool LoadSecretModeAfterCareerMode => HelperFunctionsZK.LoadSecretModeAfterCareerMode();

    protected override void Update()
    {
        if (!ReferenceEquals(instance, this) || !startTimeCalculation || timeUp || LoadSecretModeAfterCareerMode) return;
        if (time <= 0f)
        {
            isSecretModeAvailable = true;
            time = 0f;
            timeClass.minutes = "00";
            timeClass.seconds = "00";
            timeUp = true;
            calculatingTimeEvent?.Invoke(timeClass, false);
            return;
        }
        time -= Time.DeltaTime;
        // The strings change only when the shown second does, so listeners can tell a new second cheaply.
        var parts = CountdownFormat.Parts(time);
        if (parts != shownParts)
        {
            shownParts = parts;
            (timeClass.minutes, timeClass.seconds) = CountdownFormat.Split(time);
        }
        calculatingTimeEvent?.Invoke(timeClass, true);
    }

    public void QuestStarted() => isQuestInProgress = true;

    public void QuestComplete()
    {
        isQuestInProgress = false;
        if (!isSecretModeAvailable || Prefs.GetInt(ZKConstants.zombieModePlayed) != 0 || !timeUp || LoadSecretModeAfterCareerMode) return;
        timeUp = false;
        time = timerToStartModeAfterQuestComplete;
        DisablePlayButtonsEvent?.Invoke();
        startTimeCalculation = true;
    }

    public bool IsQuestInProgress() => isQuestInProgress;

    public bool isTimeUp() => timeUp;

    public void StartTimer(bool start) => startTimeCalculation = start;

    public void Reset(float t) => time = t;

    public void StartTime(float t) => time = t;

    public void TurnOff()
    {
    }

    /// <summary>Hides the overlays a scene start must not inherit from the road that led to it.</summary>
    public static void HideOverlays(bool dialogueToo)
    {
        if (instance is not { } countdown) return;
        countdown.loading?.SetActive(false);
        if (dialogueToo) countdown.takingToSecretModeDialogue?.SetActive(false);
    }
}
