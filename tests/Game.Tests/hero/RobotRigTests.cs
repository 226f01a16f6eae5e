using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class RobotRigTests
{
    private static (World World, RobotRig Rig) Load(Action<GameObject>? setUp = null)
    {
        RobotRig? rig = null;
        var world = TestWorlds.Load(_ =>
        {
            var hero = new GameObject("Hero");
            setUp?.Invoke(hero);
            rig = hero.AddComponent<RobotRig>();
        });
        return (world, rig!);
    }

    /// <summary>World bounds of every plate of the body (unit primitives span -0.5..0.5 before their matrix).</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(RobotRig rig)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in rig.GetComponentsInChildren<ShapeRenderer>())
        {
            var m = r.ModelMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                // Round shapes fill less than their box; the box is near enough for a standing figure.
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    [Fact]
    public void Standing_the_robot_is_about_1_9_m_tall_with_its_feet_on_the_origin_facing_forward()
    {
        var (world, rig) = Load();
        try
        {
            rig.Apply(default);
            var (min, max) = Bounds(rig);
            Assert.InRange(min.Y, -0.01f, 0.01f);
            Assert.InRange(max.Y, 1.87f, 1.93f);
            Assert.InRange(max.X - min.X, 0.6f, 0.9f);
            Assert.InRange((min.X + max.X) * 0.5f, -0.01f, 0.01f);
            var j = rig.Joints!;
            Assert.True(j.LeftEye.Position.Z > j.Head.Position.Z, "the visor looks along +Z");
            Assert.True(j.LeftFoot.Position.X < 0f && j.RightFoot.Position.X > 0f);
            Assert.InRange(j.LeftFoot.Position.Y, 0.09f, 0.11f);

            // The animator finds the body's bones by name.
            var animator = rig.GameObject.AddComponent<Animator>();
            Assert.Same(j.RightHand, animator.GetBoneTransform(HumanBodyBones.RightHand));
            Assert.Same(j.Head, animator.GetBoneTransform(HumanBodyBones.Head));
        }
        finally
        {
            world.Shutdown();
        }
    }

    public static TheoryData<string> Tags() => new(PoseTags.All);

    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_pose_tag_poses_the_body_without_breaking_it(string tag)
    {
        var (world, rig) = Load();
        try
        {
            foreach (var cycle in new[] { 0f, 0.2f, 0.45f, 0.7f, 0.95f })
            {
                var planted = RobotRig.OnFoot(tag);
                rig.Apply(PrimitivePose.Evaluate(tag, cycle, 1.5f), planted);
                foreach (var r in rig.GetComponentsInChildren<ShapeRenderer>())
                {
                    var m = r.ModelMatrix;
                    Assert.True(float.IsFinite(m.M11 + m.M12 + m.M13 + m.M22 + m.M33 + m.M41 + m.M42 + m.M43), $"{tag} at {cycle}: {r.Name}");
                }
                var (min, max) = Bounds(rig);
                // Limbs keep their length: nothing flies off, whatever the pose.
                Assert.True(Vector3.Distance(min, max) < 3f, $"{tag} at {cycle} spans {min}..{max}");
                // On foot, the lower sole stays on the ground however the legs swing.
                if (planted > 0f) Assert.InRange(min.Y, -0.06f, 0.03f);
            }
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Values_that_are_not_numbers_leave_the_joint_unturned()
    {
        var (world, rig) = Load();
        try
        {
            rig.Apply(new LimbAngles { TorsoLean = float.NaN, BodyHeight = float.PositiveInfinity, LeftUpperArm = float.NegativeInfinity });
            Assert.Equal(Quaternion.Identity, rig.Joints!.Spine.LocalRotation);
            Assert.Equal(RobotRigBuilder.HipHeight, rig.Joints.Hips.LocalPosition.Y);
            Assert.True(float.IsFinite(rig.Joints.LeftHand.Position.Y));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Without_an_animator_it_breathes_and_with_one_it_takes_the_playing_pose()
    {
        var (world, rig) = Load();
        try
        {
            world.Steps(1);
            var first = rig.Angles;
            world.Steps(40);
            Assert.NotEqual(first, rig.Angles);
            Assert.Equal(PrimitivePose.Evaluate(PoseTags.Idle, Time.GameTime / rig.breathSeconds), rig.Angles);
        }
        finally
        {
            world.Shutdown();
        }

        var c = new AnimatorController("Fly");
        var state = c.AddLayer("Base").StateMachine.AddState("Flying", 2f);
        state.Pose = PoseTags.Fly;
        state.Loop = true;
        (world, rig) = Load(hero => hero.AddComponent<Animator>().Controller = c);
        try
        {
            world.Steps(3);
            // Flying lies the body along its heading, head first.
            var j = rig.Joints!;
            Assert.True(j.Hips.Up.Z > 0.9f, $"hips up {j.Hips.Up}");
            Assert.True(j.Head.Position.Z > j.Hips.Position.Z + 0.4f);
            Assert.Equal(PoseTags.Fly, rig.GetComponent<Animator>()!.CurrentPose.Tag);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_copy_of_the_robot_has_its_own_body()
    {
        var (world, rig) = Load();
        try
        {
            var copy = EngineObject.Instantiate(rig.GameObject);
            var copyRig = copy.GetComponent<RobotRig>()!;
            Assert.Equal(rig.GetComponentsInChildren<ShapeRenderer>().Length, copyRig.GetComponentsInChildren<ShapeRenderer>().Length);
            Assert.True(copyRig.Joints!.Hips.IsChildOf(copy.Transform));
            copyRig.Apply(PrimitivePose.Evaluate(PoseTags.Run, 0.25f));
            Assert.NotEqual(rig.Joints!.LeftUpperLeg.LocalRotation, copyRig.Joints.LeftUpperLeg.LocalRotation);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
