using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The open-world manager's third part: the end of a quest. Completion plays the ending cutscene, logs,
/// advances and stores the index, raises the completion events and clears the quest away a few seconds later; the
/// rewards and the level-complete panel follow, and leaving the panel schedules the next call. An abort (big map,
/// hospital respawn) clears the quest at once and keeps the index.</summary>
public sealed partial class QuestManagerScript
{
    private Routine? cleanupRoutine;

    private QuestCompletionRunner Runner => GetComponent<QuestCompletionRunner>() ?? GameObject.AddComponent<QuestCompletionRunner>();

    partial void OnQuestCompletedMessage()
    {
        // The cleanup runs beside the manager's routines: a new call or start must not cut it off halfway.
        cleanupRoutine = Runner.StartCoroutine(QuestCompleteRoutine());
    }

    private IEnumerator QuestCompleteRoutine()
    {
        PlayerManager.instance?.SetCanRotateRobotTowardsPath(true);
        RestoreLowEndCamera();
        var quest = activeCustomQuest;
        if (quest is null || !quest) yield break;
        if (quest.isComplete || questCompleted) yield break;
        var info = quest.questRelatedInfo;
        previouslyCompletedQuestNumber = info.questNumber;
        if (info.showEndingCutsceneBeforeCompletingQuest && quest.endingCutsceneOW is not null)
        {
            quest.EnableEndingCutscene(true);
            yield return new WaitForSeconds(quest.GetEndingCutsceneDuration());
            if (quest) quest.EnableEndingCutscene(false);
        }

        questCompleted = true;
        UIManager.instance?.EnableTransformationButtons(info.enableTransformationButtonsOnComplete);
        questUI.questContentPanel?.SetActive(false);
        HideHeading();
        // A line of the finished quest left open goes with it: it would sit over the rewards and whatever follows.
        CloseQuestLine();
        var index = currentQuestGiverIndex;
        var weaponQuestDoneBefore = WeaponQuestDone;
        var review = ReviewManagerScript.instance;
        if (weaponQuestDoneBefore)
        {
            if (review is not null) review.completedQuestNumberOW = info.questNumber;
            FbAnalytics.Instance?.LogEvent("Q" + (index + 1) + "_CMP");
        }
        else
        {
            FbAnalytics.Instance?.LogEvent("WE_CMP");
            if (review is not null) review.completedQuestNumberOW = -1;
        }
        ResetNarrator(currentQuestNarrator);

        if (index >= totalQuests - 1 && weaponQuestDoneBefore)
        {
            Prefs.SetInt(ZKConstants.ALL_QUESTS_COMPLETE, 1);
            Prefs.SetInt(ZKConstants.CAREER_MODE_UNLOCKED, 1);
            allQuestsComplete = true;
        }
        else if (weaponQuestDoneBefore)
        {
            currentQuestGiverIndex = index + 1;
            Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, currentQuestGiverIndex);
        }
        QuestTrace.Complete(RunningQuestId(weaponQuestDoneBefore) ?? quest.GameObject.Name, info.questNumber);
        QuestCompleteEvent?.Invoke(quest);
        QuestCompleteWithSettings?.Invoke(quest, questSettings);

        if (HelperFunctionsZK.IsFadeImageActive()) yield return new WaitForSeconds(2.5f);
        ClearProgress();
        if (quest) quest.isComplete = true;
        yield return new WaitForSeconds(3f);

        var spawner = weaponQuestDoneBefore ? SpawnerAt(index) : weaponequipSpawner;
        if (spawner is not null) spawner.DespawnAll();
        if (!weaponQuestDoneBefore)
        {
            HelperFunctionsZK.SetWeaponEquipQuestComplete();
            UIManager.instance?.EnableAllTransformationButtons(true);
        }
        if (!AreAllQuestsComplete()) canStartNextQuest = info.canStartNextQuestAfterCompletion;
        ResetQuestJournal();
        if (quest) DestroyQuestObject(quest);
        cleanupRoutine = null;
    }

    /// <summary>The reward popup closed: the level-complete panel after a numbered quest or the last one, else (the
    /// weapon-equip quest) the next call at once.</summary>
    private void ShowLevelCompletePanel()
    {
        if (HelperFunctionsZK.IsCareerModeQuestSelected()) return;
        if (previouslyCompletedQuestNumber > 0 || AreAllQuestsComplete()) OpenLevelComplete();
        else RestartCallRoutine();
    }

    /// <summary>Opens the level-complete panel once per completion; the points' listener and the popup's both ask.</summary>
    public void OpenLevelComplete()
    {
        if (UIManager.instance is not { } ui || ui.levelComplete is not { } panel || panel.ActiveSelf) return;
        ui.RenderAllGameplayCanvases(false);
        ui.EnableTransformationButtons(true);
        panel.SetActive(true);
    }

    /// <summary>The level-complete panel was left: the next call is scheduled, unless the quest just finished holds
    /// the chain (then whoever releases it calls <see cref="RestartCallRoutine"/>). The reward spinner of the
    /// even-numbered quests goes in front of the call here once it exists.</summary>
    private void OnLevelCompletePanelClosed()
    {
        if (HelperFunctionsZK.isCareerMode()) return;
        // A career mission from the big map held the chain (its start stopped the call): its end lets it go on.
        if (HelperFunctionsZK.IsCareerModeQuestSelected())
        {
            UIManager.instance?.RenderAllGameplayCanvases(true);
            RestartCallRoutine();
            return;
        }
        if (!canStartNextQuest) return;
        if (activeCustomQuest is { isComplete: false } running && running) return;
        UIManager.instance?.RenderAllGameplayCanvases(true);
        RestartCallRoutine();
    }

    public string? AbortCurrentQuest()
    {
        if (cleanupRoutine is not null)
        {
            cleanupRoutine.Stop();
            cleanupRoutine = null;
        }
        RestoreLowEndCamera();
        var quest = activeCustomQuest is { } q && q ? q : null;
        OnQuestAbortedEvent?.Invoke(quest);
        questUI.questContentPanel?.SetActive(false);
        HideHeading();
        var weaponQuestDone = WeaponQuestDone;
        currentQuestNarrator = weaponQuestDone ? NarratorAt(currentQuestGiverIndex) : weaponEquipQuestNarrator;
        ResetNarrator(currentQuestNarrator);
        DisableOtherControllerAndEnableRobot();
        ClearProgress();
        ResetQuestJournal();
        var spawner = weaponQuestDone ? SpawnerAt(currentQuestGiverIndex) : weaponequipSpawner;
        if (spawner is not null) spawner.DespawnAll();
        if (quest is not null)
        {
            FbAnalytics.Instance?.LogEvent(quest.questRelatedInfo.questNumber + "Aborted");
            QuestTrace.Abort(RunningQuestId(weaponQuestDone) ?? quest.GameObject.Name);
            if (quest.questVehicle is { } car && car) Destroy(car);
            // Without a spawner nothing else would take the quest's objects away.
            if (spawner is null) Destroy(quest.GameObject);
            else Destroy(quest);
        }
        else QuestTrace.Abort(null);
        activeCustomQuest = null;
        questCompleted = false;
        enableSubQuestDialogue = false;
        isEnemyDialogue = false;
        return null;
    }

    /// <summary>The id of the definition the journal runs: the weapon-equip giver's own until that quest is done.</summary>
    private string? RunningQuestId(bool weaponQuestDone) =>
        weaponQuestDone ? activeQuest?.Id : weaponEquipQuestGiver?.quests.FirstOrDefault()?.Id;

    private void ResetQuestJournal() => QuestManagerCommon.ResetQuestJournal(playerQuestJournal, activeQuest);

    public void CompleteQuestManually() => QuestKit.Send(this, QuestJournal.CompleteMessage + ":" + QuestJournal.CompleteParameter);

    public void SetAllQuestCompleted()
    {
        canStartNextQuest = false;
        Prefs.SetInt(ZKConstants.ALL_QUESTS_COMPLETE, 1);
    }

    private void DestroyQuestObject(QuestScript quest)
    {
        if (quest.questVehicle is { } car && car) Destroy(car);
        Destroy(quest.GameObject);
    }

    /// <summary>Both kill counters, the location flag and the route back to nothing.</summary>
    private void ClearProgress()
    {
        QuestManagerCommon.ClearCountersAndRoute();
        locationReached = false;
    }

    private void CloseQuestLine()
    {
        if (questUI.dialogueParent is not { ActiveSelf: true } line) return;
        line.SetActive(false);
        enableSubQuestDialogue = false;
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false);
    }

    /// <summary>A quest may have pulled the low-end device's camera distances in; its end gives them back.</summary>
    private static void RestoreLowEndCamera() => LocalGameManager.instance?.lowEndDeviceOptimizations?.ResetCameraFar();

    // The last step's heading would otherwise stay over the rewards and the next call.
    private void HideHeading() => questUI.headingText?.GameObject.SetActive(false);

    private static void ResetNarrator(QuestNarrator? narrator)
    {
        if (narrator is null || !narrator) return;
        narrator.ResetIndex();
        narrator.GameObject.SetActive(false);
    }

    private QuestSpawner? SpawnerAt(int i) => i >= 0 && i < spawnerList.Length ? spawnerList[i] : null;
}
