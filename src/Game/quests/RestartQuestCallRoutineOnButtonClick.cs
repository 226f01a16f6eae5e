using Zarnik.Engine;

/// <summary>The rating question's "go on" in the open world: play resumes and the next call is scheduled (once: the
/// level-complete panel may have asked for it already).</summary>
public sealed class RestartQuestCallRoutineOnButtonClick : Component
{
    private bool listening;

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        ReviewManagerScript.continueGameFlowEvent += CallAgain;
        RateUsScript.continueGameFlowEvent += CallAgain;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        ReviewManagerScript.continueGameFlowEvent -= CallAgain;
        RateUsScript.continueGameFlowEvent -= CallAgain;
    }

    public void CallAgain()
    {
        if (HelperFunctionsZK.isCareerMode()) return;
        Time.TimeScale = 1f;
        UIManager.instance?.RenderAllGameplayCanvases(true);
        // A quest that holds the chain keeps holding it: whoever it waits for lets it go.
        if (QuestManagerScript.instance is { } manager && manager && !manager.AreAllQuestsComplete() && manager.canStartNextQuest) manager.RestartCallRoutine();
        MapBasedQuestManager.instance?.EnableMapQuestUI();
    }
}
