/*
 * Checks wall climbing on a small physics stage instead of the real scene. ClimbWorld builds a
 * floor, a wall and a hero with climbing sensors inside a TutorialWorld, and each test then drives
 * Climbing1 directly and steps frames until its flags change. The landing tests read the result
 * from step 0 of the tutorial controller, so they cover both the movement and the report it leads
 * to. The last test needs no world: it feeds contact normals straight to
 * TutorialWallClimb.FaceWall. The shared xunit collection keeps these tests from running in
 * parallel with others that use the same static engine state.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The tutorial hero's wall climbs: facing the wall, the sprint and the lift over its top, the drop, the glide
/// and the landing report.</summary>
[Collection("World")]
public sealed class TutorialClimbTests
{
    private const float WallHeight = 8f;

    private sealed class ClimbWorld : IDisposable
    {
        public ClimbWorld()
        {
            // The build callback runs within the TutorialWorld constructor, so Hero and Climbing
            // are already set when the lines after it use them.
            Tutorial = new TutorialWorld(steps: 3, build: controller =>
            {
                var floor = new GameObject("Floor");
                // A floor one metre thick centred at -0.5 has its top at y = 0.
                floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
                // The wall's face at z = 0, toward −z.
                var wall = new GameObject("Wall") { Tag = CityBuilder.BuildingsTag };
                // Centre height 4 with size 8 puts the top edge at y = 8, and centre z 1.5 with
                // depth 3 puts the face at z = 0. The hero stands at z = -0.5 with a 0.4 radius,
                // so 0.1 m separates his capsule from the wall.
                wall.Transform.Position = new Vector3(0f, WallHeight * 0.5f, 1.5f);
                wall.AddComponent<BoxCollider>().Size = new Vector3(10f, WallHeight, 3f);

                var hero = controller.GameObject;
                hero.Layer = HeroBuilder.PlayerLayer;
                hero.Transform.Position = new Vector3(0f, 3f, -0.5f);
                var body = hero.AddComponent<Rigidbody>();
                body.Constraints = RigidbodyConstraints.FreezeRotation;
                body.UseGravity = false;
                var capsule = hero.AddComponent<CapsuleCollider>();
                capsule.Height = 1.8f;
                capsule.Radius = 0.4f;
                capsule.Center = new Vector3(0f, 0.9f, 0f);
                var animator = hero.AddComponent<Animator>();
                animator.Controller = HeroAnimator.Controller;
                var sensors = new GameObject("Sensors", hero.Transform) { Layer = HeroBuilder.PlayerLayer }.AddComponent<ClimbingSensors>();
                // The lift aims at this point, so its 2 m height is the rise that the lift test
                // expects.
                sensors.TopPoint = Point(sensors.Transform, "Top", 2f);
                sensors.BottomPoint = Point(sensors.Transform, "Bottom", 1f);
                sensors.playerTransform = hero.Transform;
                // Every layer but the hero's own, so that the sensors cannot take his capsule for
                // a wall.
                sensors.HookLayerMask = ~(1 << HeroBuilder.PlayerLayer);
                Climbing = hero.AddComponent<Climbing1>();
                Climbing.climbingSensors = sensors;
                Climbing.climbSpeed = 2f;
                Climbing.climbingPOs = new GameObject("On Wall").Transform;
                Climbing.climbingPOs.Position = new Vector3(0f, 4f, -0.5f);
                var sensor = new GameObject("Ground Sensor", hero.Transform) { Layer = HeroBuilder.PlayerLayer };
                sensor.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
                var ground = sensor.AddComponent<GroundCheckerScriptTutorial>();
                ground.groundLayer = ~(1 << HeroBuilder.PlayerLayer);
                Hero = hero;
            });
            // The tutorial states go onto the hero's Animator, which exists only after the build;
            // half a second of frames then lets things settle before a test acts.
            TutorialHeroStates.Add(Hero.GetComponent<Animator>()!);
            Tutorial.Controller.UpdateIndex();
            Tutorial.Run(0.5f);
        }

        public TutorialWorld Tutorial { get; }

        public GameObject Hero { get; private set; } = null!;

        public Climbing1 Climbing { get; private set; } = null!;

        /// <summary>
        /// Step 0 stays the current step in these tests until the landing completes it, so its flag
        /// stands for the report.
        /// </summary>
        public bool Reported => Tutorial.Controller.dataHolder[0].isComplete;

        public void Dispose() => Tutorial.Dispose();

        private static Transform Point(Transform parent, string name, float height)
        {
            var t = new GameObject(name, parent).Transform;
            t.LocalPosition = new Vector3(0f, height, 0f);
            return t;
        }
    }

    [Fact]
    public void The_sprint_runs_up_the_wall_and_lifts_him_over_its_top_edge_into_the_roof()
    {
        using var w = new ClimbWorld();
        w.Climbing.EnableClimbingPOs();
        w.Climbing.SetSprinting(true);
        var lifting = false;
        // The |= latches the first frame of the lift, so the wait ends only when climbing stops
        // after a lift has been seen, not when it stops for another reason. StepUntil gives -1
        // when the time runs out.
        Assert.NotEqual(-1, w.Tutorial.World.StepUntil(() => (lifting |= w.Climbing.tweening) && !w.Climbing.startClimbing, 5f, TutorialWorld.Frame));
        var at = w.Hero.Transform.Position;
        // The head's sensor clears the top at 2 m under it; the lift ends 2 m up and 0.67 m in.
        Assert.InRange(at.Y, WallHeight - 0.3f, WallHeight + 0.5f);
        Assert.InRange(at.Z, 0.1f, 0.8f);
        Assert.InRange(MathF.Abs(at.X), 0f, 0.3f);
    }

    [Fact]
    public void The_lift_reaches_the_top_point_moved_two_thirds_of_a_metre_forward_in_a_fifth_of_a_second_whatever_the_stick()
    {
        using var w = new ClimbWorld();
        w.Climbing.EnableClimbingPOs();
        InputHandler.SetJoystickAxes(1f, 0f);
        w.Climbing.SetSprinting(true);
        var before = w.Hero.Transform.Position;
        Assert.NotEqual(-1, w.Tutorial.World.StepUntil(() =>
        {
            if (w.Climbing.tweening) return true;
            // Overwritten on each frame before the lift, so it ends up holding the last position
            // sampled before tweening began, which is where the lift is measured from.
            before = w.Hero.Transform.Position;
            return false;
        }, 5f, TutorialWorld.Frame));
        // Up by the top point's 2 m and forward by 1 / 1.5 = 0.667 m, with no sideways part
        // although the stick is held fully to one side.
        var expected = before + new Vector3(0f, 2f, 1f / 1.5f);
        // One frame beyond the 0.2 s lift, so that rounding to whole frames cannot leave it
        // unfinished.
        w.Tutorial.Run(0.2f + TutorialWorld.Frame);
        InputHandler.SetJoystickAxes(0f, 0f);
        Assert.False(w.Climbing.tweening);
        Assert.True(Vector3.Distance(expected, w.Hero.Transform.Position) < 0.1f, $"{w.Hero.Transform.Position} vs {expected}");
    }

    [Fact]
    public void A_landing_after_the_drop_reports_after_0_9_s()
    {
        using var w = new ClimbWorld();
        w.Climbing.EnableClimbingPOs();
        w.Tutorial.Run(0.5f);
        w.Climbing.DropButtonPressed();
        Assert.NotEqual(-1, w.Tutorial.World.StepUntil(() => w.Climbing.isGliding, 2f, TutorialWorld.Frame));
        // The glide must be seen to start before its end is awaited; otherwise this condition
        // would already hold at the drop.
        Assert.NotEqual(-1, w.Tutorial.World.StepUntil(() => !w.Climbing.isGliding, 6f, TutorialWorld.Frame));
        Assert.True(w.Climbing.isGrounded);
        // 0.8 s without a report and 1.0 s with one bracket the 0.9 s delay.
        w.Tutorial.Run(0.8f);
        Assert.False(w.Reported);
        w.Tutorial.Run(0.2f);
        Assert.True(w.Reported);
    }

    [Fact]
    public void A_landing_without_a_drop_reports_nothing()
    {
        using var w = new ClimbWorld();
        var body = w.Hero.GetComponent<Rigidbody>()!;
        // Gravity and a downward push bring him to the ground from 3 m without DropButtonPressed,
        // so the landing is real but no drop came before it.
        body.UseGravity = true;
        body.Velocity = new Vector3(0f, -1f, 0f);
        w.Tutorial.Run(4f);
        Assert.True(w.Climbing.isGrounded);
        Assert.False(w.Reported);
    }

    /// <summary>
    /// Normals (0, 0, -1) and (1, 0, 0) form a corner, and their sum scaled to length one is
    /// (0.7071, 0, -0.7071). Two equal wall normals add up to (0, 0, -2), which is no corner. An
    /// upward floor normal adds nothing, alone or beside a wall.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, -1f, 1f, 0f, 0f }, true, 0.7071f, 0f, -0.7071f)]
    [InlineData(new[] { 0f, 0f, -1f, 0f, 0f, -1f }, false, 0f, 0f, -2f)]
    [InlineData(new[] { 0f, 1f, 0f }, false, 0f, 0f, 0f)]
    [InlineData(new[] { 0f, 1f, 0f, 0f, 0f, -1f }, false, 0f, 0f, -1f)]
    public void Contacts_give_the_wall_normal_and_a_corner_stops_the_press(float[] xyz, bool corner, float nx, float ny, float nz)
    {
        // Attribute arguments cannot hold vectors, so each case passes a flat array read three
        // numbers at a time.
        var normals = Enumerable.Range(0, xyz.Length / 3).Select(i => Vector3.Normalize(new Vector3(xyz[3 * i], xyz[3 * i + 1], xyz[3 * i + 2])));
        var (wall, reverse) = TutorialWallClimb.FaceWall(normals, 0.5f);
        Assert.Equal(corner, reverse);
        var expected = new Vector3(nx, ny, nz);
        // FaceWall returns a sum of normals, so only the corner case, whose expected value has
        // length one, is scaled before comparing.
        if (corner) wall = Vector3.Normalize(wall);
        Assert.True(Vector3.Distance(expected, wall) < 1e-3f, $"{wall}");
    }
}
