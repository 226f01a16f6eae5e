using Zarnik.Engine;

/// <summary>In the open world, leaving the level-failed screen aborts the running quest and rings again.</summary>
public sealed class RestartCurrentQuestOnLevelFailed : Component
{
    private bool listening;

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        LevelFailedScreen.lfScreenDisabledEvent += RestartCurrentQuest;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        LevelFailedScreen.lfScreenDisabledEvent -= RestartCurrentQuest;
    }

    public void RestartCurrentQuest()
    {
        if (HelperFunctionsZK.isCareerMode()) return;
        MapBasedQuestManager.instance?.AbortCurrentMission();
        UIManager.instance?.RenderAllGameplayCanvases(true);
        QuestManagerScript.instance?.RestartCallRoutine();
    }
}
