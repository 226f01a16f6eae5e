/*
 * Checks that queries and simulation keep in step with the scene as colliders are added, moved,
 * resized, switched off or destroyed. Most tests place a box on the z axis and read its position
 * back as the distance of a ray from the origin, which is the box's z minus half its depth. Moving
 * a transform needs a sync, a step or the auto-sync setting before a query sees it; the other
 * changes are checked with or without a step, as each test shows. The later tests cover large
 * layouts, repeatable runs and debug drawing.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>The physics keeps up with colliders that appear, move, change and go, and with a city-sized layout.</summary>
[Collection(WorldCollection.Name)]
public sealed class WorldSyncTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Colliders_are_seen_when_added_moved_resized_and_no_longer_when_gone()
    {
        w.LoadEmpty();
        var box = Box("Box", new Vector3(0f, 0f, 10f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);

        box.Transform.Position = new Vector3(0f, 0f, 100f);
        // Passes the moved transform on to physics without running a step.
        Physics.SyncTransforms();
        // A miss is read as -1, so it fails as a wrong distance.
        Assert.Equal(99.5f, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit) ? hit.Distance : -1f, 3);

        box.Transform.Position = new Vector3(0f, 0f, 50f);
        // A step also picks up moved transforms, so no explicit sync is needed here.
        w.Steps(1);
        Assert.Equal(49.5f, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit) ? hit.Distance : -1f, 3);

        // The depth of 3 brings the near face 1.5 before the centre, to 48.5. The new size is seen
        // with no sync or step.
        box.Size = new Vector3(1f, 1f, 3f);
        Assert.Equal(48.5f, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit) ? hit.Distance : -1f, 3);

        // Switching off and on takes effect at once for queries, while the destroyed object is
        // checked only after a step.
        box.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        box.GameObject.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        EngineObject.Destroy(box.GameObject);
        w.Steps(1);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void A_static_collider_follows_its_parent_on_every_move_and_after_coming_back()
    {
        w.LoadEmpty();
        var carrier = new GameObject("Carrier");
        var box = Box("Box", new Vector3(0f, 0f, 10f), Vector3.One);
        box.Transform.SetParent(carrier.Transform, true);
        float Distance() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.Distance : -1f;

        // Repeated moves show that the box is followed each time and not just once: for k = 2 it
        // sits at z = 30 and its face at 29.5.
        for (var k = 1; k <= 3; k++)
        {
            carrier.Transform.Position = new Vector3(0f, 0f, 10f * k);
            w.Steps(1);
            Assert.Equal(10f * k + 9.5f, Distance(), 3);
        }

        // Moved while switched off: seen where it is once back.
        box.GameObject.SetActive(false);
        // The carrier returns to the origin while the box is off, so the box must come back at z =
        // 10 and not at its last seen place, z = 40.
        carrier.Transform.Position = Vector3.Zero;
        w.Steps(1);
        box.GameObject.SetActive(true);
        w.Steps(1);
        Assert.Equal(9.5f, Distance(), 3);
        // One more move checks that following still works after the box was switched back on.
        carrier.Transform.Position = new Vector3(0f, 0f, 5f);
        w.Steps(1);
        Assert.Equal(14.5f, Distance(), 3);
    }

    [Fact]
    public void Auto_sync_lets_queries_see_moves_at_once()
    {
        w.LoadEmpty();
        var box = Box("Box", new Vector3(0f, 0f, 10f), Vector3.One);
        // From here a query sees the new position with no sync call or step in between.
        Physics.AutoSyncTransforms = true;
        box.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.Equal(19.5f, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.Distance : -1f, 3);
    }

    [Fact]
    public void Long_and_vertical_rays_cross_the_grid_and_reach_large_colliders()
    {
        w.Load(_ =>
        {
            Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(1000f, 1f, 1000f));
            // Twenty posts, 30 apart, from x = -300 to x = 270 along z = 200, each 10 high.
            for (var i = 0; i < 20; i++) Box("Post" + i, new Vector3(-300f + i * 30f, 5f, 200f), new Vector3(1f, 10f, 1f));
            Box("Tower", new Vector3(420f, 50f, -380f), new Vector3(10f, 100f, 10f));
        });
        Assert.True(Physics.Raycast(new Vector3(0f, 500f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider!.Name);
        Assert.Equal(500f, hit.Distance, 2);

        // Aims across the ground at Tower's near vertical edge. At a height of 20 the ray clears
        // the posts.
        var dir = Vector3.Normalize(new Vector3(415f, 20f, -375f) - new Vector3(-450f, 20f, 450f));
        Assert.True(Physics.Raycast(new Vector3(-450f, 20f, 450f), dir, out hit));
        Assert.Equal("Tower", hit.Collider!.Name);

        Assert.True(Physics.SphereCast(new Vector3(-450f, 5f, 200f), 0.5f, Vector3.UnitX, out hit));
        Assert.Equal("Post0", hit.Collider!.Name);
        // Post0's face is at x = -300.5, so the sphere's centre stops at -301, 149 from its start
        // at -450.
        Assert.Equal(149f, hit.Distance, 2);
        Assert.Equal(20, Physics.RaycastAll(new Vector3(-450f, 5f, 200f), Vector3.UnitX).Length);
        // The sphere covers x -275 to -175 along the row, which takes in the posts at -270, -240,
        // -210 and -180.
        Assert.Equal(5, Physics.OverlapSphere(new Vector3(-225f, 5f, 200f), 50f).Length); // four posts and the ground
    }

    [Fact]
    public void The_same_scene_runs_the_same_way_twice()
    {
        static Vector3[] Run()
        {
            // Each run has its own world, disposed at the end, so the second starts from the same
            // state as the first.
            using var tw = new TestWorld();
            var bodies = new List<Rigidbody>();
            tw.Load(_ =>
            {
                Floor();
                Box("Ramp", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 0.5f, 6f), Rotations.Euler(15f, 20f, 0f));
                for (var i = 0; i < 12; i++)
                {
                    // The cast gives the conditional a common type. Boxes, balls and capsules take
                    // turns, and i % 2 * 2 lays the capsules along direction 0 or 2.
                    var c = i % 3 == 0 ? (Collider)Box("B" + i, new Vector3(i * 0.4f - 2f, 2f + i, 0.3f * i), new Vector3(0.6f))
                        : i % 3 == 1 ? Ball("S" + i, new Vector3(i * 0.4f - 2f, 2f + i, -0.2f * i), 0.4f)
                        : Pill("C" + i, new Vector3(i * 0.4f - 2f, 2f + i, 0.1f * i), 0.3f, 1.4f, i % 2 * 2);
                    bodies.Add(c.Body(1f + i % 4));
                }
            });
            tw.Steps(200);
            // Two vectors per body, position then up direction, so even indices hold positions;
            // the height check below depends on that.
            return bodies.SelectMany(b => new[] { b.Position, Vector3.Transform(Vector3.UnitY, b.Rotation) }).ToArray();
        }
        var first = Run();
        var second = Run();
        // Compared exactly, without tolerance: the two runs must agree in each float.
        Assert.Equal(first, second);
        Assert.All(first.Where((_, i) => i % 2 == 0), p => Assert.True(p.Y > 0f && p.Y < 3f, $"body at {p}"));
    }

    [Fact]
    public void Debug_draw_adds_wireframes_of_colliders_to_the_draw_list()
    {
        w.Load(_ =>
        {
            Box("Box", Vector3.Zero, Vector3.One);
            Ball("Ball", new Vector3(3f, 0f, 0f));
        });
        var list = new DrawList();
        w.World.FillDrawList(list);
        Assert.Empty(list.Lines);
        Physics.DebugDraw = true;
        w.World.FillDrawList(list);
        // A box has 12 edges, and the ball is expected to add at least three circles of 16
        // segments, 60 lines together.
        Assert.True(list.Lines.Count >= 12 + 3 * 16);
        // The box ends at x = 0.5, so a line starting between 2.4 and 3.6 can only belong to the
        // ball, which spans 2.5 to 3.5.
        Assert.Contains(list.Lines, l => l.From.X is >= 2.4f and <= 3.6f);
    }

    [Fact]
    public void Bench_scene_builds_the_city_load_and_its_bodies_come_to_rest_above_ground()
    {
        w.Load(PhysicsBenchScene.Build);
        var physics = w.World.Physics;
        Assert.Equal(PhysicsBenchScene.StaticBoxes + 1, physics.StaticColliderCount);
        Assert.Equal(PhysicsBenchScene.DynamicBodies, physics.BodyCount);
        // Ten simulated seconds for the bodies to fall and settle.
        w.Steps(500);
        var bodies = EngineObject.FindObjectsOfType<Rigidbody>();
        // A NaN height already fails the comparison; the finite check also catches a broken x.
        Assert.All(bodies, b => Assert.True(b.Position.Y > 0.2f && float.IsFinite(b.Position.X), $"{b.Name} at {b.Position}"));
        // Asks only that at least one body is asleep, not that the whole pile has come to rest.
        Assert.True(physics.AwakeBodyCount < PhysicsBenchScene.DynamicBodies, "some have gone to sleep");
    }
}
