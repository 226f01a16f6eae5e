using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>After the first chain quest: no next call; 12 s on a fade, a short cutscene, then the line that sends the
/// player to the big map, whose continue runs the lesson's start.</summary>
public sealed class StartQuestTutorialAfterQuestComplete : Component
{
    public const string Line = "WELL DONE! NOW FOLLOW THE INSTRUCTIONS TO START QUEST FROM MAP";
    public const float WaitAfterComplete = 12f;
    public const float FadeWait = 2f;

    public GameObject? cutscene;
    public float cutsceneDuration = 10f;
    public AudioClip? dialogueClip;
    public UIEvent eventToInvokeOnContinue = new();

    /// <summary>Set from quest 1's end until the map lesson is over: the lesson's START runs quest 2, so no call is
    /// scheduled meanwhile.</summary>
    [RunState] public static bool holdsCalls;

    private bool listening;
    private bool waitingForContinue;

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        QuestManagerScript.QuestCompleteEvent += EnableNextQuestTutorial;
        Tutorial_StartQuestFromMap.tutCompleteEvent += ReleaseCalls;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.QuestCompleteEvent -= EnableNextQuestTutorial;
        Tutorial_StartQuestFromMap.tutCompleteEvent -= ReleaseCalls;
        StopWaiting();
        holdsCalls = false;
    }

    private static void ReleaseCalls() => holdsCalls = false;

    public void EnableNextQuestTutorial(QuestScript? quest)
    {
        if (HelperFunctionsZK.isCareerMode() || quest is null || quest.questRelatedInfo.questNumber != 1) return;
        // A lesson already done (a replay of quest 1 from the map) leaves the chain alone.
        if (Tutorial_StartQuestFromMap.instance is { isTutComplete: true }) return;
        holdsCalls = true;
        StartCoroutine(Introduce());
    }

    private IEnumerator Introduce()
    {
        QuestManagerScript.instance?.StopQuestStartingRoutines();
        yield return new WaitForSeconds(WaitAfterComplete);
        UIManager.instance?.fadeImage?.SetActive(true);
        yield return new WaitForSeconds(FadeWait);
        UIManager.instance?.RenderAllGameplayCanvases(false);
        cutscene?.SetActive(true);
        yield return new WaitForSeconds(cutsceneDuration);
        cutscene?.SetActive(false);
        GeneralDialogue.instance?.EnableDialogue(Line, dialogueClip);
        if (!waitingForContinue)
        {
            waitingForContinue = true;
            GeneralDialogue.btnClickedEvent += InvokeEvent;
        }
    }

    public void InvokeEvent()
    {
        eventToInvokeOnContinue.Invoke();
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (!waitingForContinue) return;
        waitingForContinue = false;
        GeneralDialogue.btnClickedEvent -= InvokeEvent;
    }
}
