using Zarnik.Engine;

/// <summary>In the open world, leaving the level-failed screen aborts the running quest and rings again.</summary>
/// <remarks>The map's abort already restarts the call timer; a second restart here would run two countdowns and ring
/// twice, so the timer is restarted only when there is no map to abort through.</remarks>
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
        var map = MapBasedQuestManager.instance;
        map?.AbortCurrentMission();
        UIManager.instance?.RenderAllGameplayCanvases(true);
        if (map is null) QuestManagerScript.instance?.RestartCallRoutine();
    }
}
