/*
 * Drives the map's quest panel in the full game scene by invoking its buttons, and follows each
 * choice into the quest managers. GamePlay loads the scene at a chosen place in the quest chain,
 * an icon click selects a quest, and START, RESTART or ABORT acts on that selection. Results are
 * read from the panel's objects, the analytics events and the quest trace. The last test goes
 * further and plays a career mission through, to see control return to the open-world manager.
 */
using YVK;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Engine;

using static Zarnik.Game.Tests.Foundation.SceneHarness;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The big map's quest panel in the real "GamePlay": the giver's icon picks a quest; START, RESTART and
/// ABORT for an open-world quest and for a career mission offered on the map.</summary>
[Collection("World")]
public sealed class MapQuestSelectionTests
{
    /// <summary>
    /// The index counts from 0 while quest ids count from 1, so index 2 offers quest 3. The
    /// preferences are set in the harness callback rather than after loading, and the condition
    /// that is never true makes the last step a plain one-second wait.
    /// </summary>
    private static World GamePlay(int index)
    {
        var world = SceneHarness.GamePlay(_ =>
        {
            HelperFunctionsZK.SetWeaponEquipQuestComplete();
            HelperFunctionsZK.SetQuestMapTutorialComplete();
            Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, index);
        });
        world.StepUntil(() => false, 1f);
        return world;
    }

    /// <summary>
    /// Looked up on each use, since the static instance changes when another test loads its own
    /// world.
    /// </summary>
    private static QuestManagerScript Manager => QuestManagerScript.instance!;

    private static MapBasedQuestManager Map => MapBasedQuestManager.instance!;


    /// <summary>
    /// Presses Continue up to six times, half a second apart, and stops as soon as a quest is
    /// active. It does not throw when none starts; the caller's next assertion has to catch that.
    /// </summary>
    private static void PressLines(World world)
    {
        for (var i = 0; i < 6 && Manager.activeCustomQuest is null; i++)
        {
            world.StepUntil(() => false, 0.5f);
            Manager.questUI.dialogueContinueButton!.OnClick.Invoke();
        }
        world.StepUntil(() => false, 0.5f);
    }

    [Fact]
    public void The_givers_icon_starts_its_quest_from_the_map_and_a_restart_and_an_abort_ask_first()
    {
        Check(GamePlay(2), world =>
        {
            // Single also checks that exactly one icon carries the giver's name, and throws
            // otherwise.
            var icon = EngineObject.FindObjectsOfType<MapIcon_Quest>(true).Single(i => i.GameObject.Name == QuestGiversBuilder.MapIconName);
            Assert.Equal(3, icon.idAndModeInfo.questID);
            Assert.Equal("ROOFTOP", Map.mapQuestUI.questDetailsUI!.questNameText!.Value);
            Assert.Equal(QuestChainBuilder.PointsOf(3).ToString(), Map.mapQuestUI.questDetailsUI.rewardText!.Value);

            GameUI.instance!.ShowBigMap(true);
            Assert.True(Map.isBigMapOpen);
            icon.ClickIcon();
            Map.mapQuestUI.btnStart!.OnClick.Invoke();
            Assert.False(Map.isBigMapOpen);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Contains("3MST_OW", Events(world));
            // The giver index is 2 for the quest whose id is 3. The event names below mix the two
            // in the same way: 2RST_OWQ carries the index, 3Aborted the id.
            Assert.Equal(2, Manager.currentQuestGiverIndex);
            PressLines(world);
            Assert.Equal("ow3", Manager.activeQuest!.Id);
            Assert.True(Map.isQuestActive);
            Assert.True(Map.mapQuestUI.btnAbort!.GameObject.ActiveSelf);
            Assert.False(Map.mapQuestUI.btnStart.GameObject.ActiveSelf);

            Map.mapQuestUI.btnRestart!.OnClick.Invoke();
            Assert.True(Map.mapQuestUI.mapDialogue!.ActiveSelf);
            Assert.Equal(MapBasedQuestManager.RestartQuestion, Map.mapQuestUI.mapDialogueText!.Value);
            Assert.True(Map.mapQuestUI.confirmRestartQuestButton!.GameObject.ActiveSelf);
            Assert.False(Map.mapQuestUI.confirmAbortQuestButton!.GameObject.ActiveSelf);
            // Closing the question must count as a no, which the missing restart event proves. The
            // confirm button is then invoked directly, without opening the question again.
            Map.mapQuestUI.closeDialogueButton!.OnClick.Invoke();
            Assert.False(Map.mapQuestUI.mapDialogue.ActiveSelf);
            Assert.DoesNotContain("2RST_OWQ", Events(world));
            Map.mapQuestUI.confirmRestartQuestButton.OnClick.Invoke();
            Assert.Contains("2RST_OWQ", Events(world));
            // A restart aborts the running quest before offering it anew, so its lines have to be
            // pressed through again.
            Assert.Contains("3Aborted", Events(world));
            PressLines(world);
            Assert.Equal("ow3", Manager.activeQuest!.Id);
            Assert.True(Map.isQuestActive);

            Map.mapQuestUI.btnAbort.OnClick.Invoke();
            Assert.Equal(MapBasedQuestManager.AbortQuestion, Map.mapQuestUI.mapDialogueText.Value);
            // The counter is made before the abort is confirmed, so a countdown logged straight
            // from the button press is not missed.
            var countdowns = QuestTraceLines.Count(world, "countdown");
            Map.mapQuestUI.confirmAbortQuestButton.OnClick.Invoke();
            Assert.Null(Manager.activeCustomQuest);
            Assert.False(Map.isQuestActive);
            Assert.True(Map.mapQuestUI.btnStart.GameObject.ActiveSelf);
            // One abort comes from the restart and one from the abort itself.
            Assert.Equal(2, Events(world).Count(e => e == "3Aborted"));
            world.StepUntil(() => countdowns() > 0, 3f);
            Assert.True(countdowns() > 0);
            // The stored index has not moved, so an aborted quest remains the next one in the
            // chain.
            Assert.Equal(2, Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX));
        });
    }

    [Fact]
    public void A_career_mission_on_the_map_goes_to_the_career_side_and_an_abort_still_rings_the_chain_again()
    {
        Check(GamePlay(0), world =>
        {
            // Both events are static, so these handlers stand in for the career side and record
            // what the map asks of it: the mission index with its enable flag, and the number of
            // aborts.
            var requests = new List<(int, bool)>();
            var aborts = 0;
            MapBasedQuestManager.careerMissionRequestedEvent += (i, enable) => requests.Add((i, enable));
            MapBasedQuestManager.careerQuestAbortRequestedEvent += () => aborts++;
            // The career missions the scene offers, by mission index.
            Assert.Equal([0, 1, 2, 3, 4], Map.mapQuestUI.careerModeQuests.Select(q => q!.questNumber));
            var icon = EngineObject.FindObjectsOfType<MapIcon_Quest>(true).Single(i => i.GameObject.Name == QuestGiversBuilder.MapIconName);
            // The giver's icon is cleared and given a career mission's id, so one click takes the
            // career path through the same panel.
            icon.ResetIcon();
            icon.idAndModeInfo = new QuestIDAndModeInfo { questID = 2, questModeType = SelectedQuestMode.CAREER };
            icon.ClickIcon();
            Assert.Equal("GETAWAY", Map.mapQuestUI.questDetailsUI!.questNameText!.Value);
            Assert.Equal(SelectedQuestMode.CAREER, GlobalGameManager.Instance!.currentQuestMode);
            Map.DetailsButtonClicked(QuestDetailsButtonType.START);
            Assert.Contains("2MST_CM", Events(world));
            Assert.Equal([(2, true)], requests);
            // With a career mission requested, the open-world chain may not start its next quest.
            Assert.False(Manager.canStartNextQuest);

            // The selection is set by hand to mission 1. Restarting must first raise the abort and
            // then request that same mission with the flag false, where START sent (2, true).
            Map.selectedQuestID = 1;
            Map.RestartCurrentQuest();
            Assert.Contains("1RST_CMQ", Events(world));
            Assert.Equal(1, aborts);
            Assert.Equal((1, false), requests[^1]);

            var countdowns = QuestTraceLines.Count(world, "countdown");
            Map.AbortCurrentMission();
            // The count goes from 1 to 2, as the restart had already raised the event once.
            Assert.Equal(2, aborts);
            world.StepUntil(() => countdowns() > 0, 3f);
            Assert.True(countdowns() > 0);
        });
    }

    [Fact]
    public void A_career_mission_played_from_the_map_hands_the_city_back_to_the_open_world_chain()
    {
        Check(GamePlay(1), world =>
        {
            Prefs.SetInt(TutorialManager.DoneKey, 1);
            var career = QuestManagerScriptCareerMode.instance!;
            var icon = EngineObject.FindObjectsOfType<MapIcon_Quest>(true).First(i => i.GameObject.Name == QuestGiversBuilder.CareerMapIconName);
            GameUI.instance!.ShowBigMap(true);
            icon.ClickIcon();
            Map.mapQuestUI.btnStart!.OnClick.Invoke();
            // The open world's manager stands aside while the mission runs: it hears no package message.
            Assert.False(Manager.Enabled);
            Assert.True(career.Enabled);

            // Waits for the button itself to be visible as well as the dialogue's parent, so the
            // line is really open for an answer before Continue is invoked.
            world.StepUntil(() => career.questUI.dialogueParent!.ActiveSelf && career.questUI.dialogueContinueButton!.GameObject.ActiveInHierarchy, 20f);
            career.questUI.dialogueContinueButton!.OnClick.Invoke();
            // Puts the robot at the target instead of walking it there. The second line is then
            // due within 6 s, and closing it starts the fight.
            career.MoveRobotToTargetLocation();
            world.StepUntil(() => career.questUI.dialogueParent!.ActiveSelf && career.questUI.dialogueContinueButton.GameObject.ActiveInHierarchy, 6f);
            career.questUI.dialogueContinueButton.OnClick.Invoke();
            world.StepUntil(() => MegaMissionManager.megaMission!.hasMission, 4f);
            // The return value is the number of enemies the mission had in play, and clearing them
            // is what ends it.
            Assert.Equal(5, MegaMissionManager.KillMissionEnemies());

            // Both counters are set up before the wait, which ends at the first call. Exactly one
            // 15 s countdown and one call then show that the open-world chain resumed once, not
            // twice.
            var calls = QuestTraceLines.Count(world, "call ");
            var countdowns = QuestTraceLines.Count(world, "countdown 15");
            world.StepUntil(() => calls() > 0, 60f);
            Assert.True(Manager.Enabled);
            Assert.Equal(1, countdowns());
            Assert.Equal(1, calls());
            Assert.False(Manager.questUI.nextQuestParent!.ActiveSelf);
        });
    }
}
