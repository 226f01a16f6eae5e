/*
 * Checks small visual and physical helpers one at a time: a web that scales open, a swinging sign,
 * an aiming turret, camera image effects, hand IK, debug lines and a capsule probe. Each test
 * builds just the objects its helper needs and moves the world on by a set number of steps. It
 * then reads the result from transforms, from the animator, from a filled draw list or from the
 * helper's return value. The steps matter, because nearly all of these helpers work over time.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class SmallEffectTests
{
    /// <summary>
    /// Turns seconds into a step count. Integer division rounds down: a quarter of a second is 12
    /// steps, or 0.24 s.
    /// </summary>
    private const int StepsPerSecond = 50;
    /// <summary>
    /// Clears bit 8 and leaves the others set. It has to match the Layer = 8 given to the body in
    /// the capsule test, or the probe could meet the capsule it starts from.
    /// </summary>
    private const int WorldOnly = ~(1 << 8); // the probing body's own layer left out

    [Fact]
    public void SpiderWeb_OpensToTenInHalfASecond_TurnsAboutZ_AndShrinksBackWhenHidden()
    {
        GameObject web = null!;
        var world = TestWorlds.Load(_ =>
        {
            web = new GameObject("web");
            // Kept inactive while it is set up, so the scale of 0.5 is already in place when the
            // component is first enabled. That is the scale it must return to when hidden.
            web.SetActive(false);
            web.Transform.LocalScale = new Vector3(0.5f);
            web.AddComponent<SpiderWebSxript>();
            web.SetActive(true);
        });
        try
        {
            // After 12 steps the web must be between its two sizes, and the range leaves out both
            // 0.5 and 10. The next 25 steps bring the total to 0.74 s, past the half second it
            // needs to open.
            world.Steps(StepsPerSecond / 4);
            Assert.InRange(web.Transform.LocalScale.X, 0.6f, 9.9f);
            world.Steps(StepsPerSecond / 2);
            Assert.Equal(new Vector3(10f), web.Transform.LocalScale);
            var forward = web.Transform.Forward;
            Assert.Equal(1f, forward.Z, 3); // turning about its own z leaves its facing alone
            // An up vector with Y below 0.999 has tilted by more than about 2.5 degrees, so the
            // web did turn.
            Assert.True(MathF.Abs(web.Transform.Up.Y) < 0.999f);

            // No step runs before the check, so the scale has to be put back within
            // SetActive(false) itself.
            web.SetActive(false);
            Assert.Equal(new Vector3(0.5f), web.Transform.LocalScale);
        }
        finally { world.Shutdown(); }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 15f)]   // a quarter of a 2 s loop: the curve's top
    [InlineData(1.5f, -15f)]  // three quarters
    [InlineData(2f, 0f)]      // wrapped back to the start
    public void LocalRotator_SwingsByTheCurveOverItsLoop(float seconds, float degrees)
    {
        LocalRotator rotator = null!;
        var world = TestWorlds.Load(_ =>
        {
            rotator = new GameObject("sign").AddComponent<LocalRotator>();
            rotator.LoopLength = 2f;
            rotator.MaxAngle = 15f;
        });
        try
        {
            world.Steps(1);
            // Set one frame time short, because the coming step adds Time.DeltaTime before the
            // curve is read. For the 0 second case this means starting just below zero.
            rotator.elapsedTime = seconds - Time.DeltaTime;
            world.Steps(1);
            var yaw = Rotations.ToEuler(rotator.Transform.LocalRotation).Y;
            // Euler angles come back as 0 to 360, so a swing of -15 degrees reads as 345 and is
            // brought back to -15 here.
            if (yaw > 180f) yaw -= 360f;
            Assert.Equal(degrees, yaw, 1);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void LocalRotator_ForgetsANotANumberTime()
    {
        LocalRotator rotator = null!;
        var world = TestWorlds.Load(_ => rotator = new GameObject("sign").AddComponent<LocalRotator>());
        try
        {
            world.Steps(1);
            // Adding to NaN gives NaN again, so the time would never recover unless the component
            // resets it. The range after one step shows that it starts over near zero.
            rotator.elapsedTime = float.NaN;
            world.Steps(1);
            Assert.InRange(rotator.elapsedTime, 0f, 0.05f);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void LookAtOnPlayer_AimsBesideThePlayer_AndTakesItsAimPointAlongWhenDestroyed()
    {
        LookAtOnPlayer turret = null!;
        Transform player = null!;
        var world = TestWorlds.Load(_ =>
        {
            player = new GameObject("player").Transform;
            player.Position = new Vector3(0f, 0f, 10f);
            turret = new GameObject("turret").AddComponent<LookAtOnPlayer>();
            turret.playerTransform = player;
            turret.offset = new Vector3(10f, 0f, 0f);
        });
        try
        {
            world.Steps(2);
            // The aim point is an object of its own, at the player's (0, 0, 10) plus the offset
            // (10, 0, 0). Seen from the turret at the origin, (10, 0, 10) lies on the diagonal, so
            // the X and Z of its forward vector must be equal.
            var aim = turret.tempT!;
            Assert.Equal(new Vector3(10f, 0f, 10f), aim.Transform.Position);
            var f = turret.Transform.Forward;
            Assert.Equal(f.X, f.Z, 3);

            // The aim point doesn't sit on the turret's object, so it would stay behind if the
            // turret didn't destroy it too.
            GameObject.Destroy(turret.GameObject);
            world.Steps(1);
            Assert.True(aim.IsDestroyed);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Greyscale_and_the_circle_fade_copy_the_main_cameras_image_through_their_shaders_only_while_they_change_it()
    {
        Greyscale grey = null!;
        CameraCircleFade fade = null!;
        var world = TestWorlds.Load(_ =>
        {
            var camera = Camera.CreateMain();
            grey = camera.GameObject.AddComponent<Greyscale>();
            fade = camera.camFade();
            // At 1.2 the circle leaves the picture as it is and no command is issued; at 0.4 it
            // cuts into the picture and one is.
            fade.radius = 1.2f;
        });
        try
        {
            world.Steps(1);
            var list = new DrawList();
            // The same list is filled three times. Each fill must drop the earlier commands, or
            // the last check would find more than the single greyscale entry.
            world.FillDrawList(list);
            Assert.Empty(list.ImageEffects);

            grey.mat!.SetFloat(Greyscale.PowerProperty, 0.7f);
            fade.radius = 0.4f;
            world.Steps(1);
            world.FillDrawList(list);
            // The order counts here: greyscale first, then the circle fade, as the components were
            // added to the camera.
            Assert.Equal([new ImageEffectCommand(Greyscale.ShaderName, 0.7f), new ImageEffectCommand(CameraCircleFade.ShaderName, 0.4f)], list.ImageEffects);

            fade.radius = 1.2f;
            world.Steps(1);
            world.FillDrawList(list);
            Assert.Equal([new ImageEffectCommand(Greyscale.ShaderName, 0.7f)], list.ImageEffects);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void IkSetter_PinsBothHandsOnlyWhileOn()
    {
        IkSetter ik = null!;
        Transform left = null!, right = null!;
        var world = TestWorlds.Load(_ =>
        {
            var body = new GameObject("driver");
            body.AddComponent<Animator>();
            ik = body.AddComponent<IkSetter>();
            left = new GameObject("wheel L").Transform;
            right = new GameObject("wheel R").Transform;
            left.Position = new Vector3(-0.3f, 1f, 0.5f);
            right.Position = new Vector3(0.3f, 1f, 0.5f);
            ik.leftHandPosition = left;
            ik.rightHandPosition = right;
        });
        try
        {
            ik.useIk = true;
            // Called directly, with no world step, so the result comes from this method alone.
            ik.OnAnimatorIK(0);
            var anim = ik.anim!;
            Assert.Equal((1f, 1f), (anim.GetIKPositionWeight(AvatarIKGoal.LeftHand), anim.GetIKRotationWeight(AvatarIKGoal.RightHand)));
            Assert.Equal(right.Position, anim.GetIKPosition(AvatarIKGoal.RightHand));

            // Switching off must write zero weights to the animator. Merely doing nothing would
            // leave the weights of 1 from the first call, and the hands would stay pinned.
            ik.useIk = false;
            ik.OnAnimatorIK(0);
            Assert.Equal((0f, 0f), (anim.GetIKPositionWeight(AvatarIKGoal.LeftHand), anim.GetIKRotationWeight(AvatarIKGoal.RightHand)));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void DebugLine_ShowsForItsDurationThenGoes()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            // The end points differ so that each line can be recognised in the list. Only the one
            // with draw set to true may appear.
            new cLine(Vector3.Zero, Vector3.UnitX).Draw(1f, draw: true);
            new cLine(Vector3.Zero, Vector3.UnitY).Draw(1f, draw: false);
            var list = new DrawList();
            world.FillDrawList(list);
            Assert.Single(list.Lines, l => l.To == Vector3.UnitX);
            Assert.DoesNotContain(list.Lines, l => l.To == Vector3.UnitY);
            // Two steps more than the line's one second, so the check doesn't fall on the very
            // step at which it ends.
            world.Steps(StepsPerSecond + 2);
            world.FillDrawList(list);
            Assert.DoesNotContain(list.Lines, l => l.To == Vector3.UnitX);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void CapsuleHelper_FeelsAWallJustBesideTheCapsule_NotOneFurtherOff()
    {
        CapsuleCollider capsule = null!;
        var world = TestWorlds.Load(_ =>
        {
            var body = new GameObject("body") { Layer = 8 };
            body.Transform.Position = new Vector3(0f, 1f, 0f);
            capsule = body.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            var wall = new GameObject("wall");
            // The box is 0.2 deep and centred at 1.1, which puts its near face at z = 1.0.
            wall.Transform.Position = new Vector3(0f, 1f, 1.1f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        });
        try
        {
            world.Steps(1);
            // The wall's face is 1.0 ahead: a probe of radius 0.2 reaching 0.25 on falls short,
            // the zero-width sweep reaching 0.8 falls short too; turned round, nothing is there.
            Assert.False(CapsuleHelper.CheckCapsule(capsule, Vector3.UnitZ, out _, WorldOnly, false));
            // The face is now 0.4 ahead of the capsule's centre, within reach of the probe, while
            // the way behind is still empty.
            capsule.Transform.Position = new Vector3(0f, 1f, 0.6f);
            world.Steps(1);
            Assert.True(CapsuleHelper.CheckCapsule(capsule, Vector3.UnitZ, out var hit, WorldOnly, drawGizmos: true));
            Assert.Equal("wall", hit.Collider!.GameObject.Name);
            Assert.True(CapsuleHelper.CheckCapsule(capsule, Vector3.UnitZ, WorldOnly, false));
            Assert.False(CapsuleHelper.CheckCapsule(capsule, -Vector3.UnitZ, WorldOnly, false));
        }
        finally { world.Shutdown(); }
    }
}
