using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The real tutorial scene teaches one control at a time: nothing of the HUD before START, each step's own
/// controls, the panels no step teaches never, and no open-world objective over a step.</summary>
[Collection("World")]
public sealed class TutorialHudFocusTests
{
    private static bool Shown(GameObject control) => control.GetComponent<CanvasGroup>() is { Alpha: 1f, BlocksRaycasts: true };

    [Fact]
    public void Before_start_nothing_then_each_step_shows_only_what_it_teaches_and_the_jump_step_darkens_round_jump()
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        world.LoadSceneNow(ZKConstants.TUTORIAL_SCENE_NAME);
        world.StepUntil(() => false, 3f);
        var focus = EngineObject.FindObjectOfType<TutorialHudFocus>()!;
        var controller = focus.tutorialController!;
        GameObject Hud(string name) => world.AllObjects().First(g => g.Name == name && g.GetComponent<RectTransform>() is not null);
        Assert.All(focus.controls, c => Assert.False(Shown(c), c.Name));
        Assert.All(focus.hiddenPanels, p => Assert.False(Shown(p), p.Name));
        // The open world's opening objective (2 s in) is not the tutorial's.
        Assert.False(ObjectiveManager.instance!.panel!.ActiveSelf);

        Hud("StartTutorial").GetComponent<Button>()!.ScriptClick();
        world.Steps(2);
        Assert.Equal(["Touch Pad"], focus.controls.Where(Shown).Select(c => c.Name));
        controller.CurrentIndexCompleted();
        world.StepUntil(() => controller.currentIndex > 0, 5f);
        world.Steps(2);
        // MOVE: the joystick hint comes up, and goes once the stick is pushed.
        var hint = UIManager.instance!.robotJoyStickPrompt!;
        Assert.True(hint.ActiveSelf);
        world.Input.SetVirtualAxis("Vertical", 1f);
        world.Steps(2);
        world.Input.SetVirtualAxis("Vertical", 0f);
        Assert.False(hint.ActiveSelf);
        for (var step = 1; step < 2; step++)
        {
            controller.CurrentIndexCompleted();
            world.StepUntil(() => controller.currentIndex > step, 5f);
        }
        Assert.Equal("JUMP", controller.dataHolder[controller.currentIndex].heading);
        world.Steps(2);
        Assert.Equal(["Touch Pad", "Joystick", "Jump Button"], focus.controls.Where(Shown).Select(c => c.Name).OrderBy(n => n == "Jump Button").ThenBy(n => n != "Touch Pad"));
        Assert.All(focus.hiddenPanels, p => Assert.False(Shown(p), p.Name));
        world.StepUntil(() => TutorialMaskScript.instance!.maskingUIParent!.ActiveSelf, 1f);
        Assert.Equal("Jump Button", TutorialMaskScript.instance!.currentMaskObject!.ControlObject.Name);
    }
}
