/*
 * Checks the static Physics queries against one fixed layout whose distances can be worked out by
 * hand. The constructor loads that layout into a new world for each test, since xUnit creates an
 * instance per test case, and Dispose tears the world down. Most objects on the z axis stand in a
 * row (Wall, Trigger, Far), so one ray along +z can sort out order, layers and triggers. The other
 * shapes sit apart along x or behind the origin, each for its own tests. Moving or resizing a
 * shape changes the expected numbers in several tests at once.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Rays, sweeps and overlaps against a fixed set of static shapes.</summary>
[Collection(WorldCollection.Name)]
public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask; queries need it shifted, as in 1 &lt;&lt; Layer8.
    /// </summary>
    private const int Layer8 = 8;
    /// <summary>
    /// Shared by the layout and the tests, so that expected faces and corners are computed with the
    /// very rotation the box was built with.
    /// </summary>
    private static readonly Quaternion Tilt = Rotations.Euler(30f, 45f, 10f);
    private readonly TestWorld w = new();

    public QueryTests()
    {
        w.Load(_ =>
        {
            // Fills x -5 to 5, y 0 to 4 and z 9.5 to 10.5; many expected distances are measured to
            // the face at z = 9.5.
            Box("Wall", new Vector3(0f, 2f, 10f), new Vector3(10f, 4f, 1f));
            // Its near face is at z = 18, between Wall and Far, so it hides Far from a ray unless
            // triggers are left out.
            Box("Trigger", new Vector3(0f, 2f, 20f), new Vector3(4f, 4f, 4f)).IsTrigger = true;
            // The near face is at z = 29.5, and its own layer lets a mask pick it out or drop it.
            Box("Far", new Vector3(0f, 2f, 30f), new Vector3(4f, 4f, 1f)).GameObject.Layer = Layer8;
            Box("Tilted", new Vector3(20f, 1f, 0f), new Vector3(2f, 2f, 2f), Tilt);
            Ball("Ball", new Vector3(-10f, 1f, 0f), 1f);
            // Stands from y = 0 to y = 3, with the centres of its round ends at y = 0.5 and y =
            // 2.5.
            Pill("Pill", new Vector3(-20f, 1.5f, 0f), 0.5f, 3f);
            var parent = new GameObject("Scaled");
            parent.Transform.Position = new Vector3(0f, 2f, -20f);
            // Stretches the unit box below it to 4 along x, so the child spans x -2 to 2.
            parent.Transform.LocalScale = new Vector3(4f, 1f, 1f);
            Box("ScaledChild", new Vector3(0f, 2f, -20f), Vector3.One, parent: parent.Transform);
            var body = new GameObject("Body");
            body.Transform.Position = new Vector3(40f, 1f, 0f);
            // The body has no collider of its own; its only shape is on the child BodyPart. This
            // separates the collider a hit names from the body it belongs to.
            var rb = body.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            Box("BodyPart", new Vector3(40f, 1f, 0f), Vector3.One, parent: body.Transform);
            // Its face at x = 35.5 lies 4 from BodyPart's face at x = 39.5, the distance the sweep
            // test expects.
            Box("Kerb", new Vector3(35f, 1f, 0f), Vector3.One);
        });
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Each row gives origin, direction, expected collider, distance and normal. The second row's
    /// direction has length 3 yet expects 4.5, from z = 5 to z = 9.5, so distances are in world
    /// units and not in multiples of the direction. The ScaledChild row runs from x = -5 to the
    /// stretched face at x = -2, giving 3.
    /// </summary>
    public static TheoryData<Vector3, Vector3, string, float, Vector3> Rays => new()
    {
        { new Vector3(0f, 2f, 0f), Vector3.UnitZ, "Wall", 9.5f, -Vector3.UnitZ },
        { new Vector3(0f, 2f, 5f), new Vector3(0f, 0f, 3f), "Wall", 4.5f, -Vector3.UnitZ },
        { new Vector3(0f, 10f, 10f), -Vector3.UnitY, "Wall", 6f, Vector3.UnitY },
        { new Vector3(8f, 2f, 10f), -Vector3.UnitX, "Wall", 3f, Vector3.UnitX },
        { new Vector3(-10f, 1f, -5f), Vector3.UnitZ, "Ball", 4f, -Vector3.UnitZ },
        { new Vector3(-20f, 2f, -5f), Vector3.UnitZ, "Pill", 4.5f, -Vector3.UnitZ },
        { new Vector3(-20f, 10f, 0f), -Vector3.UnitY, "Pill", 7f, Vector3.UnitY },
        { new Vector3(-20f, -5f, 0f), Vector3.UnitY, "Pill", 5f, -Vector3.UnitY },
        { new Vector3(-5f, 2f, -20f), Vector3.UnitX, "ScaledChild", 3f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Ray_hits_the_near_face_with_its_normal_and_distance(Vector3 origin, Vector3 direction, string name, float distance, Vector3 normal)
    {
        Assert.True(Physics.Raycast(origin, direction, out var hit));
        Assert.Equal(name, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(normal, hit.Normal);
        // The direction must be normalized here too, or the row with length 3 would put the
        // expected point three times too far along.
        AssertNear(origin + Vector3.Normalize(direction) * distance, hit.Point);
    }

    /// <summary>
    /// The expected hit is chosen first and the ray built backwards from it, so distance, point and
    /// normal are known for any slant.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-0.7f)]
    public void Ray_at_a_turned_box_hits_the_turned_face(float slant)
    {
        // The box has half size 1, so this turned unit vector is both the face's normal and the
        // step from the box's centre to the middle of that face.
        var n = Vector3.Transform(-Vector3.UnitZ, Tilt);
        var right = Vector3.Transform(Vector3.UnitX, Tilt);
        var up = Vector3.Transform(Vector3.UnitY, Tilt);
        // The offsets 0.3 and 0.2 stay within the face, which reaches 1 each way from its middle.
        var target = new Vector3(20f, 1f, 0f) + n + right * 0.3f + up * 0.2f;
        // Slant tilts the approach away from the normal: 0 is head-on, 0.5 is about 27 degrees.
        // The normal of the hit must stay n regardless.
        var toOrigin = Vector3.Normalize(n + right * slant);
        Assert.True(Physics.Raycast(target + toOrigin * 5f, -toOrigin, out var hit));
        Assert.Equal("Tilted", hit.Collider!.Name);
        Assert.Equal(5f, hit.Distance, 3);
        AssertNear(n, hit.Normal);
        AssertNear(target, hit.Point);
    }

    [Fact]
    public void Ray_diagonal_onto_a_capsule_end_meets_the_hemisphere()
    {
        // Capsule end sphere centred at (-20, 2.5, 0), radius 0.5: come in at 45 degrees to its crown.
        var dir = Vector3.Normalize(new Vector3(-1f, -1f, 0f));
        // The ray points at the centre of the end sphere, so it meets the surface squarely and the
        // normal is exactly -dir. The contact is at about y = 2.85, above the straight side that
        // ends at y = 2.5.
        var crown = new Vector3(-20f, 2.5f, 0f) - dir * 0.5f;
        Assert.True(Physics.Raycast(crown - dir * 3f, dir, out var hit));
        Assert.Equal("Pill", hit.Collider!.Name);
        Assert.Equal(3f, hit.Distance, 3);
        AssertNear(-dir, hit.Normal);
    }

    /// <summary>
    /// A collider that holds the origin gives no hit, neither at distance 0 nor at its far side,
    /// and the ray goes on to what lies behind.
    /// </summary>
    [Fact]
    public void Ray_starting_inside_a_collider_ignores_it()
    {
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 10f), Vector3.UnitZ, out var hit));
        Assert.Equal("Trigger", hit.Collider!.Name);
        // From the middle of Wall at z = 10 to Trigger's near face at z = 18.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(Physics.Raycast(new Vector3(-10f, 1f, 0f), Vector3.UnitX, out hit, 100f));
        Assert.NotEqual("Ball", hit.Collider!.Name);
        // This ray runs from y = 1 to y = 2 and stays within Pill the whole way, so it finds
        // nothing.
        Assert.False(Physics.Raycast(new Vector3(-20f, 1f, 0f), Vector3.UnitY, 1f));
    }

    [Fact]
    public void Masks_and_trigger_rules_choose_what_a_ray_sees()
    {
        // Starts between Wall and Trigger, facing Trigger first and Far behind it.
        var origin = new Vector3(0f, 2f, 15f);
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit));
        Assert.Equal("Trigger", hit.Collider!.Name);
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Far", hit.Collider!.Name);
        // The mask drops Far's layer and the trigger rule drops Trigger, which leaves nothing
        // ahead.
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, 100f, ~(1 << Layer8), QueryTriggerInteraction.Ignore));
        // Length 12 ends at z = 27, short of Far at 29.5.
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, 12f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));

        // Changes what a query does when it names no trigger rule. An explicit Collide still wins
        // over it, as the last call shows.
        Physics.QueriesHitTriggers = false;
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit));
        Assert.Equal("Far", hit.Collider!.Name);
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Trigger", hit.Collider!.Name);
    }

    [Fact]
    public void Ignore_raycast_layer_is_left_out_by_default()
    {
        // Layer 2 is outside the default raycast mask, so the ray passes through Wall to Trigger;
        // only a mask of AllLayers brings Wall back. The change counts without a step or a sync.
        GameObject.Find("Wall")!.Layer = 2;
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("Trigger", hit.Collider!.Name);
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitZ, out hit, 100f, Physics.AllLayers));
        Assert.Equal("Wall", hit.Collider!.Name);
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        var hits = Physics.RaycastAll(new Vector3(0f, 2f, -5f), Vector3.UnitZ);
        Assert.Equal(new[] { "Wall", "Trigger", "Far" }, hits.Select(h => h.Collider!.Name));
        // The near faces at z = 9.5, 18 and 29.5, measured from z = -5. Rounding allows an exact
        // sequence comparison of floats.
        Assert.Equal(new[] { 14.5f, 23f, 34.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));

        // The ray has three hits but only two slots. The buffer must keep the nearest two, and the
        // return value is the number written.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(new Vector3(0f, 2f, -5f), Vector3.UnitZ, buffer));
        Assert.Equal(new[] { "Wall", "Trigger" }, buffer.Select(h => h.Collider!.Name));
        Assert.Empty(Physics.RaycastAll(new Vector3(0f, 2f, -5f), Vector3.UnitZ, 10f));
    }

    [Fact]
    public void Linecast_tests_the_segment_only()
    {
        // Ends 0.1 before Wall's face at z = 9.5; the next segment ends 0.1 beyond it.
        Assert.False(Physics.Linecast(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 9.4f)));
        Assert.True(Physics.Linecast(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 9.6f), out var hit));
        Assert.Equal("Wall", hit.Collider!.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_hit_on_a_body_reports_the_body_and_its_transform()
    {
        Assert.True(Physics.Raycast(new Vector3(40f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("BodyPart", hit.Collider!.Name);
        Assert.Equal("Body", hit.Rigidbody!.Name);
        // The hit's transform is that of the body, not of the child that carries the collider.
        Assert.Equal("Body", hit.Transform!.Name);
    }

    /// <summary>
    /// The sweep uses the shape on the child and must leave that shape out as a target. Upwards
    /// there is nothing else to meet, so a hit there could come only from the body itself.
    /// </summary>
    [Fact]
    public void Body_sweep_test_casts_its_own_shapes_and_never_hits_itself()
    {
        var body = GameObject.Find("Body")!.GetComponent<Rigidbody>()!;
        Assert.True(body.SweepTest(-Vector3.UnitX, out var hit, 10f));
        Assert.Equal("Kerb", hit.Collider!.Name);
        Assert.Equal(4f, hit.Distance, 3);
        AssertNear(Vector3.UnitX, hit.Normal);
        Assert.False(body.SweepTest(Vector3.UnitY, out _, 10f));
    }

    /// <summary>
    /// Head-on, the centre stops one radius before z = 9.5, at 9. At x = 5.3 the centre is 0.3
    /// beside the edge, so it stops when it is sqrt(0.25 - 0.09) = 0.4 before it, at 9.1. The
    /// normal is then (0.3, -0.4) / 0.5 = (0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, 0f, -1f)]
    [InlineData(5.3f, 9.1f, 0.6f, -0.8f)] // grazes the wall's vertical edge at x = 5
    public void Sphere_cast_stops_where_the_sphere_first_touches(float x, float distance, float nx, float nz)
    {
        Assert.True(Physics.SphereCast(new Vector3(x, 2f, 0f), 0.5f, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("Wall", hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new Vector3(nx, 0f, nz), hit.Normal);
        // The contact lies on Wall, so x is held to the edge at 5 when the sphere's centre is
        // beyond it.
        AssertNear(new Vector3(MathF.Min(x, 5f), 2f, 9.5f), hit.Point);
        // At x = 5.6 the edge is 0.6 away, more than the radius, so the sphere passes by.
        Assert.False(Physics.SphereCast(new Vector3(5.6f, 2f, 0f), 0.5f, Vector3.UnitZ, out _, 15f));
    }

    [Fact]
    public void Sphere_cast_against_round_shapes_and_from_an_overlap()
    {
        Assert.True(Physics.SphereCast(new Vector3(-10f, 1f, -6f), 0.5f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("Ball", hit.Collider!.Name);
        // The centres are 1.5 apart at contact, the sum of the radii, so the centre travels from z
        // = -6 to z = -1.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        AssertNear(new Vector3(-10f, 1f, -1f), hit.Point);

        // Already touching the wall: a hit at distance 0 with the way out as the normal.
        Assert.True(Physics.SphereCast(new Vector3(0f, 2f, 9.2f), 0.5f, Vector3.UnitZ, out hit, 5f));
        Assert.Equal("Wall", hit.Collider!.Name);
        // The sphere reaches z = 9.7, 0.2 into Wall. The distance is compared exactly because a
        // cast that starts in contact has not moved.
        Assert.Equal(0f, hit.Distance);
        AssertNear(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// The two points of a capsule cast are the centres of its round ends, and a box cast takes
    /// half sizes. Both shapes here reach 0.5 ahead of their centre, so both travel 9 to the face
    /// at z = 9.5.
    /// </summary>
    [Fact]
    public void Capsule_and_box_casts_find_the_wall()
    {
        Assert.True(Physics.CapsuleCast(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 2.5f, 0f), 0.5f, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("Wall", hit.Collider!.Name);
        Assert.Equal(9f, hit.Distance, 3);
        AssertNear(-Vector3.UnitZ, hit.Normal);

        // Lying along x, it touches the ball (radius 1 at (-10, 1, 0)) with its side.
        Assert.True(Physics.CapsuleCast(new Vector3(-11f, 1f, -6f), new Vector3(-9f, 1f, -6f), 0.5f, Vector3.UnitZ, out hit, 20f));
        Assert.Equal("Ball", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Distance, 3);

        Assert.True(Physics.BoxCast(new Vector3(0f, 2f, 0f), new Vector3(0.5f), Vector3.UnitZ, out hit, Quaternion.Identity, 50f));
        Assert.Equal("Wall", hit.Collider!.Name);
        // Compared to two decimals, where the sphere and capsule casts are held to three.
        Assert.Equal(9f, hit.Distance, 2);
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches()
    {
        // Reaches z = 9.6, just past the face at 9.5; from z = 8.4 the same sphere ends at 9.4 and
        // touches nothing.
        Assert.Equal(new[] { "Wall" }, Names(Physics.OverlapSphere(new Vector3(0f, 2f, 8.6f), 1f)));
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 2f, 8.4f), 1f));
        // Wall's back is 4.5 away and Trigger's front only 3, yet Wall is expected first, so this
        // order is not by distance.
        Assert.Equal(new[] { "Wall", "Trigger" }, Names(Physics.OverlapSphere(new Vector3(0f, 2f, 15f), 5.5f)));
        Assert.Equal(new[] { "Wall" }, Names(Physics.OverlapSphere(new Vector3(0f, 2f, 15f), 5.5f, Physics.AllLayers, QueryTriggerInteraction.Ignore)));
        // The corner of the turned box reaches out to sqrt(3) from its centre; the sphere only meets the shape.
        Assert.Empty(Physics.OverlapSphere(new Vector3(20f, 1f, 0f) + Vector3.Normalize(new Vector3(1f, 1f, 1f)) * 2.5f, 0.5f));

        // With a single slot, the first of the two overlaps is kept and the count is 1.
        var buffer = new Collider[1];
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(0f, 2f, 15f), 5.5f, buffer));
        Assert.Equal("Wall", buffer[0].Name);
        Assert.Equal(new[] { "Far" }, Names(Physics.OverlapBox(new Vector3(0f, 2f, 30f), new Vector3(1f), Quaternion.Identity, 1 << Layer8)));
    }

    [Fact]
    public void Check_sphere_can_ignore_triggers()
    {
        var inside = new Vector3(0f, 2f, 20f);
        Assert.True(Physics.CheckSphere(inside, 0.5f));
        Assert.False(Physics.CheckSphere(inside, 0.5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        // At z = 9 the radius 0.6 reaches 9.6 and meets Wall; at z = 8 it reaches only 8.6.
        Assert.True(Physics.CheckCapsule(new Vector3(0f, 0f, 9f), new Vector3(0f, 3f, 9f), 0.6f));
        Assert.False(Physics.CheckCapsule(new Vector3(0f, 0f, 8f), new Vector3(0f, 3f, 8f), 0.6f));
    }

    [Fact]
    public void Collider_geometry_follows_its_transform()
    {
        var tilted = GameObject.Find("Tilted")!.GetComponent<BoxCollider>()!;
        // The box has half size 1, so (1, 1, 1) is a local corner, and turning it gives the
        // corner's offset in the world. Twice that offset lies straight out beyond the corner,
        // which is therefore the closest point.
        var corner = Vector3.Transform(Vector3.One, Tilt);
        var outside = new Vector3(20f, 1f, 0f) + corner * 2f;
        AssertNear(new Vector3(20f, 1f, 0f) + corner, tilted.ClosestPoint(outside));
        // A point inside the box comes back unchanged.
        AssertNear(new Vector3(20.2f, 1f, 0f), tilted.ClosestPoint(new Vector3(20.2f, 1f, 0f)));
        var bounds = tilted.Bounds;
        Assert.True(bounds.Contains(new Vector3(20f, 1f, 0f) + corner));
        // This works on the axis-aligned bounds, not on the turned box, so x = 100 is clamped to
        // the largest x of the bounds.
        Assert.Equal(bounds.Max.X, tilted.ClosestPointOnBounds(new Vector3(100f, 1f, 0f)).X, 4);

        var scaled = GameObject.Find("Scaled/ScaledChild")!.GetComponent<BoxCollider>()!;
        AssertNear(new Vector3(4f, 1f, 1f), scaled.Bounds.Size);
    }

    [Fact]
    public void Compute_penetration_gives_the_way_out()
    {
        var wall = GameObject.Find("Wall")!.GetComponent<BoxCollider>()!;
        var ball = GameObject.Find("Ball")!.GetComponent<SphereCollider>()!;
        // The poses are passed in, so the ball is tested at z = 9 without being moved there. With
        // radius 1 it reaches z = 10, 0.5 into Wall, and the direction is the way the first
        // collider must move to get free.
        Assert.True(Physics.ComputePenetration(ball, new Vector3(0f, 2f, 9f), Quaternion.Identity, wall, wall.Transform.Position, Quaternion.Identity, out var dir, out var dist));
        AssertNear(-Vector3.UnitZ, dir);
        Assert.Equal(0.5f, dist, 3);
        // At z = 8 the ball ends at z = 9, half a unit short of Wall, so there is no penetration
        // to report.
        Assert.False(Physics.ComputePenetration(ball, new Vector3(0f, 2f, 8f), Quaternion.Identity, wall, wall.Transform.Position, Quaternion.Identity, out _, out _));
    }

    /// <summary>
    /// Keeps the order of the query, so comparing with an array checks the order as well as the
    /// contents.
    /// </summary>
    private static string[] Names(Collider[] colliders) => colliders.Select(c => c.Name).ToArray();
}
