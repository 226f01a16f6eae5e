using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// One of a level's small lessons: shows its message, target and objects, waits until its action is done, waits 2 s
/// more (not the "Transformer" lesson, whose button moves the hero on at once) and tells the sequencer.
/// </summary>
public sealed class MiniTutorial : Component
{
    public const string Transformer = "Transformer";
    public const float AfterActionWait = 2f;

    public string tutorialName = string.Empty;
    public bool condition;
    public bool isActive;
    public Text? disText;
    public string messageToDisplay = string.Empty;
    public GameObject? target;
    public List<GameObject> onOff = new();

    protected override void Start()
    {
        if (tutorialName.Length == 0) Debug.Log("Please define the name");
    }

    protected override void Update()
    {
        // The keyboard short cut finishes a lesson only in a developer build.
        if (isActive && Application.IsDebugBuild && Input.GetKeyDown(KeyCode.Y)) condition = true;
    }

    public void StartTutorail()
    {
        if (disText is not null)
        {
            disText.GameObject.SetActive(true);
            disText.Value = messageToDisplay;
        }
        isActive = true;
        target?.SetActive(true);
        foreach (var o in onOff) if (o) o.SetActive(true);
        StartCoroutine(Run());
    }

    public void StartInitiation() => StartTutorail();

    public void ActionToComplete()
    {
        if (!isActive) return;
        condition = true;
        if (tutorialName == Transformer) Debug.Log("ButtonPushed");
    }

    public void OnComplete() { }

    private IEnumerator Run()
    {
        yield return new WaitUntil(() => condition);
        Debug.Log("Tutorial Name" + tutorialName);
        if (tutorialName != Transformer) yield return new WaitForSeconds(AfterActionWait);
        condition = false;
        isActive = false;
        if (disText is not null)
        {
            disText.Value = string.Empty;
            disText.GameObject.SetActive(false);
        }
        foreach (var o in onOff) if (o) o.SetActive(false);
        TutorialManager.instance?.CurrentTutorialCompleted();
    }
}
