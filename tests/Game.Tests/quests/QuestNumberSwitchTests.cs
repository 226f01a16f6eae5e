/*
 * Exercises scene components that react to a quest's number, to the player's collider or to the
 * player dialogue closing. Each test creates its components in the HudWorld.Load callback, then
 * switches quest objects on or calls the handlers directly. Delays are checked by stepping to just
 * before and just after them, and flags that must outlast the component are read from or seeded
 * into Prefs.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The quest scene components: switches by quest number and their revert, the one-time task, the building
/// trigger and the quest-aborted text.</summary>
[Collection("World")]
public sealed class QuestNumberSwitchTests
{
    /// <summary>
    /// The object is made inactive so that number and name are in place before the quest is first
    /// switched on. Tests that want the quest to take effect by itself must activate it; those that
    /// pass it to a handler can leave it inactive.
    /// </summary>
    private static QuestScript Quest(int number)
    {
        var go = new GameObject("Quest " + number);
        go.SetActive(false);
        go.AddComponent<QuestScript>().questRelatedInfo = new QuestRelatedInfo { questNumber = number, questName = "QUEST " + number };
        return go.GetComponent<QuestScript>()!;
    }

    [Fact]
    public void A_switch_applies_only_for_its_quest_and_reverts_1_5_s_after_that_quest_ends()
    {
        DisableGivenObjectForGivenQuestNumber sw = null!;
        GameObject barrier = null!, car = null!;
        var hud = HudWorld.Load(more: h =>
        {
            barrier = new GameObject("Barrier");
            barrier.SetActive(false);
            car = new GameObject("Parked Car");
            sw = new GameObject("Switch").AddComponent<DisableGivenObjectForGivenQuestNumber>();
            sw.questNum = 4;
            // The null entry checks that a gap in the list does not stop the barrier from being
            // switched.
            sw.objectsToEnable = [barrier, null];
            sw.objectsToDisable = [car];
            // Registering the switch with the scene is what lets RevertChangesIfAny reach it at
            // the end of the test.
            h.Scene.objectsUpdaterBasedOnQuestNumber = sw;
        });
        var q3 = Quest(3);
        var q4 = Quest(4);
        hud.Steps(2);
        // Quest 3 does not match the switch's number 4, so both objects must keep their state.
        q3.GameObject.SetActive(true);
        hud.Steps(2);
        Assert.False(barrier.ActiveSelf);
        Assert.True(car.ActiveSelf);
        q4.GameObject.SetActive(true);
        hud.Steps(2);
        Assert.True(barrier.ActiveSelf);
        Assert.False(car.ActiveSelf);

        // A revert for another quest is ignored: 2 s is longer than the 1.5 s delay and the
        // barrier is still on.
        sw.RevertChanges(q3);
        hud.World.StepUntil(() => false, 2f);
        Assert.True(barrier.ActiveSelf);
        // For the matching quest the changes still hold at 1.4 s and are undone at 1.6 s.
        sw.RevertChanges(q4);
        hud.World.StepUntil(() => false, 1.4f);
        Assert.True(barrier.ActiveSelf);
        hud.World.StepUntil(() => false, 0.2f);
        Assert.False(barrier.ActiveSelf);
        Assert.True(car.ActiveSelf);

        // Switching the same quest off and on applies the changes again, so a revert does not use
        // the switch up.
        q4.GameObject.SetActive(false);
        q4.GameObject.SetActive(true);
        hud.Steps(2);
        Assert.True(barrier.ActiveSelf);
        // This revert names no quest, and 1.6 s again covers the delay.
        hud.Scene.RevertChangesIfAny();
        hud.World.StepUntil(() => false, 1.6f);
        Assert.False(barrier.ActiveSelf);
    }

    [Fact]
    public void A_task_after_its_quest_runs_once_a_second_after_it_is_asked_and_two_tasks_keep_their_own_flags()
    {
        EnableTaskOnQuestComplete first = null!, second = null!;
        var runs = 0;
        var hud = HudWorld.Load(more: _ =>
        {
            first = new GameObject("Task A").AddComponent<EnableTaskOnQuestComplete>();
            first.questNumber = 2;
            first.eventToInvoke.AddListener(() => runs++);
            second = new GameObject("Task B").AddComponent<EnableTaskOnQuestComplete>();
            second.questNumber = 5;
        });
        // Number 3 against the task's 2 leaves the flag down; only the matching quest below raises
        // and stores it.
        first.CacheQuestDetails(Quest(3));
        Assert.False(first.canPerformTask);
        first.CacheQuestDetails(Quest(2));
        Assert.True(first.canPerformTask);
        // Each task stores its flag under its own key, so raising the first leaves the second at 0
        // in memory and in Prefs.
        Assert.False(second.canPerformTask);
        Assert.Equal(1, Prefs.GetInt(first.CanPerformPref));
        Assert.Equal(0, Prefs.GetInt(second.CanPerformPref));
        // The event waits about a second: no run at 0.9 s, one at 1.1 s.
        first.PerformTask();
        hud.World.StepUntil(() => false, 0.9f);
        Assert.Equal(0, runs);
        hud.World.StepUntil(() => false, 0.2f);
        Assert.Equal(1, runs);
        // The second request is refused because the task has already run, and 1.5 s would be
        // enough for a repeat to show.
        first.PerformTask();
        hud.World.StepUntil(() => false, 1.5f);
        Assert.Equal(1, runs);
        Assert.Equal(1, Prefs.GetInt(first.PerformedPref));
        // Once performed, even the matching quest no longer raises the flag.
        first.CacheQuestDetails(Quest(2));
        Assert.False(first.canPerformTask);
    }

    [Fact]
    public void A_stored_performable_task_is_restored_when_enabled()
    {
        EnableTaskOnQuestComplete task = null!;
        HudWorld.Load(more: _ =>
        {
            // The key must be stored before the component exists, since the flag is restored when
            // it is enabled. It ends in the object's name, so renaming the object here would break
            // the match.
            Prefs.SetInt("canPerformTask_Task A", 1);
            (task = new GameObject("Task A").AddComponent<EnableTaskOnQuestComplete>()).questNumber = 2;
        });
        Assert.True(task.canPerformTask);
    }

    [Fact]
    public void A_roof_trigger_answers_only_the_player_once_and_the_aborted_text_names_the_quest()
    {
        BuildingTrigger trigger = null!;
        ShowTextOnQuestAborted board = null!;
        var reached = new List<BuildingTrigger>();
        var hud = HudWorld.Load(more: _ =>
        {
            BuildingTrigger.playerTriggeredEvent += t => reached.Add(t);
            trigger = new GameObject("Roof").AddComponent<BuildingTrigger>();
            trigger.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
            board = new GameObject("Board").AddComponent<ShowTextOnQuestAborted>();
            board.textToShow = new GameObject("Words", board.Transform).AddComponent<WorldText>();
            // Hidden at first, so that the later check proves ShowAbortedText switched it on.
            board.textToShow.GameObject.SetActive(false);
        });
        // A collider with another tag must neither raise the event nor use up the trigger.
        trigger.OnTriggerEnter(new GameObject("Car") { Tag = "TrafficCar" }.AddComponent<BoxCollider>());
        Assert.Empty(reached);
        Assert.True(trigger.GameObject.ActiveSelf);
        // The player's tag raises the event, after which both the object and its collider are off,
        // so a second entry finds nothing to touch.
        trigger.OnTriggerEnter(new GameObject("Hero") { Tag = ZKConstants.PLAYER_TAG }.AddComponent<BoxCollider>());
        Assert.Equal([trigger], reached);
        Assert.False(trigger.GameObject.ActiveSelf);
        Assert.False(trigger.GetComponent<Collider>()!.Enabled);

        var quest = Quest(1);
        quest.questRelatedInfo.questName = "VAN DESTROYER";
        board.ShowAbortedText(quest);
        Assert.Equal("VAN DESTROYER FAILED!", board.textToShow!.Text);
        Assert.True(board.textToShow.GameObject.ActiveSelf);
        board.ShowStartedText(quest);
        Assert.Equal("VAN DESTROYER STARTED!", board.textToShow.Text);
        Assert.Equal(ShowTextOnQuestAborted.StartedColor, board.textToShow.Color);
    }

    [Fact]
    public void Dialogue_closed_listeners_go_once_run_or_with_their_object_and_a_mask_shown_once_stays_shown_once()
    {
        EnableMaskByGivenInspectorID mask = null!, once = null!;
        ChangePlayerPositionOnEnable move = null!;
        QuestManagerScript manager = null!;
        var asked = new List<string>();
        var hud = HudWorld.Load(more: h =>
        {
            h.Hub.currentQuestMode = SelectedQuestMode.OPENWORLD;
            EnableMaskByGivenInspectorID.maskRequestedEvent += (id, show) => asked.Add(id + (show ? " on" : " off"));
            // Marks the show-once mask as already seen before its component is created.
            Prefs.SetInt("MASK_SEEN", 1);
            manager = new GameObject("OWM").AddComponent<QuestManagerScript>();
            mask = new GameObject("Mask Step").AddComponent<EnableMaskByGivenInspectorID>();
            mask.maskID = "GetInCar";
            once = new GameObject("Mask Once").AddComponent<EnableMaskByGivenInspectorID>();
            once.maskID = "Rope";
            once.showMaskOnce = true;
            once.prefName = "MASK_SEEN";
            move = new GameObject("Move Spot").AddComponent<ChangePlayerPositionOnEnable>();
            move.changePositionAfterDialogueClosed = true;
        });
        hud.Steps(2);
        var closed = manager.questUI.sceneEventOnPlayerDialogueClosed;
        // One listener each from the two masks and the position change.
        Assert.Equal(3, closed.ListenerCount);
        // Destroying the object takes its listener away within a step, so the count falls from 3
        // to 2 and its mask ID is missing from the requests below.
        EngineObject.Destroy(once.GameObject);
        hud.Steps(1);
        Assert.Equal(2, closed.ListenerCount);
        // Of the two listeners left, one goes at once and the other within the next 1.05 s. The
        // mask is asked off immediately and on only after that wait.
        closed.Invoke();
        Assert.Equal(["GetInCar off"], asked);
        Assert.Equal(1, closed.ListenerCount);
        hud.World.StepUntil(() => false, 1.05f);
        Assert.Equal(["GetInCar off", "GetInCar on"], asked);
        Assert.Equal(0, closed.ListenerCount);
        // Called directly, the seen mask still asks for nothing because its stored key is 1, so
        // the count stays at 2.
        once.EnableMaskObj();
        Assert.Equal(2, asked.Count);
    }
}
