/*
 * Exercises RopeManager, RopeDrag, HeroWeb, Climbing and the motor they steer. Load builds a small
 * world with a hero, a floor and a camera; Car and Web add things to hook or to hit; the tests
 * then press a button method and step the world until a state or a velocity shows the result. Two
 * tests leave that world, one for the city, where coins are paid, and one for the rope yard.
 * Several checks stop just short of a delay and then wait just past it, so their times depend on
 * each other.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The older rope, web, climb and glide controllers on the small third-person motor.</summary>
[Collection("World")]
public sealed class LegacyControllersTests
{
    private sealed record Legacy(World World, GameObject Hero, RopeManager Rope, Climbing Climbing, Camera Camera);

    /// <summary>
    /// The optional action runs inside the scene load, after the hero is complete, so whatever it
    /// adds is there from the first frame. Three frames then pass before the hero is handed over.
    /// </summary>
    private static Legacy Load(Action? dress = null)
    {
        GameObject? hero = null;
        Camera? camera = null;
        var world = TestWorlds.Load(_ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            camera = Camera.CreateMain(new Color(0.5f, 0.6f, 0.8f), 60f, 0.3f, 500f);
            camera.Transform.Position = new Vector3(0f, 1.5f, -4f);
            hero = new GameObject("Older Hero") { Layer = HeroBuilder.PlayerLayer };
            var body = hero.AddComponent<Rigidbody>();
            // Without frozen rotation the capsule could tip over; its centre at half its height
            // puts the feet at the object's origin.
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            var capsule = hero.AddComponent<CapsuleCollider>();
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            hero.AddComponent<Animator>();
            hero.AddComponent<ThirdPersonMotor>().cameraTransform = camera.Transform;
            hero.AddComponent<ThirdPersonInput>();
            hero.AddComponent<GroundCheckerScript>();
            hero.AddComponent<Climbing>();
            var rope = hero.AddComponent<RopeManager>();
            rope.cam = camera;
            // Every layer but the player's own. The camera stands behind the hero, so a ray that
            // could hit him would hook him instead of the car ahead.
            rope.ropeRayLayer = ~(1 << HeroBuilder.PlayerLayer);
            // Fixes a choice otherwise left to chance, so that each run takes the same branch.
            rope.coinFlip = () => true;
            dress?.Invoke();
        });
        world.Frames(3);
        return new Legacy(world, hero!, hero!.GetComponent<RopeManager>()!, hero.GetComponent<Climbing>()!, camera!);
    }

    /// <summary>
    /// The centre height of 0.75 used on the ground is half the box's height, so the car rests on
    /// the floor. It starts fully frozen, and a rope that hooks it has to release it before it can
    /// move.
    /// </summary>
    private static Rigidbody Car(string tag, Vector3 at)
    {
        var car = new GameObject("Car " + tag) { Tag = tag };
        car.Transform.Position = at;
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
        return body;
    }

    /// <summary>
    /// Walking is expected at 4 and sprinting at 4 * 1.3 = 5.2 metres a second.
    /// </summary>
    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 4f * 1.3f)]
    public void Running_takes_the_remote_records_speed_multiplier(bool sprint, float speed)
    {
        var l = Load(() => new GameObject("Game Manager").AddComponent<GlobalGameManager>());
        GameInput.Install(l.World.Input);
        var keys = new DeviceSnapshot();
        keys.KeysHeld.Add(KeyCode.W);
        if (sprint) keys.KeysHeld.Add(KeyCode.LeftShift);
        // Forty frames of 0.02 s hold the keys for 0.8 s, long enough to reach full speed.
        for (var i = 0; i < 40; i++) l.World.RunFrame(0.02f, keys);
        var v = l.Hero.GetComponent<Rigidbody>()!.Velocity;
        // Only x and z count, so a little vertical motion on the floor does not disturb the speed.
        Assert.Equal(speed, new Vector2(v.X, v.Z).Length(), 1);
    }

    /// <summary>
    /// The points show the curve's shape: negative at the hero and just beside him, rising to 8 at
    /// 10 m and 24 at 50 m, and back to -1 at 100 m. Both classes have their own ForceScale, and
    /// the two must agree.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(1f, -0.01f)]
    [InlineData(10f, 8f)]
    [InlineData(50f, 24f)]
    [InlineData(100f, -1f)]
    public void Force_scale_follows_its_curve(float distance, float expected)
    {
        Assert.Equal(expected, RopeManager.ForceScale(distance), 4);
        Assert.Equal(expected, RopeDrag.ForceScale(distance), 4);
    }

    [Fact]
    public void Ray_hits_are_ordered_nearest_first()
    {
        // The comparer receives the hits as boxed objects, hence the object array and the cast
        // when reading them back.
        object[] hits = [new RaycastHit { Distance = 7f }, new RaycastHit { Distance = 2f }, new RaycastHit { Distance = 4f }];
        Array.Sort(hits, new RayHitComparer());
        Assert.Equal([2f, 4f, 7f], hits.Select(h => ((RaycastHit)h).Distance));
    }

    [Fact]
    public void A_press_with_nothing_in_reach_keeps_the_rope_active_and_casts_again_until_it_hooks()
    {
        var l = Load();
        // A pitch of -30 degrees lifts the camera towards the empty sky, so the press finds
        // nothing to hook.
        l.Camera.Transform.Rotation = Rotations.Euler(-30f, 0f, 0f);
        l.Rope.RopeButtonClicked();
        l.World.Frames(20);
        Assert.True(l.Rope.ropeIsActive);
        Assert.Equal(RopeManager.RopeShootState.Default, l.Rope.ropeState);

        var car = Car("TrafficCar", new Vector3(0f, 0.75f, 20f));
        l.Camera.Transform.Rotation = Quaternion.Identity;
        // The button is not pressed again: the rope left active by the first press has to find the
        // car by itself once the camera is level.
        l.World.Frames(2);
        Assert.Equal(RopeManager.RopeShootState.DragStarting, l.Rope.ropeState);
        Assert.Equal(RigidbodyConstraints.None, car.Constraints);
    }

    [Fact]
    public void A_pulled_car_is_thrown_away_from_the_hero_at_the_pull_speed_once()
    {
        var l = Load();
        Rigidbody? car = null;
        car = Car("TrafficCar", new Vector3(0f, 0.75f, 20f));
        l.World.Frames(1);
        l.Rope.RopeButtonClicked();
        l.World.Frames(1);
        Assert.Equal(RopeManager.RopeShootState.DragStarting, l.Rope.ropeState);
        var hero = l.Hero.Transform.Position;
        // The throw runs along the line from a point 3 m to the hero's right through the car, so a
        // car straight ahead flies off slightly to the left. ForceToPull is used directly as the
        // speed.
        var expected = Vector3.Normalize(car.Position - (hero + new Vector3(3f, 0f, 0f))) * l.Rope.ForceToPull;
        Assert.True(l.World.StepUntil(() => car.Velocity.Length() > 100f, 1f) > 0);
        Assert.True(Vector3.Distance(expected, car.Velocity) < 20f, $"{car.Velocity} vs {expected}");
        // Once the car is thrown the hero must get his control back: no active rope, no ignored
        // input, no custom action.
        Assert.False(l.Rope.ropeIsActive);
        Assert.False(l.Hero.GetComponent<ThirdPersonInput>()!.ignoreAllInputsExceptCamera);
        Assert.False(l.Hero.GetComponent<ThirdPersonMotor>()!.InCustomAction);
    }

    [Fact]
    public void A_hooked_police_car_is_not_pushed()
    {
        var l = Load();
        // Same place and same build as the car that gets thrown; only the tag differs, so the tag
        // alone must decide.
        var car = Car("Police", new Vector3(0f, 0.75f, 20f));
        l.World.Frames(1);
        l.Rope.RopeButtonClicked();
        l.World.Frames(30);
        Assert.False(l.Rope.ropeIsActive);
        Assert.True(car.Velocity.Length() < 5f);
    }

    /// <summary>
    /// Angles run from 0 to 360, so 359.5 is half a degree from level and 358 is two degrees away.
    /// The limit lies between 0.5 and 1.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(359.5f, false)]
    [InlineData(1.5f, true)]
    [InlineData(358f, true)]
    [InlineData(180f, true)]
    public void The_climbing_pitch_test_reads_angles_near_360_as_small(float pitch, bool tilted) =>
        Assert.Equal(tilted, Climbing.IsTilted(pitch));

    [Fact]
    public void The_scripted_rope_drag_throws_its_target_from_8_m_to_the_hero_s_left_0_4_s_after_the_shot()
    {
        RopeDrag? drag = null;
        Rigidbody? target = null;
        var l = Load(() =>
        {
            // The car stands off to the right so that the sideways offset shows in the result.
            // From the puller at the origin the line is (13, 0.75, 12), which at 50 m/s gives a
            // velocity of about (36.7, 2.1, 33.9).
            target = Car("TrafficCar", new Vector3(5f, 0.75f, 12f));
            target.Constraints = RigidbodyConstraints.None;
            drag = new GameObject("Puller").AddComponent<RopeDrag>();
            drag.target = target.Transform;
        });
        l.World.Frames(1);
        drag!.DragRope();
        // Stops at 0.34 s, when the car must still be at rest. The next wait adds at most 0.1 s,
        // so the throw has to fall between the two.
        l.World.StepUntil(() => false, 0.34f);
        Assert.True(target!.Velocity.Length() < 1f);
        Assert.True(l.World.StepUntil(() => target.Velocity.Length() > 10f, 0.1f) > 0, $"errors={l.World.CallbackErrors} v={target.Velocity} t={Time.GameTime}");
        var expected = Vector3.Normalize(target.Position - (drag.Transform.Position + new Vector3(-8f, 0f, 0f))) * 50f;
        Assert.True(Vector3.Distance(expected, target.Velocity) < 2f, $"{target.Velocity} vs {expected}");
    }

    /// <summary>
    /// Places a web facing its target, without gravity to bend its path. The two points must
    /// differ, since a zero vector has no direction to normalise. HeroWeb is added last, when the
    /// body and the collider exist.
    /// </summary>
    private static GameObject Web(Vector3 at, Vector3 toward)
    {
        var web = new GameObject("Web");
        web.Transform.SetPositionAndRotation(at, Rotations.LookRotation(Vector3.Normalize(toward - at)));
        var body = web.AddComponent<Rigidbody>();
        body.UseGravity = false;
        web.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        web.AddComponent<HeroWeb>();
        return web;
    }

    [Fact]
    public void A_web_on_plain_scenery_sticks_to_it_and_is_gone_a_second_later()
    {
        var l = Load();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 8f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
        var web = Web(new Vector3(0f, 1.5f, 5f), wall.Transform.Position);
        Assert.True(l.World.StepUntil(() => web.GetComponent<HeroWeb>()!.stop, 1f) > 0);
        // Becoming a child of the wall is what makes the web stick, and its collider is off so
        // that it no longer touches anything.
        Assert.Same(wall.Transform, web.Transform.Parent);
        Assert.False(web.GetComponent<BoxCollider>()!.Enabled);
        l.World.StepUntil(() => false, 1.1f);
        Assert.True(web.IsDestroyed);
    }

    [Fact]
    public void In_the_city_a_web_on_a_pedestrian_pays_20_twice_besides_the_kill_and_a_car_drag_pays_10_once()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // Pedestrians may not be there at once, so up to 10 s are allowed for a living, active
            // one to appear.
            world.RunUntil(() => world.AllObjects().Any(g => g.ActiveInHierarchy && g.GetComponent<StateControllerNPC>() is { } n && n.IsAlive()), 10f);
            var npc = world.AllObjects().Select(g => g.ActiveInHierarchy ? g.GetComponent<StateControllerNPC>() : null).First(n => n is not null && n.IsAlive())!;
            world.RunUntil(() => false, 0.5f);
            var start = Prefs.GetInt(ZKConstants.COINS_PREF);
            // Aims one metre above the pedestrian's origin, with the web starting 2 m behind him.
            var at = npc.Transform.Position + Vector3.UnitY;
            Web(at - npc.Transform.Forward * 2f, at);
            Assert.True(world.RunUntil(() => !npc.IsAlive(), 2f) > 0);
            // Six seconds leave room for late payments, so one payment too many would show up in
            // the exact sum.
            world.RunUntil(() => false, 6f);
            Assert.Equal(start + 2 * HeroWeb.WebPoints + StateControllerNPC.KillCoins, Prefs.GetInt(ZKConstants.COINS_PREF));

            // High above the city, an older hero drags a car once: 10 points, once.
            var aim = new GameObject("Older Aim").AddComponent<Camera>();
            aim.Transform.Position = new Vector3(0f, 501.5f, -1f);
            var hero = new GameObject("Older Hero");
            hero.Transform.Position = new Vector3(0f, 500f, 0f);
            // A kinematic body is not moved by gravity, which keeps the hero at 500 m, away from
            // anything else the rope could hook.
            hero.AddComponent<Rigidbody>().IsKinematic = true;
            var rope = hero.AddComponent<RopeManager>();
            rope.cam = aim;
            rope.coinFlip = () => false;
            var car = Car("TrafficCar", new Vector3(0f, 501.5f, 8f));
            car.UseGravity = false;
            world.RunUntil(() => false, 0.1f);
            // The balance is read again so that the pedestrian's coins do not count towards the
            // drag.
            start = Prefs.GetInt(ZKConstants.COINS_PREF);
            rope.RopeButtonClicked();
            world.RunUntil(() => false, 6f);
            Assert.Equal(start + 10, Prefs.GetInt(ZKConstants.COINS_PREF));
            Assert.False(rope.ropeIsActive);
        }
        finally
        {
            // Runs even when an assertion throws, so a failed check does not leave the city loaded
            // for the next test.
            world.Shutdown();
        }
    }

    [Fact]
    public void A_drop_needs_the_wall_and_from_it_the_hero_turns_waits_1_5_s_then_glides_under_the_gliding_gravity()
    {
        var l = Load();
        var motor = l.Hero.GetComponent<ThirdPersonMotor>()!;
        // On the ground and not climbing, the press must be dropped rather than kept for later.
        l.Climbing.DropButtonPressed();
        l.World.Frames(5);
        Assert.False(l.Climbing.isDropButtonPressed);

        // The kinematic body holds the hero in the air at 20 m, and setting startClimbing by hand
        // takes the place of a real climb up a wall.
        l.Hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        l.Hero.Transform.Position = new Vector3(0f, 20f, 0f);
        motor.isGrounded = false;
        l.Climbing.startClimbing = true;
        l.Climbing.DropButtonPressed();
        l.World.Frames(1);
        Assert.True(l.Climbing.isDropButtonPressed);
        l.World.StepUntil(() => false, 1.4f);
        Assert.False(l.Climbing.isGliding);
        // He has turned his back to the wall. Half a turn can read as 180 or -180 degrees, so the
        // sign is removed before comparing.
        Assert.InRange(MathF.Abs(Rotations.ToEuler(l.Hero.Transform.Rotation).Y), 179f, 181f);
        // Together with the 1.4 s already passed this reaches 1.7 s, so the glide must begin close
        // to the 1.5 s mark.
        l.World.StepUntil(() => l.Climbing.isGliding, 0.3f);
        Assert.True(l.Climbing.isGliding);
        Assert.False(l.Climbing.startClimbing);
        l.World.Frames(2);
        Assert.Equal(l.Climbing.glidingGravity, motor.gravity, 3);
    }

    [Fact]
    public void Falling_from_gliding_height_starts_the_glide_0_2_s_after_he_may()
    {
        var l = Load();
        var body = l.Hero.GetComponent<Rigidbody>()!;
        body.Position = new Vector3(0f, 120f, 0f);
        l.Hero.Transform.Position = body.Position;
        l.World.Frames(2);
        // At 120 m the glide is marked as started at once, but the drop itself has to wait; the
        // next step allows 0.25 s for it.
        Assert.True(l.Climbing.glideStarted);
        Assert.False(l.Climbing.isDropButtonPressed);
        l.World.StepUntil(() => l.Climbing.isDropButtonPressed, 0.25f);
        Assert.True(l.Climbing.isDropButtonPressed);
        Assert.Equal("Drop", l.Hero.GetComponent<ThirdPersonMotor>()!.customAction);
    }

    [Fact]
    public void In_the_rope_yard_WEB_sticks_a_web_on_the_wall_and_ROPE_flies_the_older_hero_onto_it_to_climb()
    {
        var world = TestWorlds.Load(RopeDragScene.Build);
        world.Frames(5);
        var hero = GameObject.Find("Older Hero")!;
        // The grounded notifier tells the climb controller he stands in the yard.
        Assert.True(hero.GetComponent<Climbing>()!.isGrounded);
        Assert.True(GameObject.Find("Yard Web Button")!.GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
        // The pattern passes over objects without a HeroWeb as well as webs still in flight.
        Assert.True(world.StepUntil(() => world.AllObjects().Any(g => g.GetComponent<HeroWeb>() is { stop: true }), 2f) > 0);
        // It sticks to the yard, never to the hero who threw it.
        Assert.NotSame(hero.Transform, world.AllObjects().First(g => g.GetComponent<HeroWeb>() is { stop: true }).Transform.Parent);
        // The throw has to be over before the rope is pressed, so that the two actions do not run
        // into each other.
        world.StepUntil(() => !hero.GetComponent<WebThrow>()!.isActive, 2f);

        Assert.True(GameObject.Find("Yard Rope Button")!.GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
        Assert.True(world.StepUntil(() => hero.GetComponent<Climbing>()!.startClimbing, 3f) > 0);
        Assert.InRange(hero.Transform.Position.Z, 3f, 4.6f);
        // Exceptions in game callbacks are counted, so a zero here shows that none occurred during
        // the whole run.
        Assert.Equal(0, world.CallbackErrors);
    }
}
