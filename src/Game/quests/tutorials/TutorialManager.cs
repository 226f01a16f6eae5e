/*
 * Runs lessons one at a time and chooses what follows when one ends. StartTutorialSeq invokes the
 * mission event at once if the stored flag is 1, and otherwise begins the lesson at seqIndex,
 * provided isPlayingSequence is set. CurrentTutorialCompleted then releases currentTutorial and
 * lets TutorialComplete pick the next lesson, the fire lesson, the next name or the ending.
 * currentTutorial doubles as a lock: the overloads taking a lesson, a name or a list refuse while
 * it is set, but the index overload does not.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The level's older lesson sequencer: its lessons in order, then the fire lesson, then any named lists; at the very
/// end the level mission starts and "Tu" is stored so the lessons never run again.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string DoneKey = "Tu";

    [field: RunState]
    public static TutorialManager? instance { get; private set; }

    public List<MiniTutorial> seq = new();
    public int seqIndex;
    public int cusIndexSequence;
    public MiniTutorial? fire;
    public MiniTutorial? currentTutorial;
    public bool isPlayingSequence;
    /// <summary>
    /// Once true, a finished lesson no longer advances seqIndex; completions are counted against
    /// customArray instead.
    /// </summary>
    public bool sequenceComplete;
    public List<string> cusChecking = new();
    public List<string> customArray = new();
    public GameObject? jump;
    public GameObject? joystick;
    public GameObject? aim;
    public GameObject? panCamera;
    public GameObject? canvas;
    public GameObject? mainHub;

    /// <summary>What starts the level mission once the lessons are over (the scene manager's after-lesson start).</summary>
    public UIEvent afterTutorialTransformation = new();

    protected override void OnEnable() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void StartTutorialSeq()
    {
        // Lessons seen before: the mission starts at once, or it never would.
        if (Prefs.GetInt(DoneKey) == 1)
        {
            afterTutorialTransformation.Invoke();
            return;
        }
        if (isPlayingSequence) TriggerTutorial(seqIndex);
    }

    public void TriggerTutorial(int index)
    {
        if (index < 0 || index >= seq.Count)
        {
            Debug.Log("Sequence Not Found");
            return;
        }
        Begin(seq[index]);
    }

    public void PlaySequence(int index) => TriggerTutorial(index);

    public void TriggerTutorial(MiniTutorial tutorial)
    {
        if (Busy()) return;
        Begin(tutorial);
    }

    public void TriggerTutorial(string tutorial)
    {
        if (Busy()) return;
        StartNamed(tutorial);
    }

    public void TriggerTutorial(List<string> tutorials)
    {
        if (Busy()) return;
        // The argument is copied only into an empty customArray; otherwise the queued names stay
        // and play resumes at cusIndexSequence.
        if (customArray.Count == 0) customArray.AddRange(tutorials);
        if (cusIndexSequence < customArray.Count) StartNamed(customArray[cusIndexSequence]);
        else Debug.Log("Sequence Not Found");
    }

    public List<string> CustomTutorialIndex(List<string> names)
    {
        customArray.AddRange(names);
        return customArray;
    }

    public bool IsPlayingSequence() => isPlayingSequence;

    public void CurrentTutorialCompleted()
    {
        // Released before TutorialComplete runs, because the fire lesson and the named lists start
        // through overloads that refuse while a lesson is held.
        currentTutorial = null;
        Debug.Log("CurrentTutorialCompleted");
        TutorialComplete();
    }

    public void TutorialComplete()
    {
        if (isPlayingSequence && !sequenceComplete)
        {
            // With three lessons, seqIndex 0 and 1 step on, while 2 falls through to the fire
            // lesson.
            if (seqIndex < seq.Count - 1)
            {
                seqIndex++;
                TriggerTutorial(seqIndex);
                return;
            }
            Debug.Log("Tutorial Sequence Complete");
            seqIndex = 0;
            Debug.Log("Tutorial Complete Next Sequence");
            sequenceComplete = true;
            if (fire is not null) TriggerTutorial(fire);
            return;
        }
        var n = customArray.Count - 1;
        // No names queued means nothing is left to teach, as when the fire lesson ends with an
        // empty customArray: the mission starts and the flag is stored.
        if (customArray.Count == 0)
        {
            Debug.Log("TRansformer Tutorial");
            afterTutorialTransformation.Invoke();
            Prefs.SetInt(DoneKey, 1);
            Prefs.Save();
            currentTutorial = null;
            Debug.Log("Tutorial Complete Not Sequence ");
        }
        else if (cusIndexSequence == n)
        {
            Debug.Log("Completed");
            cusIndexSequence = 0;
            customArray.Clear();
        }
        else
        {
            cusIndexSequence++;
            // customArray is not empty here, so cusChecking is not copied in; the call simply
            // plays the name at the advanced index.
            TriggerTutorial(cusChecking);
        }
    }

    private bool Busy()
    {
        if (currentTutorial is null) return false;
        Debug.Log("Already a tutorail running" + currentTutorial.tutorialName);
        return true;
    }

    private void StartNamed(string name)
    {
        // Names must match exactly, the first match in seq wins, and destroyed entries are passed
        // over.
        var match = seq.FirstOrDefault(t => t && t.tutorialName == name);
        if (match is null)
        {
            Debug.Log("Sequence Not Found");
            return;
        }
        Begin(match);
        Debug.Log("you have stared : " + name);
    }

    private void Begin(MiniTutorial t)
    {
        t.StartTutorail();
        currentTutorial = t;
    }
}
