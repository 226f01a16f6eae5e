using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The rope ability's stages: the flight to a building, the per-tag pulls, the shots that end at once, death.</summary>
[Collection("World")]
public sealed class RopeAbilityTests : IDisposable
{
    private World? world;

    public void Dispose()
    {
        world?.Input.SetVirtualButton("Rope", false);
        world?.Input.SetVirtualAxis("Vertical", 0f);
        world?.Shutdown();
    }

    private RopeWorlds.Roper Load(Action<ZarnikController>? dress = null, Vector3? at = null)
    {
        var r = RopeWorlds.Load(dress, at);
        world = r.World;
        return r;
    }

    [Fact]
    public void A_building_hit_flies_the_hero_to_one_metre_below_it_facing_the_wall_and_he_starts_climbing()
    {
        var stages = new List<(RopeClimbingAbility.RopeShootState Stage, double At)>();
        var climbs = 0;
        var flights = 0;
        World? w = null;
        var r = Load(_ =>
        {
            RopeWorlds.Building(wallZ: 15f, height: 30f);
            w = World.Current;
            RopeClimbingAbility.getRopeStateEvent += s => stages.Add((s, w!.Clock.GameTime));
            RopeClimbingAbility.climbOnBuildingStartedEvent += () => climbs++;
            RopeClimbingAbility.ropeFlyingStart += () => flights++;
        });
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.isClimbing, 6f), $"no climb; stages {string.Join(", ", stages.Select(s => s.Stage).Distinct())}");
        var hit = r.Rope.target.Point + Vector3.UnitY;

        var order = stages.Select(s => s.Stage).Distinct().ToArray();
        Assert.Equal([RopeClimbingAbility.RopeShootState.FlyStarting, RopeClimbingAbility.RopeShootState.Flying, RopeClimbingAbility.RopeShootState.Default], order);
        var first = stages.First(s => s.Stage == RopeClimbingAbility.RopeShootState.FlyStarting).At;
        var takeOff = stages.First(s => s.Stage == RopeClimbingAbility.RopeShootState.Flying).At;
        Assert.True(takeOff - first >= 0.4 - 1e-6, $"took off {takeOff - first:0.000} s after hooking");
        Assert.Equal(1, climbs);
        Assert.Equal(1, flights);

        Assert.Equal(hit.Y - 1f, r.Position.Y, 0.05f);
        // Against the wall: his capsule rests on it.
        Assert.Equal(15f - HeroBuilder.CapsuleRadius, r.Position.Z, 0.05f);
        Assert.True(Vector3.Dot(r.Controller.Transform.Forward, Vector3.UnitZ) > 0.99f);
        Assert.False(r.Body.UseGravity);
        r.Frames(1);
        Assert.True(r.Controller.isClimbing);
        Assert.False(r.Controller.isRopeActive);
        Assert.False(r.Rope.actualRope!.RopeEnabled);
        Assert.Equal(1, climbs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_with_nothing_in_reach_ends_at_once_with_gravity_on_and_an_untagged_hit_leaves_gravity_alone(bool untaggedWall)
    {
        var r = Load(_ =>
        {
            if (untaggedWall) RopeWorlds.Building(wallZ: 10f, height: 10f, tag: "Untagged");
        });
        r.Body.UseGravity = false;
        r.Tap("Rope");
        r.Frames(2);
        Assert.False(r.Rope.ropeIsActive);
        Assert.Equal(untaggedWall ? "Building" : null, r.Rope.target.Collider?.Name);
        Assert.Equal(!untaggedWall, r.Body.UseGravity);
        Assert.False(r.Rope.actualRope!.RopeEnabled);
    }

    public static TheoryData<string, bool> Drags => new()
    {
        { RopeClimbingAbility.TrafficCarTag, true },
        { RopeClimbingAbility.EnemyTag, true },
        { RopeClimbingAbility.PoliceTag, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_hooked_car_or_plain_enemy_is_pulled_at_twenty_toward_a_point_beside_the_hero_after_the_drag_delay_but_police_never(string tag, bool pulled)
    {
        var shown = new List<bool>();
        GameObject? car = null;
        Vector3? atPull = null;
        var r = Load(_ =>
        {
            car = RopeWorlds.Body("Target", tag, new Vector3(0f, 1.5f, 20f));
            EventManager.showHideWeaponEvent += shown.Add;
            // The velocity the pull gives, before the step's physics (friction with the floor) acts on it.
            RopeClimbingAbility.getRopeStateEvent += s => atPull ??= s == RopeClimbingAbility.RopeShootState.Default ? car.GetComponent<Rigidbody>()!.Velocity : null;
        });
        var body = car!.GetComponent<Rigidbody>()!;
        r.Tap("Rope");
        r.Frames(2);
        Assert.Equal(RopeClimbingAbility.RopeShootState.DragStarting, r.Rope.ropeState);
        Assert.Equal(tag == RopeClimbingAbility.EnemyTag ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.None, body.Constraints);
        Assert.Equal([false], shown);
        Assert.True(r.Rope.actualRope!.RopeEnabled);
        var hooked = World.Current!.Clock.GameTime;

        Assert.True(r.Until(() => !r.Rope.ropeIsActive, 3f));
        var waited = World.Current.Clock.GameTime - hooked;
        Assert.InRange(waited, 1.2 - 0.07, 1.2 + 0.07);
        Assert.Equal([false, true], shown);
        if (!pulled)
        {
            Assert.True(atPull!.Value.Length() < 0.01f, $"police moved at {atPull}");
            return;
        }
        var v = atPull!.Value;
        Assert.Equal(20f, v.Length(), 0.01f);
        // Toward the point 3 m to one side of the hero on the world x axis.
        var toLeft = Vector3.Normalize(r.Position + new Vector3(-3f, 0f, 0f) - body.Position);
        var toRight = Vector3.Normalize(r.Position + new Vector3(3f, 0f, 0f) - body.Position);
        var dir = Vector3.Normalize(v);
        Assert.True(Vector3.Dot(dir, toLeft) > 0.999f || Vector3.Dot(dir, toRight) > 0.999f, $"pulled along {dir}");
    }

    [Fact]
    public void A_traffic_car_the_rope_pulls_leaves_the_traffic_so_the_pull_is_not_undone_on_its_lane()
    {
        GameObject? car = null;
        var r = Load(_ =>
        {
            var template = TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Red", new Color(0.8f, 0.1f, 0.1f));
            car = EngineObject.Instantiate(template);
            // Raised, so the level aim ray meets its cabin.
            car.Transform.SetPositionAndRotation(new Vector3(0f, 0.5f, 15f), Rotations.Euler(0f, 90f, 0f));
        });
        var traffic = car!.GetComponent<TrafficVehicle>()!;
        Assert.True(traffic.Enabled);
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.ropeState == RopeClimbingAbility.RopeShootState.DragStarting, 0.5f), "the rope did not hook the car");
        Assert.True(r.Until(() => !r.Rope.ropeIsActive, 2f));
        Assert.False(traffic.Enabled);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        r.Frames(3);
        Assert.True(body.Velocity.Length() > 12f, $"the car moves at {body.Velocity.Length()}");
        Assert.True(body.Velocity.Z < -10f);
    }

    [Fact]
    public void A_monster_is_flung_along_a_diagonal_hurt_and_gets_its_behaviours_back_five_real_seconds_later_even_paused()
    {
        GameObject? monster = null;
        Vector3? flung = null;
        var r = Load(_ =>
        {
            monster = RopeWorlds.Body("Monster", RopeClimbingAbility.EnemyTag, new Vector3(0f, 1.5f, 20f), constraints: RigidbodyConstraints.None);
            monster.GetComponent<Rigidbody>()!.UseGravity = false;
            monster.AddComponent<Animator>();
            monster.AddComponent<EnemyBehaviorSK>();
            monster.AddComponent<HurtRecorder>();
            // The fling as given, before the step's physics acts on it.
            RopeClimbingAbility.getRopeStateEvent += s => flung ??= s == RopeClimbingAbility.RopeShootState.Default ? monster.GetComponent<Rigidbody>()!.Velocity : null;
        });
        var lines = CombatWorlds.RecordCombat(r.World);
        var behaviour = monster!.GetComponent<EnemyBehaviorSK>()!;
        var animator = monster.GetComponent<Animator>()!;
        r.Tap("Rope");
        r.Frames(2);
        Assert.True(r.Rope.ropeIsActive);
        Assert.True(r.Until(() => !r.Rope.ropeIsActive, 3f));
        Assert.False(behaviour.Enabled);
        Assert.False(animator.Enabled);
        var each = r.Rope.bossPullForce / MathF.Sqrt(3f);
        Assert.All(new[] { flung!.Value.X, flung.Value.Y, flung.Value.Z }, c => Assert.Equal(each, MathF.Abs(c), 1f));
        var damage = monster.GetComponent<HurtRecorder>()!.damage;
        Assert.Single(damage);
        Assert.InRange(damage[0], 20f, 29f);
        Assert.Contains(lines, l => l.EndsWith($"combat hit Monster {damage[0]:0} rope", StringComparison.Ordinal));

        Time.TimeScale = 0f;
        r.Seconds(4.8f);
        Assert.False(behaviour.Enabled);
        r.Seconds(0.3f);
        Time.TimeScale = 1f;
        Assert.True(behaviour.Enabled);
        Assert.True(animator.Enabled);
    }

    /// <summary>Stands in for a boss monster's behaviour, which the rope finds by its name.</summary>
    public sealed class EnemyBehaviorSK : Component
    {
    }

    public sealed class HurtRecorder : Component, IHitable
    {
        public readonly List<float> damage = new();

        public void ApplyDamage(HitableData hitableData) => damage.Add(hitableData.damageAmount);

        public string GetHitFx() => "default";

        public string GetElectricHitFX() => "default";

        public string GetFireHitFX() => "default";
    }

    [Fact]
    public void A_rope_fired_from_a_wall_pushes_off_turns_round_and_waits_before_the_ray_is_cast()
    {
        var r = Load(_ => RopeWorlds.Building(wallZ: 12f, height: 40f));
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.isClimbing, 5f));
        r.Seconds(1.2f);
        var shots = new List<double>();
        RopeClimbingAbility.getRopeStateEvent += s => { if (s != RopeClimbingAbility.RopeShootState.Default) shots.Add(r.World.Clock.GameTime); };
        r.Tap("Rope");
        var pressed = r.World.Clock.GameTime;
        r.Frames(12);
        Assert.False(r.Controller.isClimbing);
        Assert.True(r.Rope.ropeIsActive);
        Assert.Empty(shots);
        Assert.True(Vector3.Dot(r.Controller.Transform.Forward, -Vector3.UnitZ) > 0.9f, "he did not turn away from the wall");
        // The wait is counted in frame time per physics step: 0.8 of it at 30 frames and 50 steps a second.
        Assert.True(r.Until(() => shots.Count > 0 || !r.Rope.ropeIsActive, 1f));
        Assert.InRange(r.World.Clock.GameTime - pressed, 0.8 * 0.6 - 0.05, 0.8 * 0.6 + 0.08);
    }

    [Fact]
    public void A_rope_kill_of_a_pedestrian_in_the_city_pays_its_coins_once_and_the_line_goes()
    {
        world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        world.RunUntil(() => false, 1f);
        var rope = PlayerManager.instance!.robot!.GetComponent<RopeClimbingAbility>()!;
        var ray = rope.AimRay()!.Value;
        // Where the crosshair points, 12 m out: a pedestrian with the pedestrian's controller.
        var npc = RopeWorlds.Body("Pedestrian", RopeClimbingAbility.NpcTag, ray.Origin + ray.Direction * 12f, new Vector3(0.8f, 2f, 0.8f));
        npc.GetComponent<Rigidbody>()!.UseGravity = false;
        npc.AddComponent<StateControllerNPC>();
        var standIn = npc.AddComponent<PedestrianStandIn>();
        var start = Prefs.GetInt(ZKConstants.COINS_PREF);

        world.Input.SetVirtualButton("Rope", true);
        world.RunUntil(() => false, StartupWorlds.Frame);
        world.Input.SetVirtualButton("Rope", false);
        world.RunUntil(() => standIn.kills > 0, 3f);
        Assert.Equal(1, standIn.kills);
        world.RunUntil(() => false, 2 * StartupWorlds.Frame);
        Assert.False(rope.actualRope!.RopeEnabled);
        world.RunUntil(() => false, 6f);
        Assert.Equal(1, standIn.kills);
        Assert.Equal(start + 20, Prefs.GetInt(ZKConstants.COINS_PREF));
    }

    [Theory]
    [InlineData(2048, 100f, 100f)]
    [InlineData(8192, 250f, 1800f)]
    public void The_device_settings_and_the_quests_set_the_ropes_reach_with_the_far_plane(int memoryMb, float atStart, float sceneFar)
    {
        world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, memoryMb);
        world.RunUntil(() => false, 0.5f);
        var manager = LocalGameManager.instance!;
        var rope = manager.climbingAbility!;
        Assert.Same(PlayerManager.instance!.robot!.GetComponent<RopeClimbingAbility>(), rope);
        Assert.Equal(atStart, rope.ropeCheckDistance);
        manager.lowEndDeviceOptimizations!.SetCustomFar(400f);
        Assert.Equal(400f, rope.ropeCheckDistance);
        manager.lowEndDeviceOptimizations.ResetCameraFar();
        Assert.Equal(atStart, rope.ropeCheckDistance);
        Assert.Equal(sceneFar, manager.lowEndDeviceOptimizations.mainCam!.FarClipPlane);
    }

    /// <summary>The pedestrian's rope kill as its own code does it: it pays 20 points where it stands.</summary>
    public sealed class PedestrianStandIn : Component
    {
        public int kills;

        // Counts the rope's kill message; the pedestrian's own controller beside it pays the coins.
        public void RopeKill() => kills++;
    }

    [Fact]
    public void A_wall_both_sensors_see_ahead_in_flight_cancels_it_and_he_falls()
    {
        GameObject? block = null;
        var r = Load(_ =>
        {
            RopeWorlds.Building(wallZ: 40f, height: 40f);
            block = RopeWorlds.Body("Block", "Untagged", new Vector3(50f, 1.5f, -30f), new Vector3(4f, 3f, 1f));
            block.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.ropeState == RopeClimbingAbility.RopeShootState.Flying, 2f));
        r.Frames(3);
        // Squarely ahead of him, clear of his body and within the sensors' reach.
        var hero = r.Controller.Transform;
        var ahead = new Vector3(hero.Forward.X, 0f, hero.Forward.Z);
        block!.GetComponent<Rigidbody>()!.Position = hero.Position + Vector3.Normalize(ahead) * 1.0f + new Vector3(0f, 1.5f, 0f);
        block.Transform.Rotation = Rotations.LookRotation(ahead);
        Assert.True(r.Until(() => !r.Rope.ropeIsActive, 0.3f));
        Assert.False(r.Rope.isClimbing);
        Assert.True(r.Body.UseGravity);
        Assert.False(r.Rope.actualRope!.RopeEnabled);
        // The cancel trigger takes the flight pose to the fall (and he lands from there, so low).
        r.Frames(3);
        var pose = r.Controller.mAnimator!.CurrentPose;
        Assert.True(pose.Tag is PoseTags.Fall or PoseTags.Land || pose.NextTag == PoseTags.Fall, $"{pose}");
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData(RopeClimbingAbility.BuildingsTag, false)]
    public void Rubbing_on_what_is_not_a_building_for_longer_than_allowed_in_flight_cancels_it(string floorTag, bool cancelled)
    {
        var flew = false;
        var r = Load(c =>
        {
            RopeWorlds.Building(wallZ: 40f, height: 40f);
            RopeClimbingAbility.getRopeStateEvent += s => flew |= s == RopeClimbingAbility.RopeShootState.Flying;
            World.Current!.AllObjects().First(g => g.Name == "Floor").Tag = floorTag;
            // He takes off from the floor, so the first steps of the flight touch it.
            c.GetComponent<DisableClimbingIfNotCollidingWithBuilding>()!.timeBeforeCancelingRope = 0.01f;
        });
        var guard = r.Controller.GetComponent<DisableClimbingIfNotCollidingWithBuilding>()!;
        r.Tap("Rope");
        Assert.True(r.Until(() => flew, 2f));
        r.Frames(4);
        Assert.Equal(cancelled, !r.Rope.ropeIsActive);
        Assert.Equal(cancelled, r.Body.UseGravity);
        Assert.Equal(0f, guard.elapsedCancelingTime);
    }

    [Fact]
    public void Death_on_the_rope_gives_the_hero_his_weight_back_and_takes_the_line_in()
    {
        var r = Load(_ =>
        {
            RopeWorlds.Building(wallZ: 30f, height: 40f);
            // A pillar to start from, so a fall shows.
            var pillar = new GameObject("Pillar");
            pillar.Transform.Position = new Vector3(0f, 5f, 0f);
            pillar.AddComponent<BoxCollider>().Size = new Vector3(2f, 10f, 2f);
        }, at: new Vector3(0f, 10f, 0f));
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.ropeState == RopeClimbingAbility.RopeShootState.Flying, 2f));
        r.Frames(5);
        Assert.False(r.Body.UseGravity);
        r.Controller.playerHealth!.ApplyDamage(new HitableData { damageAmount = 100000f });
        r.Frames(2);
        Assert.True(r.Controller.isDead);
        Assert.False(r.Rope.ropeIsActive);
        Assert.True(r.Body.UseGravity);
        var y = r.Position.Y;
        r.Seconds(0.5f);
        Assert.True(r.Position.Y < y - 0.3f, $"the dead hero hangs at {r.Position.Y}");
        Assert.Equal(State.disabled, r.Rope.actualRope!.state);

        // A press while dead does nothing.
        r.Tap("Rope");
        r.Frames(2);
        Assert.False(r.Rope.ropeIsActive);
    }
}
