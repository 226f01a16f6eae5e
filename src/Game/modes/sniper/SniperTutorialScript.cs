using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Teaches the first sniper level's controls once per installation: opens its steps in order when the level starts,
/// each with heading, text, mask and narration; scene events complete them; after the last the stored flag is set.
/// </summary>
public sealed class SniperTutorialScript : Component
{
    public float waitBeforeStartingTutorial = 2f;
    public GameObject? tutorialInfoParent;
    public Text? headingText;
    public Text? bodyText;
    public List<TutorialObject> tutorialObjectsList = [];
    public UIEvent tutStartEvents = new();
    public UIEvent tutCompleteEvents = new();
    public string endingHeaderText = string.Empty;
    public string endingBodyText = string.Empty;
    public AudioClip? endingClip;
    public int currentTutorialIndex;
    public int totalTutorialObjects;
    public TutorialObject? cto;

    // The level start is raised again by every new zombie wave; the tutorial opens only on the first.
    private bool opened;

    /// <summary>Whether a tutorial would open now: not yet completed, and only on the first sniper level.</summary>
    public static bool WillRun() =>
        Prefs.GetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE) == 0 && (GlobalGameManager.Instance?.selectedLevelIndexS ?? 0) == 0;

    public bool IsRunning => opened && !Finished;

    public bool Finished { get; private set; }

    protected override void OnEnable() => GamePlayUIHandler.gameStartedEvent += StartTutorial;

    protected override void OnDisable() => GamePlayUIHandler.gameStartedEvent -= StartTutorial;

    protected override void Start() => totalTutorialObjects = tutorialObjectsList.Count;

    public void StartTutorial() => Invoke(nameof(ST_Tut), waitBeforeStartingTutorial);

    public void ST_Tut()
    {
        if (opened || !WillRun()) return;
        opened = true;
        FbAnalytics.Instance?.LogEvent("ZM_T_S");
        if (tutorialObjectsList.Count == 0)
        {
            // Nothing to teach: the tutorial is over as soon as it opens.
            tutStartEvents.Invoke();
            Finish();
            return;
        }
        ShowTutorial(tutorialObjectsList[currentTutorialIndex]);
        tutStartEvents.Invoke();
    }

    private void ShowTutorial(TutorialObject step)
    {
        if (headingText) headingText!.Value = step.headerText;
        if (bodyText) bodyText!.Value = step.bodyText;
        step.EnableRelatedObjects(true);
        cto = step;
        Invoke(nameof(InvokeStartEvents), step.WaitBeforeInvoking);
        tutorialInfoParent?.SetActive(true);
        if (step.narratorClip is { } clip) SoundManager.Instance?.PlayNarrator(clip);
    }

    public void InvokeStartEvents() => cto?.InvokeStartEvents();

    /// <summary>Completes the current step after <paramref name="waitTime"/> s; a second report while one waits is
    /// ignored, so it cannot complete the step after.</summary>
    public void CurrentTutorialCompleted(float waitTime)
    {
        if (IsInvoking(nameof(CurrentTutorialComplete))) return;
        Invoke(nameof(CurrentTutorialComplete), waitTime);
    }

    public void CurrentTutorialComplete()
    {
        DisableInfoPanel();
        if (cto is not { } step || step.isComplete) return;
        step.EnableRelatedObjects(false);
        step.eventOnComplete.Invoke();
        FbAnalytics.Instance?.LogEvent(step.analyticsEventString);
        if (currentTutorialIndex < tutorialObjectsList.Count - 1)
        {
            currentTutorialIndex++;
            ShowTutorial(tutorialObjectsList[currentTutorialIndex]);
            return;
        }
        Finish();
    }

    private void Finish()
    {
        Finished = true;
        tutCompleteEvents.Invoke();
        Prefs.SetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE, 1);
        FbAnalytics.Instance?.LogEvent("SN_T_C");
    }

    public void DisableInfoPanel() => tutorialInfoParent?.SetActive(false);
}
