using Zarnik.Engine;

/// <summary>
/// Freezes and silences a coin display's count while a quest cutscene plays and lets it count again after it; in the
/// open world a completed quest allows counting again as well.
/// </summary>
public sealed class UpdateCoinCouterBasedOnCutscene : Component
{
    public HudPanelHandler? hud;
    public bool isCareerMode;

    protected override void OnEnable()
    {
        QuestScript.cutsceneEnabledEvent += StopCoinCounter;
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!isCareerMode) QuestManagerScript.QuestCompleteEvent += CanStartCoinCounting;
    }

    protected override void OnDisable()
    {
        QuestScript.cutsceneEnabledEvent -= StopCoinCounter;
        if (!isCareerMode) QuestManagerScript.QuestCompleteEvent -= CanStartCoinCounting;
    }

    public void StopCoinCounter(QuestCutsceneObject cs, bool enabled)
    {
        if (hud) hud!.StopCoinCounter(cs, enabled);
    }

    public void CanStartCoinCounting(QuestScript? m_CurrentQuest)
    {
        if (hud) hud!.SetCanPlayCounter(true);
    }
}
