using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The real "GamePlay" after quest 1: the look over the city, the map lesson with no call meanwhile, quest 2
/// from its START, and the quest-panel lesson played through its own buttons.</summary>
[Collection("World")]
public sealed class LessonsAfterQuest1Tests
{
    /// <summary>As a script's click: the first active object of that name that takes one.</summary>
    private static void Click(string name) =>
        Assert.True(World.Require().AllObjects().Where(g => !g.IsDestroyed && g.ActiveInHierarchy && g.Name == name)
            .SelectMany(g => g.Components).OfType<IScriptClickable>().Any(c => c.ScriptClick()), name);

    [Fact]
    public void Quest_1_leads_through_the_map_lesson_to_quest_2_and_the_quest_panel_lesson_ends_with_its_card_gone()
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        QuestTraceLines.Record(world);
        world.StepUntil(() => false, 1f);
        var manager = QuestManagerScript.instance!;
        manager.StartQuest(0);
        for (var i = 0; i < 6 && manager.activeCustomQuest is null; i++)
        {
            world.StepUntil(() => false, 1f);
            Click(QuestHudBuilder.DialogueContinueButton);
        }
        var calls = QuestTraceLines.Count(world, "call ");
        var countdowns = QuestTraceLines.Count(world, "countdown");
        manager.CompleteQuestManually();

        var pan = world.AllObjects().First(g => g.Name == "Map Lesson Pan");
        world.StepUntil(() => pan.ActiveSelf, 20f);
        // The look over the city takes the view from the hero's camera.
        Assert.Equal("Map Lesson Camera", Camera.Main?.GameObject.Name);
        var dialogue = GeneralDialogue.instance!;
        world.StepUntil(() => dialogue.dialogueContinueButton!.GameObject.ActiveInHierarchy, 12f);
        Click(dialogue.dialogueContinueButton!.GameObject.Name);
        world.Steps(30);
        Click("Minimap Button");
        world.Steps(30);
        Click(QuestGiversBuilder.MapIconName);
        world.Steps(30);
        Click("Map Quest Start Button");
        Assert.Equal(0, calls());
        Assert.Equal(0, countdowns());
        Assert.False(manager.questUI.callUIParent!.ActiveSelf);
        Assert.Equal(1, manager.currentQuestGiverIndex);
        // Quest 2's giver speaks at once: nothing the last quest left open swallows the line.
        Assert.Single(QuestTraceLines.Lines(world, "dialogue Billy again"));

        var lesson = InGameTutorialManager.instance!;
        Assert.True(lesson.panel!.ActiveSelf);
        foreach (var (control, next) in new[] { (ChapterScreenBuilder.OpenButton, 1), ("Chapter Toggle", 2), ("Quest Task Toggle", 3) })
        {
            Click(control);
            world.Steps(6);
            Assert.Equal(next, lesson.currentItemIndex);
        }
        Click(ChapterScreenBuilder.CloseButton);
        Assert.True(lesson.isTutComplete);
        Assert.False(lesson.panel.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(InGameTutorialsBuilder.QuestManagerKey));
    }
}
