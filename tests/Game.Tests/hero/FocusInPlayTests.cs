using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The focus camera in "GamePlay": the block quest's second wave turns the view to itself as it arrives,
/// the robot's controls and the minimap step aside for it, and all comes back when its time is up.</summary>
[Collection("World")]
public sealed class FocusInPlayTests : IDisposable
{
    private const int WavesQuestIndex = 5;
    private readonly World world;

    public FocusInPlayTests()
    {
        world = SceneHarness.GamePlay(_ =>
        {
            HelperFunctionsZK.SetWeaponEquipQuestComplete();
            Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, WavesQuestIndex);
        });
    }

    public void Dispose() => world.Shutdown();

    private void Run(float seconds) => SceneHarness.Run(world, seconds);

    [Fact]
    public void The_second_wave_takes_the_view_for_its_focus_time_and_hands_it_back()
    {
        Run(1f);
        var manager = QuestManagerScript.instance!;
        manager.StartQuest(WavesQuestIndex);
        for (var i = 0; i < 6 && manager.activeCustomQuest is null; i++)
        {
            Run(0.5f);
            manager.questUI.dialogueContinueButton!.OnClick.Invoke();
        }
        // Past the opening cutscene over the block, and its line closed.
        Run(9f);
        manager.questUI.dialogueContinueButton!.OnClick.Invoke();
        Run(1f);
        var quest = manager.activeCustomQuest!;
        var focus = EngineObject.FindObjectOfType<FocusTheCameraOnFocusableObject>()!;
        var view = focus.virtualCam!;
        var ui = UIManager.instance!;
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(ui.robotUI!.ActiveSelf);

        QuestKit.Send(null, "Enable:EventIndex", 1);
        Run(0.2f);
        var wave = quest.Transform.Find(QuestChainBuilder.SecondWave)!;
        Assert.True(wave.GameObject.ActiveSelf);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Same(wave, view.Follow);
        Assert.Same(wave, view.LookAt);
        Assert.False(ui.robotUI.ActiveSelf);
        var director = CameraDirector.Get(world)!;
        Assert.Same(view, director.Active);

        Run(2f);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(ui.robotUI.ActiveSelf);
    }
}
