/*
 * Tests the quest panels and the HUD parts they touch: calls, dialogue boxes, objective text, task
 * icon and closing listeners. Load lets QuestHudBuilder build the panels over the HUD's UI
 * manager; the tests then call the panels' methods or invoke button clicks and read the resulting
 * state. Several of the events and fields used are static, so tests that set them undo it in a
 * finally block. Waits are checked by running the HUD to either side of the expected moment.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class QuestPanelTests
{
    /// <summary>A HUD world whose quest panels are the game's own, built over its UI manager.</summary>
    private static (HudWorld Hud, QuestPanels Panels) Load(Action<HudWorld>? more = null)
    {
        QuestPanels panels = null!;
        var hud = HudWorld.Load(more: h =>
        {
            h.Ui.availableMissionUI = new GameObject("Available Mission");
            // Starts hidden so that the decline test can see it being switched on.
            h.Ui.availableMissionUI.SetActive(false);
            var info = new GameObject("Info").AddComponent<GenericInfoPanel>();
            info.dialogueParent = new GameObject("Info Box", info.Transform);
            // Closed from the start, so an open box later means that a line opened it.
            info.dialogueParent.SetActive(false);
            info.dlg_Text = info.dialogueParent.AddComponent<Text>();
            h.Ui.infoPanel = info;
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            panels = QuestHudBuilder.Build(h.Ui, null);
            // Runs after the panels are built, so a test can add objects to a complete HUD before
            // the first step.
            more?.Invoke(h);
        });
        hud.Steps(1);
        return (hud, panels);
    }

    [Fact]
    public void Three_calls_and_one_decline_ring_once_more_after_the_wait_and_the_call_hides_the_hud_while_it_shows()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        // Shortens the wait for the repeated call to 10 s, which the run of 10.2 s below just
        // passes.
        hud.Hub.callAgainTimerAfterDecline = 10;
        var q = panels.questUI;
        // Returns a function that counts the matching trace lines anew at each use.
        var calls = QuestTraceLines.Count(hud.World, "call ");
        // Showing the call three times must not stack listeners on the decline button; with three,
        // a single click would count as three declines.
        for (var i = 0; i < 3; i++) q.EnableCall("LAB", true);
        Assert.True(q.callUIParent!.ActiveSelf);
        Assert.Equal("LAB", q.callerNameText!.Value);
        // Every HUD group is transparent while the call shows and opaque again once it is
        // declined.
        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
        Assert.Equal(1, q.declineCallButton!.OnClick.ListenerCount);
        q.declineCallButton.OnClick.Invoke();
        Assert.False(q.callUIParent.ActiveSelf);
        Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
        Assert.True(hud.Ui.availableMissionUI!.ActiveSelf);
        hud.Run(10.2f);
        // Three calls made by hand and one repeat after the decline make 4.
        Assert.Equal(4, calls());
        Assert.True(q.callUIParent.ActiveSelf);
        // The repeated call was not declined, so another 30 s must bring no fifth ring.
        hud.Run(30f);
        Assert.Equal(4, calls());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Picking_up_hides_the_call_and_starts_the_quest_only_when_asked(bool start, int starts)
    {
        var (hud, panels) = Load();
        using var _ = hud;
        var q = panels.questUI;
        var started = 0;
        q.eventOnCallPicked.AddListener(() => started++);
        q.EnableCall("LAB", start);
        // The second call would double the pick listener if the panel did not clear it, and one
        // click would then start the quest twice.
        q.EnableCall("LAB", start);
        q.pickCallButton!.OnClick.Invoke();
        Assert.False(q.callUIParent!.ActiveSelf);
        Assert.Equal(starts, started);
        // The pick-up is logged whether or not it starts a quest.
        Assert.Contains("WE__CP", ((LocalAnalyticsService)hud.World.Services.Analytics).EventNames);
        // Picking up with false must not start the quest, even after a call that did.
        q.PickCall(false);
        Assert.Equal(starts, started);
    }

    [Fact]
    public void With_dialogues_off_lines_go_to_the_info_panel_and_the_box_stays_hidden()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        hud.Hub.canEnableDialogueInQuests = false;
        var q = panels.questUI;
        var narrations = 0;
        // A named local function, so that the finally block can take the same handler off the
        // static event.
        void Narrate() => narrations++;
        GenericInfoPanel.infoPanelEnabled += Narrate;
        try
        {
            // This line raises the narration event but leaves the info box closed, while the
            // player line below raises it again and opens the box.
            q.EnableDialogue("LAB", "Unseen line.", false);
            hud.Steps(1);
            Assert.Equal(1, narrations);
            Assert.False(hud.Ui.infoPanel!.dialogueParent!.ActiveSelf);
            q.EnablePlayerDialogue("Seen line.");
            hud.Steps(1);
            Assert.Equal(2, narrations);
            Assert.True(hud.Ui.infoPanel.dialogueParent.ActiveSelf);
            Assert.Equal("Seen line.", hud.Ui.infoPanel.dlg_Text!.Value);
            Assert.False(q.dialogueParent!.ActiveSelf);

            // With the flag back on, the next line goes to the quest box instead of the info
            // panel.
            hud.Hub.canEnableDialogueInQuests = true;
            q.EnablePlayerDialogue("Boxed line.");
            Assert.True(q.dialogueParent.ActiveSelf);
            Assert.Equal("Boxed line.", q.dialogueText!.Value);
            // Clicking must still close the box after the removable listeners are gone, so closing
            // cannot hang on a listener added at run time.
            q.dialogueContinueButton!.OnClick.RemoveAllListeners();
            q.dialogueContinueButton.OnClick.Invoke();
            Assert.False(q.dialogueParent.ActiveSelf);
        }
        finally
        {
            GenericInfoPanel.infoPanelEnabled -= Narrate;
        }
    }

    [Fact]
    public void A_givers_lines_show_by_index_and_a_missing_line_is_skipped()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        var lines = new GameObject("Giver").AddComponent<QuestDialogueStrings>();
        lines.questStartingDialogues = ["One.", "Two."];
        lines.questEndingDialogues = ["Done."];
        hud.Steps(1);
        // The totals are last indexes and not counts: two starting lines give 1 and a single
        // ending line gives 0.
        Assert.Equal((1, 0), (lines.GetTotalStartingDialogues(), lines.GetTotalEndingDialogues()));
        lines.currentStartingDialogueIndex = 1;
        panels.questUI.EnableDialogue(lines, true);
        Assert.Equal("Two.", panels.questUI.dialogueText!.Value);
        // Index 4 lies outside the one-line list, so the box keeps its old text and the log names
        // the missing line.
        lines.currentEndingDialogueIndex = 4;
        panels.questUI.EnableDialogue(lines, false);
        Assert.Equal("Two.", panels.questUI.dialogueText.Value);
        Assert.True(hud.World.Log.Contains("no ending line 4"));
    }

    [Fact]
    public void A_second_objective_replaces_the_texts_and_the_out_animation_switches_the_panel_off()
    {
        // The objective panel is built by hand here, with its animator and texts below it, and
        // left inactive so that StartText has to bring it up.
        var (hud, _) = Load(h =>
        {
            var root = new GameObject("Objective");
            var manager = root.AddComponent<ObjectiveManager>();
            var panel = new GameObject("Objective Panel", root.Transform);
            panel.AddComponent<Animator>().Controller = ObjectiveManager.PanelController();
            panel.AddComponent<ObjectivePanelAnimation>();
            manager.panel = panel;
            manager.txt = new GameObject("Text", panel.Transform).AddComponent<Text>();
            manager.missionStatement = new GameObject("Heading", panel.Transform).AddComponent<Text>();
            panel.SetActive(false);
        });
        using var _ = hud;
        var objective = ObjectiveManager.instance!;
        objective.StartText("Reach the docks", "MISSION");
        hud.Run(1f);
        // The second text arrives 1 s into the first. The panel is still up 0.7 s later, off by
        // 1.2 s, and stays off for the next 1.5 s, so nothing left from the first text brings it
        // back.
        objective.StartText("Kill the gangsters", "NEW TASK");
        Assert.Equal(("Kill the gangsters", "NEW TASK"), (objective.txt!.Value, objective.missionStatement!.Value));
        hud.Run(0.7f);
        Assert.True(objective.panel!.ActiveSelf);
        hud.Run(0.5f);
        Assert.False(objective.panel.ActiveSelf);
        hud.Run(1.5f);
        Assert.False(objective.panel.ActiveSelf);
    }

    [Fact]
    public void The_task_icon_takes_its_entry_and_an_entry_without_a_picture_leaves_it_alone()
    {
        var (hud, _) = Load();
        using var _ = hud;
        var icon = hud.Ui.currentTaskSprite!;
        // ENEMY selects entry 1, whose picture and colour both go to the icon.
        hud.Ui.ChangeCurrentTaskSprite((int)TaskSpriteType.ENEMY);
        Assert.Equal(icon.sprites[1]!.sprite, icon.imageToChange!.Sprite);
        Assert.Equal(icon.sprites[1]!.color, icon.imageToChange.Color);
        // Without a picture the whole entry is skipped: the colour also stays that of entry 1, not
        // just the sprite.
        icon.sprites[2]!.sprite = null;
        hud.Ui.ChangeCurrentTaskSprite((int)TaskSpriteType.FOLLOWPERSON);
        Assert.Equal(icon.sprites[1]!.color, icon.imageToChange.Color);
        hud.Ui.ChangeCurrentTaskSprite(7);
        Assert.Equal(icon.sprites[1]!.sprite, icon.imageToChange.Sprite);
    }

    [Fact]
    public void The_content_panel_announces_itself_to_the_hud_when_shown()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        var content = EngineObject.FindObjectOfType<QuestContentPanel>(true)!;
        // The UI manager holds no group for this panel until it is first shown; activating it
        // fills the field.
        Assert.Null(hud.Ui.m_questContentCanvasGroup);
        content.GameObject.SetActive(true);
        Assert.Same(content.GetComponent<CanvasGroup>(), hud.Ui.m_questContentCanvasGroup);
    }

    [Fact]
    public void The_general_dialogue_offers_continue_only_after_a_moment_and_closing_it_tells_its_listeners()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        var box = panels.generalDialogue!;
        var log = new List<string>();
        // Both handlers write to one list, so the order between the two events can be checked.
        void Shown(bool on) => log.Add("shown " + on);
        void Clicked() => log.Add("clicked");
        GeneralDialogue.dialogueEnabledEvent += Shown;
        GeneralDialogue.btnClickedEvent += Clicked;
        try
        {
            box.EnableDialogue("Hold on.", null);
            Assert.False(box.dialogueContinueButton!.GameObject.ActiveSelf);
            // The continue button is still hidden at 0.26 s and is there by 0.32 s.
            hud.Run(0.26f);
            Assert.False(box.dialogueContinueButton.GameObject.ActiveSelf);
            hud.Run(0.06f);
            Assert.True(box.dialogueContinueButton.GameObject.ActiveSelf);
            box.dialogueContinueButton.OnClick.Invoke();
            Assert.False(box.dialogue!.ActiveSelf);
            // The box reports that it is hidden before it reports the click, so click listeners
            // run with the dialogue already closed.
            Assert.Equal(["shown True", "shown False", "clicked"], log);
        }
        finally
        {
            GeneralDialogue.dialogueEnabledEvent -= Shown;
            GeneralDialogue.btnClickedEvent -= Clicked;
        }
    }

    [Fact]
    public void Tasks_on_the_player_dialogue_closing_stop_listening_once_their_object_goes()
    {
        var (hud, panels) = Load();
        using var _ = hud;
        // The task finds the panels through this static field, which must be set before the task
        // is created and cleared at the end so that no later test sees panels from this world.
        TasksOnDialogueClosedAfterCutscene.openWorldQuestUI = panels.questUI;
        hud.Hub.currentQuestMode = SelectedQuestMode.OPENWORLD;
        try
        {
            var runs = 0;
            var task = new GameObject("Task").AddComponent<TasksOnDialogueClosedAfterCutscene>();
            task.eventToInvoke.AddListener(() => runs++);
            hud.Steps(1);
            panels.questUI.sceneEventOnPlayerDialogueClosed.Invoke();
            Assert.Equal(1, runs);
            // The listener belongs to the object: after a step the count is 0 and a second close
            // leaves the runs at 1.
            EngineObject.Destroy(task.GameObject);
            hud.Steps(1);
            panels.questUI.sceneEventOnPlayerDialogueClosed.Invoke();
            Assert.Equal(1, runs);
            Assert.Equal(0, panels.questUI.sceneEventOnPlayerDialogueClosed.ListenerCount);
        }
        finally
        {
            TasksOnDialogueClosedAfterCutscene.openWorldQuestUI = null;
        }
    }
}
