/*
 * Runs the tutorial as a list of records indexed by currentIndex. Start selects the first record
 * but does not show it; UpdateIndex does that, and must be called from outside for the first step.
 * A completer then calls CurrentIndexCompleted, which raises the step's completion event and turns
 * on the fade image; FadeComplete hides the old step, advances the index and calls UpdateIndex
 * again. Running past the last record only hides the texts: the end comes through
 * TutorialCompleted or TutorialCompletedNoDelay, which share Finish and the completed flag.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Walks the tutorial's steps: shows a step's texts and objects, waits for a completer's report, fades, logs the
/// step's code and shows the next; the last step's completer ends the tutorial, which stores that it was shown and
/// hands over to <see cref="LoadGPOnTutorialComplete"/>.
/// </summary>
public sealed class TutorialController : Component, ITutorialFade
{
    /// <summary>The wait of a step button before it shows, and again before it answers (real time).</summary>
    public const float ButtonDelay = 1f;

    [RunState]
    private static TutorialController? instance;

    /// <summary>The live controller; one destroyed with an earlier scene counts as none.</summary>
    public static TutorialController? Instance => instance ? instance : null;

    public TutorialDataHolder[] dataHolder = [new TutorialDataHolder()];
    public GameObject? tutorialUI;
    public Text? headingText;
    public Text? tutorialText;
    public GameObject? img;
    public GameObject? autoFadeInOutImage;
    public UIEvent eventOnAllTutorialComplete = new();
    public GameObject? tutorialComplete;
    public GameObject? startingPanel;
    public GameObject? playerObject;
    public LoadGPOnTutorialComplete? loadGPScript;
    public bool testing;
    public float delayBwEachStep = 2f;

    /// <summary>
    /// Stays -1 until Start sets it to 0; with testing on, Start keeps the value already set, so a
    /// run can begin at a later step.
    /// </summary>
    public int currentIndex = -1;
    public bool completed;
    public bool musicChanged;

    /// <summary>Cleared by the rewarded skip; nothing in the tutorial reads it.</summary>
    public bool CanShowTutorialEndAd { get; set; } = true;

    /// <summary>
    /// Pending button delays of the step on show, kept so that they can be cancelled when it ends.
    /// </summary>
    private readonly List<Tween> stepTweens = new();

    /// <summary>
    /// Null outside the array: with five records, index 5 gives null, and the methods that read it
    /// do nothing for a step.
    /// </summary>
    public TutorialDataHolder? Current => currentIndex >= 0 && currentIndex < dataHolder.Length ? dataHolder[currentIndex] : null;

    protected override void Awake()
    {
        // The first live controller keeps the role; a second one does not replace it.
        if (Instance is null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        KillStepTweens();
    }

    protected override void Start()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayGPBGM();
            sound.PlayCarMusic(sound.enemyShooting);
        }
        Time.TimeScale = 1f;
        if (!testing) currentIndex = 0;
        startingPanel?.SetActive(true);
        Log(HelperFunctionsZK.isCareerMode() ? "Tut_S_CM" : HelperFunctionsZK.isBossModeSelected() ? "Tut_S_BM" : "Tut_S_OW");
    }

    public void UpdateIndex()
    {
        tutorialUI?.SetActive(false);
        if (Current is not { } r) return;
        // Runs before the move and before the objects appear, so a listener can prepare the hero
        // for both.
        if (r.invokeEvent) r.eventToInvokeNoDelay.Invoke();
        if (r.characterPosition is { } pos)
        {
            if (r.changePositionOfPlayerObject && playerObject is not null) ChangePlayerPos(pos);
            else
            {
                // Without a player move, this controller's own object takes the pose instead.
                Transform.Rotation = pos.Rotation;
                Transform.Position = pos.Position;
            }
        }
        foreach (var o in r.obj)
        {
            if (!o) continue;
            if (o.GetComponent<Selectable>() is { } control)
            {
                // A control shows after 1 s and answers after 2 s, which keeps a tap meant for the
                // previous step from pressing it. The checks inside the callbacks cover objects
                // destroyed during the wait.
                control.Interactable = false;
                stepTweens.Add(Tweens.DelayedCall(ButtonDelay, () => { if (o) o.SetActive(true); }, ignoreTimeScale: true));
                stepTweens.Add(Tweens.DelayedCall(2f * ButtonDelay, () => { if (control) control.Interactable = true; }, ignoreTimeScale: true));
            }
            else o.SetActive(true);
        }
        if (headingText is not null) headingText.Value = r.heading;
        if (tutorialText is not null) tutorialText.Value = r.tutText;
        tutorialUI?.SetActive(true);
        if (r.narratorAudioClip is { } clip) PlayNarration(clip);
        TutorialTrace.Show(currentIndex, r.heading);
        Invoke(nameof(I_Events), 1f);
    }

    public void I_Events()
    {
        // Looks up the step when the second is over, not when it was scheduled.
        if (Current is { invokeEvent: true } r) r.eventToInvoke.Invoke();
    }

    public void CurrentIndexCompleted()
    {
        // A second report for the same step stops here, so its completion event and fade are not
        // repeated.
        if (Current is not { } r || r.isComplete) return;
        TutorialTrace.Report(currentIndex);
        r.eventToInvokeOnCompletion?.Invoke();
        Invoke(nameof(EnableImage), 0.5f);
        r.isComplete = true;
    }

    /// <summary>Reports after the controller's own step delay: <paramref name="delay"/> does not change the wait.</summary>
    public void CurrentIndexCompletedDelayed(float delay) => Invoke(nameof(CurrentIndexCompleted), delayBwEachStep);

    /// <summary>
    /// Unlike CurrentIndexCompletedDelayed, this one does use the delay it is given.
    /// </summary>
    public void CurrentIndexCompletedWithGivenDelay(float delay) => Invoke(nameof(CurrentIndexCompleted), delay);

    public void CurrentIndexCompletedNoDelay()
    {
        // Neither checks nor sets isComplete, so each call raises the event again; FadeComplete
        // marks the step.
        Current?.eventToInvokeOnCompletion?.Invoke();
        img?.SetActive(true);
    }

    public void EnableImage() => img?.SetActive(true);

    public void FadeComplete()
    {
        if (Current is not { } r) return;
        // Must come before the objects are hidden, or a delayed show could bring this step's
        // button back during the next one.
        KillStepTweens();
        foreach (var o in r.obj) if (o) o.SetActive(false);
        r.isComplete = true;
        if (r.logFireBaseEvent) Log(r.eventString);
        currentIndex++;
        UpdateIndex();
    }

    public void TutorialCompleted()
    {
        HideSkipButton();
        // Saving and logging happen at once in Finish, while the complete panel waits 3 s. The
        // flag keeps a second call, or a skip during that wait, from finishing twice.
        if (completed) return;
        Finish(false);
        Invoke(nameof(FinishTutorialWithoutRewarded), 3f);
    }

    public void TutorialCompleteddELAYED(float delay) => Invoke(nameof(TutorialCompleted), delay);

    /// <summary>
    /// The skip path: it silences the narrator and starts the game directly, without the complete
    /// panel or an ad.
    /// </summary>
    public void TutorialCompletedNoDelay()
    {
        if (completed) return;
        SoundManager.Instance?.StopNarrator();
        HideSkipButton();
        Finish(true);
        GameObject.SetActive(true);
        loadGPScript?.StartGame();
    }

    public void FinishTutorialWithoutRewarded()
    {
        // The last step's texts would sit under the complete panel.
        tutorialUI?.SetActive(false);
        tutorialComplete?.SetActive(true);
        GameObject.SetActive(true);
        if (loadGPScript is null) return;
        if (BrenvikAdsHelperClass.IsMMAdAvailable()) loadGPScript.ShowAdRoutine();
        else loadGPScript.StartGameDelayed(LoadGPOnTutorialComplete.NoAdWait);
    }

    public bool isTutorialComplete() => completed;

    public void IncrementCurrentIndex() => currentIndex++;

    public void ChangePlayerPos(Transform pos)
    {
        if (playerObject is null) return;
        playerObject.Transform.Position = pos.Position;
        playerObject.Transform.Rotation = pos.Rotation;
        if (playerObject.GetComponent<Rigidbody>() is not { } body) return;
        body.Velocity = System.Numerics.Vector3.Zero;
        // The body's own pose too, or the next physics step turns him back.
        body.Position = pos.Position;
        body.Rotation = pos.Rotation;
    }

    public void UpdateTutorialText()
    {
        // Previews the following record without moving currentIndex; on the last step there is
        // none, so the texts stay as they are.
        if (currentIndex + 1 >= dataHolder.Length || currentIndex + 1 < 0) return;
        var next = dataHolder[currentIndex + 1];
        if (headingText is not null) headingText.Value = next.heading;
        if (tutorialText is not null) tutorialText.Value = next.tutText;
        Invoke(nameof(EnableTutUI), 1f);
    }

    public void EnableTutUI() => tutorialUI?.SetActive(true);

    public void PlayNarration(AudioClip clip)
    {
        // Stops the running line first, so a new step does not talk over the old one.
        SoundManager.Instance?.StopNarrator();
        SoundManager.Instance?.PlayNarrator(clip);
    }

    public void ChangeMusicButtonClicked()
    {
        // Only the first click reports, since later ones could complete a step that has nothing to
        // do with music.
        if (musicChanged) return;
        musicChanged = true;
        CurrentIndexCompletedDelayed(delayBwEachStep);
    }

    public void StartGameDelayed(float waitBeforeGameStart) { }

    // Both ends log the last record's code, whatever step is current.
    private void Finish(bool skipped)
    {
        // Set before the event below, so a listener that calls either ending method returns at its
        // check.
        completed = true;
        // Indexing from the end throws on an empty array.
        if (dataHolder.Length > 0) Log(dataHolder[^1].eventString);
        TutorialTrace.End(skipped);
        eventOnAllTutorialComplete.Invoke();
        Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, 1);
        Prefs.Save();
    }

    // The countdown goes too: it would bring the button back over the complete panel.
    private static void HideSkipButton() => RewardPromptPanel.Instance?.HideTutorialSkip();

    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);

    private void KillStepTweens()
    {
        foreach (var t in stepTweens) t.Kill();
        stepTweens.Clear();
    }
}
