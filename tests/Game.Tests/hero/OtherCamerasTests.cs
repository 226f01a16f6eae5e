/*
 * Checks two pieces that steer the virtual cameras: a rig that points a camera at a focusable
 * object while it is shown, and a switch that makes the brain cut between cameras while it is
 * active. Both are triggered by activating a game object, so the tests build their objects
 * switched off, run two frames to let the world start, and then turn them on at chosen times.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The focus camera and the brain's blend switch.</summary>
[Collection("World")]
public sealed class OtherCamerasTests
{
    /// <summary>
    /// Gives the object its own look target one unit above it, so Follow and LookAt can be told
    /// apart. It is returned inactive because activating it is what starts a focus.
    /// </summary>
    private static FocusableObject Focus(string name, Vector3 at, bool canFocus)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var look = new GameObject(name + " Look");
        look.Transform.Position = at + Vector3.UnitY;
        var f = go.AddComponent<FocusableObject>();
        f.canFocus = canFocus;
        f.focusObjectTransform = go.Transform;
        f.lookatObjectTransform = look.Transform;
        f.useSeperateTargetForLookAt = true;
        go.SetActive(false);
        return f;
    }

    [Fact]
    public void A_focus_holds_the_view_for_its_time_and_the_first_ends_it_even_while_a_second_runs()
    {
        VirtualCamera cam = null!;
        FocusableObject first = null!, second = null!, mute = null!;
        var raised = new List<(string, bool)>();
        var world = TestWorlds.Load(_ =>
        {
            Camera.CreateMain().GameObject.AddComponent<CameraBrain>();
            var rig = new GameObject("Focus Rig").AddComponent<FocusTheCameraOnFocusableObject>();
            cam = new GameObject("Focus Cam").AddComponent<VirtualCamera>();
            cam.GameObject.SetActive(false);
            rig.virtualCam = cam;
            first = Focus("First", new Vector3(10f, 0f, 0f), true);
            second = Focus("Second", new Vector3(-10f, 0f, 0f), true);
            mute = Focus("Mute", Vector3.Zero, false);
            // Records name and state in the order raised, which the final assertion compares as a
            // whole.
            FocusableObject.focusableObjectActivatedEvent += (o, on) => raised.Add((o.GameObject.Name, on));
        });
        world.RunFrames(2, 1f / 30f);

        // With canFocus off, activation must raise no event, neither at once nor within 2 s,
        // longer than a focus lasts.
        mute.GameObject.SetActive(true);
        world.RunSeconds(2f);
        Assert.Empty(raised);

        first.GameObject.SetActive(true);
        Assert.True(cam.GameObject.ActiveSelf);
        Assert.Same(first.Transform, cam.Follow);
        Assert.Same(first.lookatObjectTransform, cam.LookAt);
        world.RunSeconds(0.9f);
        // Starts at 0.9 s and takes the camera over at once. The first focus ends at 1.5 s, the
        // second at 2.4 s.
        second.GameObject.SetActive(true);
        Assert.Same(second.Transform, cam.Follow);
        world.RunSeconds(0.7f);
        // 1.6 s after the first: its end has switched the camera off, though the second's 1.5 s are not over.
        Assert.False(cam.GameObject.ActiveSelf);
        // Now 2.6 s after the first start, so both ends have been raised, each once and in
        // starting order.
        world.RunSeconds(1f);
        Assert.Equal([("First", true), ("Second", true), ("First", false), ("Second", false)], raised);
    }

    [Fact]
    public void While_the_cut_switch_is_on_camera_changes_cut_and_after_it_they_blend_again()
    {
        CameraBrain brain = null!;
        GameObject cut = null!;
        var world = TestWorlds.Load(_ =>
        {
            var cam = Camera.CreateMain();
            brain = cam.GameObject.AddComponent<CameraBrain>();
            var manager = new GameObject("LocalGameManager").AddComponent<LocalGameManager>();
            // The switch object gets no brain of its own; the manager holds the reference.
            manager.brainCam = brain;
            cut = new GameObject("Cut");
            // Switched off before the component is added, so its enable code first runs at
            // SetActive(true) below, once the world has started.
            cut.SetActive(false);
            cut.AddComponent<ChangeBrainCamEaseTypeOnEnable>();
        });
        world.RunFrames(2, 1f / 30f);
        cut.SetActive(true);
        Assert.Equal(CameraBlendStyle.Cut, brain.DefaultBlend);
        cut.SetActive(false);
        Assert.Equal(CameraBlendStyle.EaseInOut, brain.DefaultBlend);
    }
}
