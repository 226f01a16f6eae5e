/*
 * Plays the sniper tutorial inside the full scene and checks its prompts, its analytics codes and
 * the stored completion flag. SniperWorld.Start loads the scene and reloads it on the chosen mode
 * and level. The tests then step frames, feed input through the virtual axis, the slider and the
 * shoot call, and read the result from the heading and the event counts. The last test covers the
 * link to the zombie waves, which stay frozen until the completion event is raised.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperTutorialTests
{
    /// <summary>
    /// Looked up on each read, because Play reloads the scene and a kept reference would belong to
    /// the scene before it.
    /// </summary>
    private static SniperTutorialScript Runner => EngineObject.FindObjectOfType<SniperTutorialScript>()!;

    private static string Heading => Runner.headingText!.Value;

    [Fact]
    public void The_first_level_teaches_look_zoom_and_shoot_once_in_order()
    {
        using var s = SniperWorld.Start(0, 0);
        s.World.RunFrames(70);
        Assert.Equal(1, s.Count("ZM_T_S"));
        Assert.Equal("DRAG TO LOOK", Heading);
        Assert.True(Runner.tutorialInfoParent!.ActiveSelf);

        // Dragging the other way never starts the look-around wait.
        s.World.Input.SetVirtualAxis("Mouse X", -1f);
        s.World.RunFrames(120);
        Assert.Equal("DRAG TO LOOK", Heading);
        // Two frames of positive drag are enough: the axis is back at zero for the 40 frames in
        // which the prompt moves on.
        s.World.Input.SetVirtualAxis("Mouse X", 0.5f);
        s.World.RunFrames(2);
        s.World.Input.SetVirtualAxis("Mouse X", 0f);
        s.World.RunFrames(40);
        Assert.Equal("SLIDE TO ZOOM", Heading);

        var input = EngineObject.FindObjectOfType<FPSInputController>()!;
        var slider = input.slider!;
        s.World.RunFrames(1);
        // A value of 21 is enough to finish the zoom step. On the next frame the slider jumps to
        // 55, locks and hides, and the shoot button takes over.
        slider.Value = 21f;
        s.World.RunFrames(1);
        Assert.Equal(55f, slider.Value);
        Assert.False(slider.Interactable);
        Assert.False(slider.GameObject.ActiveSelf);
        Assert.True(input.shootButton!.ActiveSelf);
        s.World.RunFrames(20);
        Assert.Equal("TAP TO SHOOT", Heading);

        // The guard falls to the cinematic bullet, which holds game time still for a while.
        input.MarrOye();
        s.World.StepUntil(() => s.Count("SN_T_C") > 0, 20f);
        Assert.Equal(3, s.Count("Z_CP_C"));
        Assert.Equal(1, s.Count("SN_T_C"));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE));

        // The next level of the run, and any start after, teaches nothing.
        s.Play(0, 0);
        // Longer than the 70 frames after which the tutorial had opened above, so an unchanged
        // count means it did not start again.
        s.World.RunFrames(90);
        Assert.Equal(1, s.Count("ZM_T_S"));
    }

    [Fact]
    public void A_level_other_than_the_first_has_no_tutorial_even_when_it_was_never_done()
    {
        using var s = SniperWorld.Start(0, 0);
        // Play sets only the mode and level on DataManager, so this index is set separately,
        // before the reload.
        GlobalGameManager.Instance!.selectedLevelIndexS = 1;
        s.Play(0, 1);
        s.World.RunFrames(120);
        Assert.Equal(0, s.Count("ZM_T_S"));
        Assert.False(Runner.tutorialInfoParent!.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_with_no_steps_is_complete_as_soon_as_it_opens()
    {
        using var s = SniperWorld.Start(0, 0);
        // Start has run only two frames on this load, so the list is emptied before the tutorial
        // opens.
        Runner.tutorialObjectsList.Clear();
        s.World.RunFrames(70);
        Assert.Equal(1, s.Count("SN_T_C"));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE));
    }

    [Fact]
    public void The_zombie_waves_and_their_boss_wait_while_the_tutorial_runs()
    {
        using var s = SniperWorld.Start(2, 0);
        var h = EngineObject.FindObjectOfType<ZombiesModeHandler>()!;
        s.World.RunFrames(70);
        Assert.True(Runner.IsRunning);
        Assert.False(h.bossTimer!.startTime);
        // The list is a snapshot, so the same zombies are compared before and after the resume.
        var zombies = h.allEnemies.ToList();
        Assert.All(zombies, z => Assert.False(z.GetComponent<SplineFollower>()!.IsMoving));
        var at = zombies[0].Transform.Position;
        s.World.RunFrames(300);
        Assert.Equal(at, zombies[0].Transform.Position);

        // The runner's completion raises the glue's resume.
        Runner.tutCompleteEvents.Invoke();
        s.World.RunFrames(2);
        Assert.True(h.bossTimer.startTime);
        Assert.All(zombies, z => Assert.True(z.GetComponent<SplineFollower>()!.IsMoving));
    }
}
