/*
 * Exercises the lesson runners, the mask overlay and the mask registry on a HUD world. Load builds
 * them all and returns a Lessons object with handles to that one scene; the tests then press the
 * button, ask for a step or switch a marker, and read the result from object states, trace lines,
 * analytics names, counters and stored prefs. Waits come in two kinds: StepUntil advances the
 * world up to a limit, while Real runs frames for delays measured in real time. The last test
 * builds its own dialogue scene instead of calling Load.
 */
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Interface;
using ZKShop;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The in-game lesson runners, the mask overlay and registry, and the map lesson's introduction, on the
/// gameplay HUD.</summary>
[Collection("World")]
public sealed class InGameLessonTests
{
    /// <summary>
    /// Handles to one loaded scene. The build callback in Load fills the object fields, so they can
    /// be used once Load has returned.
    /// </summary>
    private sealed class Lessons
    {
        public HudWorld Hud = null!;
        public InGameTutorialManagerShop Shop = null!;
        public InGameTutorialManager QuestManager = null!;
        public Tutorial_StartQuestFromMap Map = null!;
        public GameObject Panel = null!;
        public List<GameObject> Marks = new();
        public EventBasedShopButton Button = null!;
        public TutorialMaskScript Overlay = null!;
        public TutorialMaskContainer Masks = null!;

        /// <summary>
        /// Cuts each line after " tutorial ", which is 10 characters long, so a line ending in "
        /// tutorial WE show 0" comes back as "WE show 0". The prefix has to follow that word
        /// directly.
        /// </summary>
        public List<string> Lines(string prefix) =>
            Hud.World.Trace.Lines.Where(l => l.Contains(" tutorial " + prefix, StringComparison.Ordinal)).Select(l => l[(l.IndexOf(" tutorial ") + 10)..]).ToList();

        /// <summary>
        /// Keeps only names containing "_T_", such as WE_T_ST, so that other logged events don't
        /// disturb the exact lists the tests compare. It is read afresh at each access.
        /// </summary>
        public List<string> Events => ((LocalAnalyticsService)Hud.World.Services.Analytics).EventNames.Where(e => e.Contains("_T_")).ToList();

        public void Real(float seconds)
        {
            var devices = new DeviceSnapshot();
            // Frames last 1/30 s, so 0.1 gives 3 frames and 0.25 rounds up to 8. The small margin
            // keeps rounding in the float sum from adding one frame too many.
            for (var t = 0f; t < seconds - 1e-4f; t += 1f / 30f) Hud.World.RunFrame(1f / 30f, devices);
        }
    }

    /// <summary>
    /// Here steps sets both the number of markers and the number of shop lesson steps, one marker
    /// to each. The seed action runs first in the build callback, before the lesson components
    /// exist, so that they find any progress it stores.
    /// </summary>
    private static Lessons Load(int steps = 3, Action? seed = null)
    {
        var l = new Lessons();
        l.Hud = HudWorld.Load(more: h =>
        {
            seed?.Invoke();
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var counter = new GameObject("Counter").AddComponent<QuestDataSource>();
            counter.counterName = "TUTORIAL_COUNT";
            l.Panel = new GameObject("Panel");
            l.Panel.SetActive(false);
            var canvas = new GameObject("Lessons");
            canvas.AddComponent<Canvas>();
            l.Overlay = canvas.AddComponent<TutorialMaskScript>();
            l.Overlay.maskingUIParent = new GameObject("Mask", canvas.Transform);
            l.Overlay.maskingUIParent.SetActive(false);
            l.Overlay.unmaskedCircle = new GameObject("Hole", l.Overlay.maskingUIParent.Transform).AddComponent<RectTransform>();
            l.Overlay.maskedBG = new GameObject("Dark", l.Overlay.maskingUIParent.Transform);
            var root = new GameObject("Runners");
            l.Masks = root.AddComponent<TutorialMaskContainer>();
            l.Shop = root.AddComponent<InGameTutorialManagerShop>();
            l.Shop.tutorialPref = "WE_TUT_SHOWN";
            l.Shop.panel = l.Panel;
            l.Shop.m_DataSynchronizer = counter;
            for (var i = 0; i < steps; i++)
            {
                var mark = new GameObject("Mark " + i, canvas.Transform);
                mark.AddComponent<RectTransform>();
                mark.AddComponent<TutorialMaskUIObject>();
                // Markers start hidden, so one that shows was switched on by a runner or by the
                // test itself.
                mark.SetActive(false);
                l.Marks.Add(mark);
                l.Shop.tutorialObjectsList.Add(new InGameTutorialObject { objectsToEnable = [mark] });
            }
            l.QuestManager = root.AddComponent<InGameTutorialManager>();
            l.QuestManager.tutorialPref = "QM_TUT_SHOWN";
            // Four steps with nothing to enable are enough here, as the quest-panel test only
            // follows the index while asking for steps 0 to 3.
            for (var i = 0; i < 4; i++) l.QuestManager.tutorialObjectsList.Add(new InGameTutorialObject());
            l.Map = root.AddComponent<Tutorial_StartQuestFromMap>();
            l.Map.tutorialPref = "QS_TUT_SHOWN";
            l.Map.tutorialObjectsList.Add(new InGameTutorialObject());
            var buttonObject = new GameObject("Tutorial Button", canvas.Transform);
            buttonObject.AddComponent<Button>();
            l.Button = buttonObject.AddComponent<EventBasedShopButton>();
            // Starting from 0 lets the shop test see that the end of the lesson puts every group's
            // alpha at 1.
            foreach (var g in h.Groups) g.Alpha = 0f;
        });
        l.Hud.World.Trace.Output = TextWriter.Null;
        l.Hud.World.Trace.Record = true;
        l.Hud.World.Trace.Enable(TutorialTrace.Topic);
        l.Hud.Steps(3);
        return l;
    }

    /// <summary>
    /// Goes through the Button component, so the press reaches the runner by way of
    /// EventBasedShopButton and not by a direct call.
    /// </summary>
    private static void Press(Lessons l) => l.Button.GetComponent<Button>()!.ScriptClick();

    [Fact]
    public void The_shop_lesson_moves_on_two_presses_ends_on_the_third_and_reports_1_a_second_later()
    {
        var l = Load();
        // A press before the lesson has started must do nothing, so no WE line is traced.
        Press(l);
        Assert.Empty(l.Lines("WE"));
        l.Shop.StartTutorial();
        Assert.Equal(["WE_T_ST"], l.Events);
        Assert.True(l.Marks[0].ActiveSelf);
        Assert.True(l.Panel.ActiveSelf);
        Press(l);
        Press(l);
        Assert.Equal(["WE show 0", "WE show 1", "WE show 2"], l.Lines("WE"));
        Assert.False(l.Marks[1].ActiveSelf);
        Assert.True(l.Marks[2].ActiveSelf);
        Press(l);
        Assert.Equal(["WE_T_ST", "WE_T_CM"], l.Events);
        Assert.Equal(1, Prefs.GetInt("WE_TUT_SHOWN"));
        Assert.False(l.Panel.ActiveSelf);
        Assert.All(l.Hud.Groups, g => Assert.Equal(1f, g.Alpha));
        Assert.Equal(0, l.Hud.World.Quests.Counters.Get("TUTORIAL_COUNT"));
        // The counter follows the last press with a delay: it is still 0 after 0.9 s and has
        // become 1 by 1.1 s.
        l.Hud.World.StepUntil(() => false, 0.9f);
        Assert.Equal(0, l.Hud.World.Quests.Counters.Get("TUTORIAL_COUNT"));
        l.Hud.World.StepUntil(() => false, 0.2f);
        Assert.Equal(1, l.Hud.World.Quests.Counters.Get("TUTORIAL_COUNT"));
        // The lesson is now stored as seen, so another start and press must add no show line to
        // the three from the first run.
        l.Shop.StartTutorial();
        Press(l);
        Assert.Equal(3, l.Lines("WE show").Count);
    }

    [Fact]
    public void A_delayed_press_hides_the_step_at_once_and_shows_the_next_3_s_of_real_time_later_while_paused()
    {
        var l = Load();
        l.Shop.StartTutorial();
        l.Button.useDelayForNextStep = true;
        // Game time stands still from here, so the next step can appear only if its delay is
        // counted in real time.
        Time.TimeScale = 0f;
        Press(l);
        Assert.False(l.Marks[0].ActiveSelf);
        Assert.False(l.Marks[1].ActiveSelf);
        // 87 frames make 2.9 s, just short of the 3 s delay; the 6 frames of the next call bring
        // it to 3.1 s, just past it.
        l.Real(2.9f);
        Assert.False(l.Marks[1].ActiveSelf);
        l.Real(0.2f);
        Assert.True(l.Marks[1].ActiveSelf);
        Assert.Equal(1, l.Shop.currentItemIndex);
    }

    [Fact]
    public void The_quest_panel_lesson_moves_only_once_shown_and_from_its_own_step_and_the_map_lesson_marks_the_map_at_its_start()
    {
        var l = Load(seed: HelperFunctionsZK.SetWeaponEquipQuestComplete);
        // Not on screen yet (a later start of the game): the QUESTS press leaves it alone.
        ChapterBasedQuestUIScript.AskTutorial(0);
        Assert.Equal(0, l.QuestManager.currentItemIndex);
        l.QuestManager.EnableCurrentTutorial();
        // Step 3 is asked for while the lesson stands at 0, so it must be refused: the index stays
        // put and nothing is logged.
        ChapterBasedQuestUIScript.AskTutorial(3);
        Assert.Equal(0, l.QuestManager.currentItemIndex);
        Assert.Empty(l.Events);
        ChapterBasedQuestUIScript.AskTutorial(0);
        Assert.Equal(["QM_T_ST"], l.Events);
        Assert.Equal(1, l.QuestManager.currentItemIndex);
        // Each number matches the step the lesson has reached, so all three are accepted, and the
        // last one logs the completion and stores the pref.
        foreach (var i in new[] { 1, 2, 3 }) ChapterBasedQuestUIScript.AskTutorial(i);
        Assert.Equal(["QM_T_ST", "QM_T_CM"], l.Events);
        Assert.Equal(1, Prefs.GetInt("QM_TUT_SHOWN"));

        Assert.False(HelperFunctionsZK.IsQuestMapTutorialComplete());
        // Adding this component is what starts the map lesson. The map tutorial counts as complete
        // from that start, while the lesson's own pref, QS_TUT_SHOWN, stays 0 because it hasn't
        // been played to its end.
        new GameObject("Start").AddComponent<EnableQuestStartTutorial>();
        l.Hud.Steps(2);
        Assert.True(HelperFunctionsZK.IsQuestMapTutorialComplete());
        Assert.Contains("QS_T_ST", l.Events);
        Assert.Equal(0, Prefs.GetInt("QS_TUT_SHOWN"));
        Assert.Equal(0, Prefs.GetInt("WE_TUT_SHOWN"));
    }

    [Fact]
    public void A_mask_shows_0_3_s_of_real_time_after_its_marker_even_when_the_marker_went_within_that_time()
    {
        var l = Load();
        var mark = l.Marks[0];
        mark.GetComponent<TutorialMaskUIObject>()!.disableMaskOnDisable = true;
        mark.SetActive(true);
        // This runs 8 frames, about 0.27 s and still under 0.3; the 3 frames of the next call take
        // the total to about 0.37 s.
        l.Real(0.25f);
        Assert.False(l.Overlay.maskingUIParent!.ActiveSelf);
        l.Real(0.1f);
        Assert.True(l.Overlay.maskingUIParent.ActiveSelf);
        // Load made the dark background a child of the mask parent; while the mask shows, it hangs
        // under the hole instead.
        Assert.Same(l.Overlay.unmaskedCircle!.Transform, l.Overlay.maskedBG!.Transform.Parent);
        mark.SetActive(false);
        Assert.False(l.Overlay.maskingUIParent.ActiveSelf);

        var quick = l.Marks[1];
        quick.SetActive(true);
        l.Real(0.1f);
        quick.SetActive(false);
        Assert.False(l.Overlay.maskingUIParent.ActiveSelf);
        l.Real(0.3f);
        Assert.Equal(["mask Mark 0 on", "mask Mark 0 off"], l.Lines("mask").Take(2));
    }

    [Fact]
    public void A_mask_id_switches_every_entry_that_shares_it_and_the_quest_components_reach_the_registry()
    {
        var l = Load();
        var a = new GameObject("Rope Hint A");
        var b = new GameObject("Rope Hint B");
        var c = new GameObject("Other");
        foreach (var g in new[] { a, b, c }) g.SetActive(false);
        // The third id differs only in case, so its object staying hidden shows that ids are
        // matched case-sensitively, while the repeated "rq1" must switch both of its objects.
        l.Masks.maskObjectsList = [new MaskObj { id = "rq1", maskObject = a }, new MaskObj { id = "rq1", maskObject = b }, new MaskObj { id = "RQ1", maskObject = c }];
        l.Masks.EnableMaskByID("rq1", true);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.False(c.ActiveSelf);
        var step = new GameObject("Mask Step").AddComponent<EnableMaskByGivenInspectorID>();
        step.maskID = "rq1";
        step.enableWhenDialogueClosedAfterCutscene = false;
        // Both masks are on from the direct call above. This call first hides them and then brings
        // them back within 1.05 s, which shows that the component reaches the same registry
        // entries.
        step.EnableMaskObj();
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        l.Hud.World.StepUntil(() => false, 1.05f);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void After_quest_1_the_map_lesson_line_comes_24_s_after_the_completion()
    {
        GeneralDialogue dialogue = null!;
        StartQuestTutorialAfterQuestComplete intro = null!;
        var continued = 0;
        var hud = HudWorld.Load(more: _ =>
        {
            var box = new GameObject("General Dialogue");
            var button = new GameObject("Continue", box.Transform).AddComponent<Button>();
            dialogue = box.AddComponent<GeneralDialogue>();
            dialogue.dialogueContinueButton = button;
            dialogue.bodyText = new GameObject("Body", box.Transform).AddComponent<Text>();
            dialogue.dialogue = new GameObject("Box", box.Transform);
            dialogue.dialogue.SetActive(false);
            intro = new GameObject("Intro").AddComponent<StartQuestTutorialAfterQuestComplete>();
            intro.eventToInvokeOnContinue.AddListener(() => continued++);
        });
        var quest = new GameObject("Quest 2").AddComponent<QuestScript>();
        quest.questRelatedInfo.questNumber = 2;
        intro.EnableNextQuestTutorial(quest);
        // The same quest object serves both cases. No time passes between the two reports, so the
        // wait for quest 1 is measured from near the start of game time.
        quest.questRelatedInfo.questNumber = 1;
        intro.EnableNextQuestTutorial(quest);
        // The 30 s limit leaves room past the expected 24; if the line never came, the time
        // compared next would be wrong and the test would fail.
        hud.World.StepUntil(() => dialogue.dialogue!.ActiveSelf, 30f);
        Assert.Equal(24f, Time.GameTime, 1);
        Assert.Equal(StartQuestTutorialAfterQuestComplete.Line, dialogue.bodyText!.Value);
        dialogue.dialogueContinueButton!.OnClick.Invoke();
        Assert.Equal(1, continued);
        // This line brings no action of its own, so Continue must not run the intro's listener
        // again and the count stays at 1.
        dialogue.EnableDialogue("another line", null);
        dialogue.dialogueContinueButton.OnClick.Invoke();
        Assert.Equal(1, continued);
    }
}
