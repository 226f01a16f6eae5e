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
    [InlineData(8192, 250f, 200f)]
    public void The_device_settings_and_the_quests_set_the_ropes_reach_with_the_far_plane(int memoryMb, float atStart, float afterReset)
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
        Assert.Equal(afterReset, rope.ropeCheckDistance);
        Assert.Equal(afterReset, manager.lowEndDeviceOptimizations.mainCam!.FarClipPlane);
    }

    /// <summary>The pedestrian's rope kill as its own code does it: it pays 20 points where it stands.</summary>
    public sealed class PedestrianStandIn : Component
    {
        public int kills;

        public void RopeKill()
        {
            kills++;
            LocalGameManager.instance?.AddPoints(20, Transform.Position);
        }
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
