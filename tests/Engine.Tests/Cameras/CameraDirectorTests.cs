/*
 * Checks how a CameraBrain on the real camera takes its pose from the virtual camera that the
 * world's CameraDirector picks, and how it gives control back to the camera's own driver. Rig
 * builds a world with a driver, a brain and two sleeping virtual cameras; a test activates them,
 * runs frames of a thirtieth of a second and reads the brain's transform. Blending, direct pose
 * calculation and impulse shakes are covered as well.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Cameras;

[Collection(WorldCollection.Name)]
public sealed class CameraDirectorTests
{
    private const float Frame = 1f / 30f;

    /// <summary>A real camera that its own driver puts at the origin every LateUpdate, as the hero camera does.</summary>
    private sealed class Driver : Component
    {
        public Vector3 At;
        /// <summary>
        /// Recorded in Update, before this frame's LateUpdate writes At, so it shows which pose was
        /// left on the camera between frames.
        /// </summary>
        public Vector3 SeenInUpdate;

        protected override void Update() => SeenInUpdate = Transform.Position;

        protected override void LateUpdate() => Transform.Position = At;
    }

    /// <summary>
    /// Returns the world undisposed, so the calling test has to dispose it. The driver's At stays
    /// at the origin unless a test moves it, which makes any other camera position the work of the
    /// brain.
    /// </summary>
    private static (TestWorld World, CameraBrain Brain, Driver Driver, VirtualCamera Low, VirtualCamera High) Rig(CameraBlendStyle style)
    {
        var t = new TestWorld();
        CameraBrain brain = null!;
        Driver driver = null!;
        VirtualCamera low = null!, high = null!;
        t.Load(_ =>
        {
            var cam = Camera.CreateMain();
            driver = cam.GameObject.AddComponent<Driver>();
            brain = cam.GameObject.AddComponent<CameraBrain>();
            brain.DefaultBlend = style;
            brain.BlendTime = 1f;
            low = Virtual("Low", new Vector3(10f, 0f, 0f), 10);
            high = Virtual("High", new Vector3(0f, 10f, 0f), 20);
        });
        return (t, brain, driver, low, high);
    }

    private static VirtualCamera Virtual(string name, Vector3 at, int priority)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var v = go.AddComponent<VirtualCamera>();
        v.Priority = priority;
        // Starts inactive so that the test decides the order of activation, which settles ties in
        // priority.
        go.SetActive(false);
        return v;
    }

    [Fact]
    public void The_highest_priority_wins_then_the_last_activated_and_none_leaves_the_driver_in_charge()
    {
        var (t, brain, _, low, high) = Rig(CameraBlendStyle.Cut);
        using var _ = t;
        var director = CameraDirector.Get(t.World)!;
        Assert.Null(director.Active);
        high.GameObject.SetActive(true);
        // Low is activated last and still loses, because priority counts before recency.
        low.GameObject.SetActive(true);
        Assert.Same(high, director.Active);
        // Shares priority 20 with High, so its later activation is what makes it win.
        var other = Virtual("Other", new Vector3(0f, 0f, 10f), 20);
        other.GameObject.SetActive(true);
        Assert.Same(other, director.Active);

        t.World.RunFrames(1, Frame);
        Assert.Equal(new Vector3(0f, 0f, 10f), brain.Transform.Position);
        other.GameObject.SetActive(false);
        high.GameObject.SetActive(false);
        t.World.RunFrames(1, Frame);
        Assert.Equal(new Vector3(10f, 0f, 0f), brain.Transform.Position);
        // With no virtual camera left, the driver's origin shows through again.
        low.GameObject.SetActive(false);
        t.World.RunFrames(1, Frame);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
    }

    [Fact]
    public void An_eased_blend_goes_there_over_its_time_and_back_and_the_driver_keeps_its_own_pose_between_frames()
    {
        var (t, brain, driver, _, high) = Rig(CameraBlendStyle.EaseInOut);
        using var _ = t;
        high.GameObject.SetActive(true);
        // 15 frames are 0.5 s of a 1 s blend, so Y should be near 5 on the way from 0 to 10. The
        // wide range leaves the exact easing curve open.
        t.World.RunFrames(15, Frame);
        var mid = brain.Transform.Position.Y;
        Assert.InRange(mid, 3f, 7f);
        Assert.True(brain.IsBlending);

        // In this frame's updates the driver sees the pose it gave, not the blended one.
        Assert.Equal(Vector3.Zero, driver.SeenInUpdate);
        // Moved while the virtual camera is in charge, so the new pose must stay invisible now and
        // become the target of the blend back.
        driver.At = new Vector3(0f, 0f, 1f);
        // 15 + 16 = 31 frames pass the 1 s mark with one frame to spare, so rounding in the summed
        // time cannot leave the blend unfinished.
        t.World.RunFrames(16, Frame);
        Assert.Equal(new Vector3(0f, 10f, 0f), brain.Transform.Position);
        Assert.False(brain.IsBlending);

        high.GameObject.SetActive(false);
        t.World.RunFrames(15, Frame);
        Assert.InRange(brain.Transform.Position.Y, 3f, 7f);
        t.World.RunFrames(16, Frame);
        Assert.Equal(new Vector3(0f, 0f, 1f), brain.Transform.Position);
    }

    [Fact]
    public void Follow_look_at_and_free_look_place_and_turn_the_virtual_camera()
    {
        using var t = new TestWorld();
        VirtualCamera v = null!;
        Transform target = null!;
        t.Load(_ =>
        {
            target = new GameObject("Target").Transform;
            target.Position = new Vector3(5f, 0f, 5f);
            v = new GameObject("V").AddComponent<VirtualCamera>();
        });
        v.Follow = target;
        v.FollowOffset = new Vector3(0f, 2f, -4f);
        v.LookAt = target;
        var (p, r) = v.Pose();
        // The target at (5, 0, 5) plus the offset (0, 2, -4).
        Assert.Equal(new Vector3(5f, 2f, 1f), p);
        // The view direction is local +Z, so turning that axis by the rotation must point it at
        // the target.
        var forward = Vector3.Transform(Vector3.UnitZ, r);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target.Position - p)) > 0.999f);

        v.LookAt = null;
        v.FreeLook = true;
        // The Y axis value runs the orbit from low at 0 to high at 1, compared at the end of the
        // test.
        v.YAxisValue = 0f;
        v.XAxisValue = 90f;
        (p, _) = v.Pose();
        // A quarter turn round the target puts the camera on its -x side, low.
        Assert.True(p.X < target.Position.X - 5f && MathF.Abs(p.Z - target.Position.Z) < 0.01f);
        v.YAxisValue = 1f;
        var (high, _) = v.Pose();
        Assert.True(high.Y > p.Y + 4f);
    }

    [Fact]
    public void An_impulse_shakes_the_view_near_its_origin_dies_away_and_is_not_felt_out_of_range()
    {
        var (t, brain, _, _, _) = Rig(CameraBlendStyle.Cut);
        using var _ = t;
        var director = CameraDirector.Get(t.World)!;
        director.AddImpulse(new Vector3(0f, 0f, 5f), 0.5f, 0.5f, 40f);
        var moved = 0;
        for (var i = 0; i < 10; i++)
        {
            t.World.RunFrames(1, Frame);
            if (brain.Transform.Position != Vector3.Zero) moved++;
        }
        // Ten frames last a third of a second. Two of them may show no offset, so a shake that
        // passes through zero does not fail the test.
        Assert.True(moved >= 8);
        // Now 20 frames, about 0.67 s, have passed: the impulse must be gone from the director's
        // list and leave no offset behind.
        t.World.RunFrames(10, Frame);
        Assert.Equal(0, director.ImpulseCount);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);

        // The same impulse from 100 units away, beyond its reach of 40, must not move the camera
        // at all.
        director.AddImpulse(new Vector3(0f, 0f, 100f), 0.5f, 0.5f, 40f);
        t.World.RunFrames(3, Frame);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
    }
}
