using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>Quest 5 at Nora's headquarters, played in "GamePlay": the door opens once the line after the opening
/// cutscene is closed, the arrival (on foot at once, on the bike after the to-robot press) runs her briefing with the
/// hero hidden, and its end brings him out facing the plane with the route and the quest moved on; after the quest,
/// once per installation, Nora's word holds the next call until she is answered.</summary>
[Collection("World")]
public sealed class HeadquartersTests : IDisposable
{
    private readonly World world;

    public HeadquartersTests()
    {
        world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, 4);
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
    }

    public void Dispose() => world.Shutdown();

    private void Run(float seconds) => world.RunUntil(() => false, seconds);

    private static QuestManagerScript Manager => QuestManagerScript.instance!;

    private void Continue()
    {
        Manager.questUI.dialogueContinueButton!.OnClick.Invoke();
        Run(0.5f);
    }

    private void Tap(string button)
    {
        world.Input.SetVirtualButton(button, true);
        world.RunFrames(1);
        world.Input.SetVirtualButton(button, false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrival_runs_the_briefing_and_its_end_sends_the_hero_on_to_the_plane(bool onBike)
    {
        Run(1f);
        Manager.StartQuest(4);
        for (var i = 0; i < 3; i++) Continue();
        var quest = Manager.activeCustomQuest!;
        var door = quest.Transform.Find(QuestChainBuilder.HeadquartersDoorName)!.GameObject;
        // The opening cutscene over the building, then its line: the door stays shut until that line is closed.
        Run(8f);
        Assert.False(door.ActiveSelf);
        Assert.True(Manager.questUI.dialogueParent!.ActiveSelf);
        Continue();
        Assert.True(door.ActiveSelf);

        var pm = PlayerManager.instance!;
        if (onBike)
        {
            pm.TTBike();
            Run(1f);
        }
        pm.GetActivePlayerTransform()!.Position = door.Transform.Position + new System.Numerics.Vector3(0f, 0.3f, 0f);
        Run(0.5f);
        var briefing = quest.Transform.Find(QuestChainBuilder.BriefingName)!.GameObject;
        if (onBike)
        {
            Assert.Equal("GET OFF BIKE", Manager.questUI.headingText!.Value);
            Run(3f);
            Assert.False(briefing.ActiveSelf);
            Tap("ToRobot");
            Run(0.5f);
        }
        Run(1.2f);
        Assert.True(briefing.ActiveSelf);
        Assert.False(pm.robot!.ActiveSelf);
        Assert.False(quest.questTargetLocation!.ActiveSelf);

        Run(QuestChainBuilder.BriefingLength + 2f);
        Assert.False(briefing.ActiveSelf);
        Assert.True(pm.robot.ActiveSelf);
        var exit = quest.Transform.Find(QuestChainBuilder.HeadquartersExitName)!;
        Assert.True(System.Numerics.Vector3.Distance(exit.Position, pm.robot.Transform.Position) < 1f);
        var plane = quest.Transform.Find("Plane")!;
        Assert.True(System.Numerics.Vector3.Distance(plane.Position, quest.questLocation!.Position) < 0.01f);
        Assert.True(quest.questTargetLocation.ActiveSelf);
        Assert.Equal("BOARD THE <color=yellow>PLANE</color>", Manager.questUI.headingText!.Value);
    }

    [Fact]
    public void After_the_airfield_nora_holds_the_next_call_once_until_she_is_answered()
    {
        Run(1f);
        var box = GeneralDialogue.instance!;
        var countdown = Manager.questUI.nextQuestParent!;
        for (var round = 0; round < 2; round++)
        {
            Manager.StartQuest(4);
            for (var i = 0; i < 6 && Manager.activeCustomQuest is null; i++) Continue();
            Zarnik.Engine.Quests.QuestKit.Send(null, QuestContent.Completed);
            // The rewards, then the level-complete panel is left by itself 12 s on; the first time no countdown shows
            // at all until Nora is answered.
            var counted = false;
            world.RunUntil(() => (counted |= countdown.ActiveSelf) && false, round == 0 ? 24f : 14f);
            if (round == 0)
            {
                Assert.True(box.dialogue!.ActiveSelf);
                Assert.Equal(QuestChainBuilder.AfterAirfieldLine, box.bodyText!.Value);
                Assert.False(counted);
                box.dialogueContinueButton!.OnClick.Invoke();
                Run(1f);
                Assert.False(box.dialogue.ActiveSelf);
            }
            else Assert.False(box.dialogue!.ActiveSelf);
            Assert.True(countdown.ActiveSelf);
        }
    }
}
