using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>
/// The shared step runner of the in-game tutorials: a fixed list of steps, each shown with a text panel, its objects
/// (masks, hints) and its narration; an advance hides the step's objects and shows the next; after the last step the
/// completion is stored under <see cref="tutorialPref"/> and the tutorial never runs again.
/// </summary>
public abstract class InGameTutorialRunner : Component
{
    public delegate void TutorialObjectEnabled(AudioClip? narratorClipToPlay);

    [field: RunState] public static event TutorialObjectEnabled? tutorialObjectEnabledEvent;

    public string tutorialPref = "ThisTut_Shown";
    public List<InGameTutorialObject> tutorialObjectsList = new();
    public UIEvent eventOnTutorialComplete = new();
    public GameObject? panel;
    public Text? txt;
    public Text? missionStatement;
    public QuestDataSource? m_DataSynchronizer;

    public int currentItemIndex;
    public bool isTutComplete;
    public bool isCareerMode;

    /// <summary>Set once the tutorial has been started (or, for the quest-manager runner, first advanced).</summary>
    public bool isStarted;

    private Routine? delayed;
    private bool listening;

    /// <summary>"WE", "QM" or "QS", for the trace.</summary>
    protected abstract string TraceName { get; }

    protected abstract string CompleteEvent { get; }

    protected virtual bool RefusesToShow => isTutComplete;

    /// <summary>The runner type's own <c>instance</c> static: the first awake runner holds it, a started one takes it,
    /// and it goes with the runner that holds it.</summary>
    protected abstract InGameTutorialRunner? Instance { get; set; }

    /// <summary>Hooks the runner's events on (or off); called once each way however often it is enabled.</summary>
    protected abstract void Listen(bool on);

    protected override void Awake()
    {
        isTutComplete = Prefs.GetInt(tutorialPref) == 1;
        if (GlobalGameManager.Instance is { } ggm) isCareerMode = ggm.currentGameMode == CurrentMode.CAREER;
        if (Instance is null || !Instance) Instance = this;
    }

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        Listen(true);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        Listen(false);
    }

    /// <summary>A step with a narration clip is shown: the event is raised, and runners that speak play it.</summary>
    private void RaiseNarration(AudioClip clip)
    {
        tutorialObjectEnabledEvent?.Invoke(clip);
        if (PlaysNarration) SoundManager.Instance?.PlayNarrator(clip);
    }

    /// <summary>Whether this runner plays its steps' narration (each plays only its own).</summary>
    protected virtual bool PlaysNarration => false;

    public void EnableCurrentTutorial()
    {
        if (RefusesToShow || currentItemIndex < 0 || currentItemIndex >= tutorialObjectsList.Count) return;
        var step = tutorialObjectsList[currentItemIndex];
        if (step.tutorialNarratorClip is { } clip) RaiseNarration(clip);
        step.eventToInvoke.Invoke();
        StartText(step.tutorialText, step.headingText);
        step.EnableTutorialRelatedObjects(true);
        TutorialTrace.RunnerShow(TraceName, currentItemIndex);
        OnShown(currentItemIndex);
    }

    /// <summary>A step is on screen.</summary>
    protected virtual void OnShown(int index)
    {
    }

    public void EnableNextTutorial()
    {
        if (isTutComplete || tutorialObjectsList.Count == 0) return;
        if (currentItemIndex >= 0 && currentItemIndex < tutorialObjectsList.Count) tutorialObjectsList[currentItemIndex].EnableTutorialRelatedObjects(false);
        if (currentItemIndex < tutorialObjectsList.Count - 1)
        {
            currentItemIndex++;
            EnableCurrentTutorial();
            return;
        }
        Prefs.SetInt(tutorialPref, 1);
        isTutComplete = true;
        FbAnalytics.Instance?.LogEvent(CompleteEvent);
        TutorialTrace.RunnerComplete(TraceName);
        OnCompleted();
        eventOnTutorialComplete.Invoke();
        AfterCompleteEvents();
        if (panel is { ActiveInHierarchy: true }) DisablePanel();
        AfterPanel();
    }

    /// <summary>The runner's extras before the completion's event list.</summary>
    protected virtual void OnCompleted()
    {
    }

    protected virtual void AfterCompleteEvents()
    {
    }

    protected virtual void AfterPanel()
    {
    }

    /// <summary>An advance after <paramref name="delay"/> seconds of real time, the current step's objects hidden at once.</summary>
    protected void EnableNextTut(float delay)
    {
        if (!isStarted || isTutComplete) return;
        if (delay <= 0f)
        {
            EnableNextTutorial();
            return;
        }
        if (delayed is { IsDone: false }) return;
        delayed = StartCoroutine(DelayedNext(delay));
    }

    private IEnumerator DelayedNext(float delay)
    {
        if (currentItemIndex >= 0 && currentItemIndex < tutorialObjectsList.Count) tutorialObjectsList[currentItemIndex].EnableTutorialRelatedObjects(false);
        yield return new WaitForSecondsRealtime(delay);
        delayed = null;
        EnableNextTutorial();
    }

    public void StartText(string str, string mState)
    {
        panel?.SetActive(false);
        if (missionStatement) missionStatement!.Value = mState;
        if (txt) txt!.Value = str;
        panel?.SetActive(true);
    }

    public void DisablePanel() => panel?.SetActive(false);

    public void ReturnIfTutorialComplete()
    {
    }
}
