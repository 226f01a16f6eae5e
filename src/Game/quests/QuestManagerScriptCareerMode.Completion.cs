using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The career manager's third part: the end of a quest. A career level ends with the level-complete panel
/// (its progress is stored by the level flow); the weapon-equip quest stores its flag and does not count as a level;
/// the last level unlocks sniper mode. A career quest from the big map cleans up and shows the panel later, without
/// progress. Also the map's abort and the cutscene hooks of the mission manager.</summary>
public sealed partial class QuestManagerScriptCareerMode
{
    /// <summary>Game seconds of fade between the completion and the panel.</summary>
    public const float CompletionFade = 2.5f;

    private QuestCompletionRunner Runner => GetComponent<QuestCompletionRunner>() ?? GameObject.AddComponent<QuestCompletionRunner>();

    // Runs beside the manager's routines, so stopping those (a skip) leaves a completion under way alone.
    private void StartCompletion(IEnumerator routine) => Runner.StartCoroutine(routine);

    private IEnumerator QuestCompleteRoutine()
    {
        var quest = activeCustomQuest;
        if (!HelperFunctionsZK.isCareerMode() || questCompleted || (quest is not null && quest && quest.isComplete)) yield break;
        var review = ReviewManagerScript.instance;
        if (WeaponQuestDone)
        {
            if (review is not null) review.completedQuestNumberOW = quest is not null && quest ? quest.GetQuestNumber() : currentQuestGiverIndex;
            FbAnalytics.Instance?.LogEvent("CM_" + (currentQuestGiverIndex + 1) + "_CMP");
        }
        else
        {
            // The weapon-equip quest: the reload it leads to does not count as a level.
            if (review is not null) review.completedQuestNumberOW = -1;
            if (LocalGameManager.instance is { } lgm) lgm.canCompleteLevel = false;
            HelperFunctionsZK.SetWeaponEquipQuestComplete();
        }
        questCompleted = true;
        var ui = UIManager.instance;
        ui?.RenderAllGameplayCanvases(false);
        ui?.fadeImage?.SetActive(true);
        ui?.EnableTransformationButtons(true);
        QuestTrace.Write("career complete " + currentQuestGiverIndex);

        yield return new WaitForSeconds(CompletionFade);
        questUI.questContentPanel?.SetActive(false);
        NarratorAt(currentQuestGiverIndex)?.GameObject.SetActive(false);
        QuestCompleteEvent?.Invoke(quest);
        SoundManager.Instance?.PlayQuestCompleteMusic();
        ResetQuestJournal();
        ClearProgress();
        if (quest is not null && quest) quest.isComplete = true;
        ShowLevelComplete(ui);
        if (currentQuestGiverIndex >= totalQuests - 1) Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1);
    }

    private IEnumerator QuestCompleteOWMode()
    {
        var quest = activeCustomQuest;
        if (questCompleted || (quest is not null && quest && quest.isComplete)) yield break;
        var pm = PlayerManager.instance;
        pm?.SetCanRotateRobotTowardsPath(true);
        if (LocalGameManager.instance is { } lgm) lgm.canCompleteLevel = false;
        questCompleted = true;
        var ui = UIManager.instance;
        ui?.fadeImage?.SetActive(true);
        if (ui is not null)
        {
            ui.keepRobotCanvasDisableAfterDialogueContinue = false;
            ui.ResetControllersUI(quest);
            ui.EnableTransformationButtons(true);
        }
        FlyingController.instance?.DisableCurrentPlane();
        if (pm?.playerState == PlayerManager.Player.car) pm.robot?.GetComponent<DriveVehicleScript>()?.GetOutOfCarAutomatically();

        yield return new WaitForSeconds(CompletionFade);
        // A line of the finished mission left open goes with it, or it stays over the level-complete panel and the city.
        if (questUI.dialogueParent is { ActiveSelf: true } line)
        {
            line.SetActive(false);
            enableSubQuestDialogue = false;
            OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false, false);
        }
        if (quest is not null && quest)
        {
            quest.questEndingCutscene?.SetActive(false);
            if (quest.playerLocationAfterCMQuestComplete is { } after && pm?.robot is { } robot)
                robot.Transform.SetPositionAndRotation(after.Position, after.Rotation);
        }
        questUI.questContentPanel?.SetActive(false);
        pm?.EnableRobot(true);
        if (currentQuestNarrator is { } narrator && narrator)
        {
            narrator.ResetIndex();
            narrator.GameObject.SetActive(false);
        }
        var review = ReviewManagerScript.instance;
        if (review is not null) review.completedQuestNumberOW = WeaponQuestDone && quest is not null && quest ? quest.GetQuestNumber() : -1;
        (WeaponQuestDone ? SpawnerAt(currentQuestGiverIndex) : weaponequipSpawner)?.DespawnAll();
        ResetQuestJournal();
        ClearProgress();
        if (quest is not null && quest) quest.isComplete = true;

        yield return new WaitForSeconds(0.5f);
        QuestCompleteEvent?.Invoke(quest);
        yield return new WaitForSeconds(questSettings.waitbeforeCompletingQuest);
        SoundManager.Instance?.PlayNarrator(questCompleteAudioClip);
        ui?.EnableRobotControls(true);
        yield return new WaitForSeconds(questSettings.waitBeforeDespawningCurrentQuest);
        SoundManager.Instance?.PlayQuestCompleteMusic();
        if (quest is not null && quest)
        {
            // A car standing in the scene (the getaway's) waits hidden for the next run; one of the quest's own goes with it.
            if (quest.questVehicle is { } car && car)
            {
                if (car.Transform.IsChildOf(quest.Transform)) Destroy(car);
                else car.SetActive(false);
            }
            Destroy(quest.GameObject);
        }
        ui?.RenderAllGameplayCanvases(false);
        ui?.EnableTransformationButtons(true);
        ShowLevelComplete(ui);
    }

    // The HUD's fade is a still black cover: it goes once the panel is up, or the panel would sit under it.
    private static void ShowLevelComplete(UIManager? ui)
    {
        ui?.levelComplete?.SetActive(true);
        ui?.fadeImage?.SetActive(false);
    }

    /// <summary>The big map's abort and restart: the quest's objects go, the hero is back in robot form, nothing is
    /// stored.</summary>
    public string? AbortCurrentQuest()
    {
        var quest = activeCustomQuest is { } q && q ? q : null;
        OnQuestAbortedEvent?.Invoke(quest);
        questUI.questContentPanel?.SetActive(false);
        if (currentQuestNarrator is { } narrator && narrator)
        {
            narrator.currentNarrationIndex = narrator.canPlayCutsceneAudio ? 0 : 1;
            narrator.GameObject.SetActive(false);
        }
        DisableOtherControllersAndEnableRobot();
        ClearProgress();
        ResetQuestJournal();
        (WeaponQuestDone ? SpawnerAt(currentQuestGiverIndex) : weaponequipSpawner)?.DespawnAll();
        // A level mission under way goes with the quest: its enemies and its hold on the mission manager.
        MegaMissionManager.megaMission?.OnMissionFail();
        if (quest is not null)
        {
            FbAnalytics.Instance?.LogEvent(quest.questRelatedInfo.questNumber + "Aborted");
            QuestTrace.Abort(activeQuest?.Id ?? quest.GameObject.Name);
            // A car standing in the scene (the getaway's) waits hidden for the next run; one of the quest's own goes with it.
            if (quest.questVehicle is { } car && car)
            {
                if (car.Transform.IsChildOf(quest.Transform)) Destroy(car);
                else car.SetActive(false);
            }
            Destroy(quest.GameObject);
        }
        activeCustomQuest = null;
        questCompleted = false;
        enableSubQuestDialogue = false;
        isEnemyDialogue = false;
        return null;
    }

    private void ResetQuestJournal() => QuestManagerCommon.ResetQuestJournal(playerQuestJournal, activeQuest);

    private void ClearProgress()
    {
        QuestManagerCommon.ClearCountersAndRoute();
        locationReached = false;
    }

    // ---------------------------------------------------------------- cutscenes, for the mission manager

    /// <summary>True when the running quest has no cutscene or its first one has stopped playing.</summary>
    public bool isCurrentCutscenePlayed() =>
        activeCustomQuest is not { } q || !q || !q.HasCutscenes() || q.IsCutsceneComplete();

    public void DisableCurrentCutscene()
    {
        if (activeCustomQuest is { } q && q && q.HasCutscenes()) q.DisableCurrentCutscene();
        questUI.skipCutsceneButton?.GameObject.SetActive(false);
        questUI.skipCutsceneTimer?.SetActive(false);
        RewardPromptPanel.Instance?.EnableeGPCutsceneBtn(false);
        if (Prefs.GetInt(ZKConstants.zombieModePlayed) == 0) UIManager.instance?.EnableOpenWorldTimer();
        if (HelperFunctionsZK.isCareerMode() && currentQuestNarrator is { } narrator && narrator && !narrator.GameObject.ActiveSelf)
            narrator.GameObject.SetActive(true);
    }

    public void SkipCutscene() => SkipCutScene();

    public void SkipCutScene()
    {
        if (activeCustomQuest is { } q && q) q.SkipCutScene();
    }
}
