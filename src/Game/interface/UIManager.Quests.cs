using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The declined call, the quest panel cache and the task icon.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- quest call and tutorial bookkeeping

    /// <summary>Shows the available-mission button after a declined call; outside career mode the phone rings again
    /// after the call-again wait unless the player takes the mission first.</summary>
    public void EnableAvailableMissionsUI(bool enable)
    {
        availableMissionUI?.SetActive(enable);
        if (isCareerMode) return;
        if (enable) isMissionUIClicked = false;
        Invoke(nameof(CallAgain), CallAgainWait);
    }

    public void CancelCallInvoking()
    {
        if (availableMissionUI && availableMissionUI!.ActiveSelf) availableMissionUI.SetActive(false);
        CancelInvoke(nameof(CallAgain));
    }

    public void CallAgain()
    {
        if (isMissionUIClicked) return;
        availableMissionUI?.SetActive(false);
        RingAgain();
    }

    /// <summary>The quest manager rings its current giver again; without one, the last call of this world rings.</summary>
    private static void RingAgain()
    {
        if (QuestManagerScript.instance is { } manager && manager) manager.CallAgain();
        else QuestRelatedUI.CallAgain();
    }

    public void SetmaskPreviouslyEnabled(bool enabled)
    {
        maskEnabled = false;
        maskPreviouslyEnabled = enabled;
        TutorialMaskContainer.instance?.EnableMaskByID(ClimbBuildingsTask.RopeMask, false);
        TutorialMaskContainer.instance?.EnableMaskByID(ClimbBuildingsTask.ClimbMask, false);
    }

    public void CacheMaskObject(bool enabled) => maskEnabled = enabled;

    /// <summary>A quest started: its car (if any) is the one whose boarding ends the get-in pulse, and a career quest with a
    /// car keeps the get-in button to that car.</summary>
    public void CacheActiveQuest(QuestScript activeQuest)
    {
        var car = activeQuest.questVehicle is { } v && v ? v.Transform : null;
        careerQuestHasVehicle = car is not null && (HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected());
        CacheActiveQuest(activeQuest, car);
    }

    public void CacheActiveQuest(object? activeQuest, Transform? questVehicle = null)
    {
        m_ActiveQuest = activeQuest;
        m_ActiveQuestVehicle = questVehicle;
    }

    /// <summary>A quest completed: the controls back as its record asks (the quest-complete event's listener).</summary>
    public void ResetControllersUI(QuestScript? completedQuest)
    {
        ResetControllersUI(m_ActiveQuestVehicle is not null, completedQuest?.questRelatedInfo.enableTransformationButtonsOnComplete ?? true);
    }

    public void CacheQuestPanel(GameObject? newPanel, object? details) => m_questContentCanvasGroup = newPanel?.GetComponent<CanvasGroup>();

    /// <summary>The quest HUD's task icon (location, enemy, follow a person).</summary>
    public void ChangeCurrentTaskSprite(int spriteType) => currentTaskSprite?.ChangeSprite((TaskSpriteType)spriteType);
}
