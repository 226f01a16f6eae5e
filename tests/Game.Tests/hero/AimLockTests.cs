/*
 * Tests how the auto-aim picks, drops and ignores targets in a small scene built for each case.
 * Scene places a camera, a wall and small spheres, creates the controller and runs one frame; each
 * test then changes a target or a setting, runs more frames and reads the lock and the crosshair.
 * TestLockable stands in for a pedestrian or enemy whose life the test switches by hand.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>Something the auto-aim may lock onto, alive until told otherwise.</summary>
public sealed class TestLockable : Component, IAimLockable
{
    public bool alive = true;

    public float GetLockOffset() => 1f;

    public bool IsAliveForLock => alive;
}

/// <summary>
/// Test classes that share a collection do not run in parallel in xUnit.
/// </summary>
[Collection("World")]
public sealed class AimLockTests
{
    // A camera at the origin looking along +z at a wall 20 m ahead: the search centre is (0, 0, 19.5).
    private static (World World, AimLockController Aim, Dictionary<string, TestLockable> Targets) Scene(params (string Name, string Tag, Vector3 At)[] targets)
    {
        // Filled in by the build callback below, which has to run before the return can use it.
        AimLockController? aim = null;
        var made = new Dictionary<string, TestLockable>();
        var world = TestWorlds.Load(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 20f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 40f, 1f);
            foreach (var (name, tag, at) in targets)
            {
                var go = new GameObject(name) { Tag = tag };
                go.Transform.Position = at;
                go.AddComponent<SphereCollider>().Radius = 0.3f;
                made[name] = go.AddComponent<TestLockable>();
            }
            aim = HeroCombatBuilder.CreateAimLock(cam);
        });
        world.Frames(1);
        return (world, aim!, made);
    }

    /// <summary>
    /// Each target is written name:tag:x,y,z with an optional :dead. From the centre at z 19.5,
    /// near is about 1.4 m away, enemy 3.0 m and plain 4.0 m, so plain wins only once the other two
    /// are dead. In the last case far is about 10.06 m away and side 10.5 m, both just outside the
    /// radius.
    /// </summary>
    [Theory]
    // Nearest to the point under the crosshair wins, whatever its tag.
    [InlineData("near", "plain:Untagged:0,2,16", "near:NPC:1,0,18.5", "enemy:Enemy:-3,0,19")]
    // A dead pedestrian or enemy is passed over for the next nearest.
    [InlineData("plain", "plain:Untagged:0,2,16", "near:NPC:1,0,18.5:dead", "enemy:Enemy:-3,0,19:dead")]
    // Ten metres or more from the centre is out of reach.
    [InlineData(null, "far:Untagged:0,4.5,10.5", "side:NPC:10.5,0,19.5")]
    public void The_lock_goes_to_the_nearest_living_target_within_ten_metres(string? expected, params string[] specs)
    {
        var parsed = specs.Select(s => s.Split(':')).ToArray();
        var (world, aim, targets) = Scene(parsed.Select(p => (p[0], p[1], Parse(p[2]))).ToArray());
        // Targets die after Scene has already run a frame, so the next frame must also let go of a
        // lock taken on one of them.
        foreach (var p in parsed.Where(p => p.Length > 3)) targets[p[0]].alive = false;
        world.Frames(1);
        Assert.Equal(expected, aim.aimLockTarget?.Name);
        Assert.Equal(expected is null ? Color.White : AimLockController.LockedColor, aim.lockedCrossHairColor);
    }

    [Fact]
    public void A_locked_target_that_dies_is_dropped_on_the_next_frame_and_the_crosshair_turns_white()
    {
        var (world, aim, targets) = Scene(("npc", "NPC", new Vector3(1f, 0f, 18f)));
        world.Frames(1);
        Assert.Equal("npc", aim.aimLockTarget?.Name);
        Assert.NotEqual(AimLockController.ScreenCentre, aim.lockedCrossHair);
        targets["npc"].alive = false;
        world.Frames(1);
        Assert.Null(aim.aimLockTarget);
        Assert.Equal(Color.White, aim.lockedCrossHairColor);
        // The lock and the colour change at once, but the position is only required to be back at
        // the centre after these further frames.
        world.Frames(12);
        Assert.Equal(AimLockController.ScreenCentre, aim.lockedCrossHair);
    }

    [Fact]
    public void Auto_aim_stored_off_never_locks()
    {
        var (world, aim, _) = Scene(("npc", "NPC", new Vector3(1f, 0f, 18f)));
        // Scene has already run a frame with the controller in place, so switching off must also
        // clear a lock made before.
        aim.TurnOnAutoAim(false);
        world.Frames(2);
        Assert.Null(aim.aimLockTarget);
        Assert.False(aim.isAutoAimOn());
    }

    private static Vector3 Parse(string xyz)
    {
        // The invariant culture reads 18.5 the same on machines that use a decimal comma.
        var v = xyz.Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(v[0], v[1], v[2]);
    }
}
