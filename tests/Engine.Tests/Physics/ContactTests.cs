/*
 * Drops, throws and pushes simple bodies in a simulated world and checks where they end up and how
 * fast they still move. A test builds its scene inside the callback given to w.Load, hands the
 * bodies it needs out through captured locals, advances the world with w.Steps, and only then
 * asserts. A step lasts 0.02 s, so 50 steps are one second, and the step counts are chosen to
 * cover the fall or slide plus time to settle. The floor's top lies at y = 0, so a resting body's
 * height equals its half height or radius. ContactLog and StayReader record the reports some tests
 * examine.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Bodies resting, sliding, pushing and being pushed.</summary>
[Collection(WorldCollection.Name)]
public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// world and Dispose ends it.
    /// </summary>
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Population variance: the squared distances from the mean, divided by the count and not by
    /// count - 1. An empty list throws in Average.
    /// </summary>
    private static float Variance(IReadOnlyList<float> values)
    {
        var mean = values.Average();
        return values.Sum(v => (v - mean) * (v - mean)) / values.Count;
    }

    /// <summary>
    /// Runs once with sleeping allowed and once with the threshold at 0, where the body must stay
    /// awake. The second case shows that the contact itself holds the capsule still, not a sleep
    /// that freezes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Upright_capsule_falls_onto_a_box_floor_and_rests_still_with_the_normal_up(bool sleeping)
    {
        Rigidbody rb = null!;
        ContactLog log = null!;
        w.Load(_ =>
        {
            Floor();
            var cap = Pill("Hero", new Vector3(0.3f, 3f, -0.2f));
            rb = cap.Body(70f);
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            rb.SleepThreshold = sleeping ? 0.005f : 0f;
            log = cap.GameObject.AddComponent<ContactLog>();
        });
        // The 1.5 s of falling and settling must be over before heights are sampled; otherwise the
        // fall itself would dominate the variance.
        w.Steps(75);
        var heights = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            w.Steps(1);
            heights.Add(rb.Position.Y);
        }
        Assert.Equal(1f, rb.Position.Y, 2);
        Assert.True(rb.Velocity.Length() < 1e-3f, $"velocity {rb.Velocity}");
        Assert.True(Variance(heights) < 1e-8f, $"height variance {Variance(heights)}");
        Assert.Equal(sleeping, rb.IsSleeping());
        // LastStayContacts keeps the last copy it took, so this does not depend on a stay report
        // arriving in the final step.
        var contact = Assert.Single(log.LastStayContacts!);
        AssertNear(Vector3.UnitY, contact.Normal);
        // The point lies straight below the spawn position, so this also catches sideways drift of
        // more than about a centimetre.
        AssertNear(new Vector3(0.3f, 0f, -0.2f), contact.Point, 0.01f);
        // A bounce that broke the contact and landed again would add a second enter line and fail
        // here.
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
    }

    /// <summary>Counts stay reports and keeps what it read from each, allocating nothing itself.</summary>
    private sealed class StayReader : Component, ICollisionStayHandler
    {
        public int Stays;
        public string LastOther = "";
        public float LastNormalY;

        public void OnCollisionStay(Collision collision)
        {
            Stays++;
            LastOther = collision.Collider.Name;
            // Reads the last contact by index straight from the live report, so the report must
            // hold at least one contact. The values are copied out because the report is refilled
            // later.
            LastNormalY = collision.GetContact(collision.ContactCount - 1).Normal.Y;
        }
    }

    [Fact]
    public void Stay_reports_are_refilled_for_each_receiver_and_a_resting_pile_steps_without_allocating()
    {
        StayReader low = null!, high = null!;
        w.Load(_ =>
        {
            Floor();
            var a = Box("Low", new Vector3(0f, 0.5f, 0f), Vector3.One);
            a.Body(10f);
            low = a.GameObject.AddComponent<StayReader>();
            var b = Box("High", new Vector3(0f, 1.5f, 0f), Vector3.One);
            b.Body(10f);
            high = b.GameObject.AddComponent<StayReader>();
        });
        // Lets the pile settle and first-time costs fall before the measurement starts.
        w.Steps(60);
        // The harness's call costs the same whatever its length: ten times the steps must cost nothing more.
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(30);
        // The counter covers the current thread only, so allocations made on other threads would
        // not show in either measurement.
        long few = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(300);
        long many = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each side reads its own report: the top box is pressed by the bottom one from below.
        Assert.Equal("Low", high.LastOther);
        // Only the top box has a single neighbour, so its last report is predictable. The bottom
        // box's last report could name either the floor or the top box.
        Assert.True(high.LastNormalY > 0.9f, $"normal {high.LastNormalY}");
        Assert.True(low.Stays > high.Stays, $"{low.Stays} / {high.Stays}"); // the bottom box also rests on the floor
        // Equal totals for 30 and 300 steps mean no cost per step: one 24-byte object per step
        // would make the second figure 270 * 24 = 6480 bytes larger.
        Assert.Equal(few, many);
    }

    /// <summary>
    /// Direction 0 lays the capsule along x, so it rests at its radius, 0.3, and is free to roll
    /// along z.
    /// </summary>
    [Fact]
    public void Capsule_lying_free_settles_on_its_side_without_rolling_away()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            rb = Pill("Log", new Vector3(0f, 1f, 0f), 0.3f, 2f, direction: 0).Body(5f);
        });
        w.Steps(150);
        Assert.Equal(0.3f, rb.Position.Y, 2);
        Assert.True(rb.Velocity.Length() < 0.01f && rb.AngularVelocity.Length() < 0.01f);
        // The y part of the turned x axis is the sine of the tilt, so 0.01 allows a little over
        // half a degree.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitX, rb.Rotation).Y) < 0.01f, "still lying flat");
        Assert.True(new Vector2(rb.Position.X, rb.Position.Z).Length() < 0.05f);
    }

    /// <summary>
    /// The 30 degree turn about y makes any yaw picked up while landing visible; an unturned box
    /// would test only one orientation.
    /// </summary>
    [Fact]
    public void Box_rests_flat_on_a_box_floor()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            rb = Box("Crate", new Vector3(0f, 2f, 0f), new Vector3(1f, 1f, 1f), Rotations.Euler(0f, 30f, 0f)).Body(10f);
        });
        w.Steps(150);
        Assert.Equal(0.5f, rb.Position.Y, 2);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 30f, 0f), rb.Rotation) < 0.5f);
        Assert.True(rb.Velocity.Length() < 0.01f);
    }

    /// <summary>
    /// The wall's near face is at 3 - 0.5 = 2.5 and the capsule's radius is 0.5, so its centre must
    /// stop at x = 2. Along the wall 50 steps at 3 m/s give 3 m, of which friction may take no more
    /// than 0.2.
    /// </summary>
    [Fact]
    public void Character_pressing_into_a_wall_slides_along_it()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            var wall = Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 30f));
            wall.Material = Ice();
            var cap = Pill("Hero", new Vector3(1.5f, 1f, 0f));
            cap.Material = Ice();
            rb = cap.Body(70f);
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
        });
        // The largest x is tracked step by step, since a brief dip into the wall could be gone
        // again by the end.
        var maxX = 0f;
        for (var i = 0; i < 50; i++)
        {
            // Like a character controller: every step it asks for 3 m/s into the wall and 3 m/s along it.
            rb.Velocity = new Vector3(3f, rb.Velocity.Y, 3f);
            w.Steps(1);
            maxX = MathF.Max(maxX, rb.Position.X);
        }
        Assert.True(maxX < 2.0f + 0.02f, $"went into the wall to x = {maxX}");
        Assert.Equal(2f, rb.Position.X, 2);
        Assert.True(rb.Position.Z > 2.8f, $"slid only to z = {rb.Position.Z}");
    }

    /// <summary>
    /// At 4 m/s the ball needs 0.5 s, or 25 steps, to reach x = 2, and is then at about z = 2.
    /// Ending beyond that shows it kept moving along the wall after the hit.
    /// </summary>
    [Fact]
    public void Ball_rolls_along_a_wall_it_is_thrown_against()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 30f)).Material = Ice();
            rb = Ball("Ball", new Vector3(0f, 0.5f, 0f)).Body();
            rb.Velocity = new Vector3(4f, 0f, 4f);
        });
        w.Steps(50);
        Assert.True(rb.Position.X <= 2.0f + 0.01f);
        Assert.True(rb.Position.Z > 2f, $"z = {rb.Position.Z}");
        Assert.True(MathF.Abs(rb.Velocity.X) < 0.1f, "no speed left into the wall");
    }

    /// <summary>
    /// With masses 1 and 3 and a speed of 3, no bounce leaves both at 3 / 4 = 0.75. Full bounce
    /// gives the light ball (1 - 3) / 4 * 3 = -1.5 and the heavy one 2 / 4 * 3 = 1.5. Momentum is 3
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f, 0.75f)]
    [InlineData(1f, -1.5f, 1.5f)]
    public void Dynamic_bodies_share_momentum_by_mass(float bounce, float expectLight, float expectHeavy)
    {
        Rigidbody light = null!, heavy = null!;
        w.Load(_ =>
        {
            var mat = new PhysicsMaterial { Bounciness = bounce, BounceCombine = PhysicsMaterialCombine.Maximum, DynamicFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
            var a = Ball("Light", new Vector3(0f, 0f, 0f));
            a.Material = mat;
            light = a.Body(1f);
            var b = Ball("Heavy", new Vector3(2f, 0f, 0f));
            b.Material = mat;
            heavy = b.Body(3f);
            light.UseGravity = heavy.UseGravity = false;
            light.Velocity = new Vector3(3f, 0f, 0f);
        });
        w.Steps(60);
        Assert.Equal(expectLight, light.Velocity.X, 1);
        Assert.Equal(expectHeavy, heavy.Velocity.X, 1);
        Assert.Equal(3f, light.Velocity.X * 1f + heavy.Velocity.X * 3f, 2);
        // Both radii are 0.5, so centres closer than 1 would mean overlap; 0.02 is tolerated.
        Assert.True(heavy.Position.X - light.Position.X >= 1f - 0.02f, "they do not sink into each other");
    }

    /// <summary>
    /// The pusher advances 0.04 m per step, which is 2 m/s. Faces meet when the centres are 1 m
    /// apart, after about 25 steps, and the pusher ends at x = 2.
    /// </summary>
    [Fact]
    public void Kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        Rigidbody pusher = null!, crate = null!;
        w.Load(_ =>
        {
            Floor();
            pusher = Box("Pusher", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 3f)).Body(1f);
            pusher.IsKinematic = true;
            crate = Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One).Body(50f);
        });
        w.Steps(10);
        for (var i = 1; i <= 100; i++)
        {
            pusher.MovePosition(new Vector3(-2f + i * 0.04f, 1f, 0f));
            w.Steps(1);
            // The pusher must land exactly on its target even while shoving a crate fifty times
            // its mass.
            Assert.Equal(-2f + i * 0.04f, pusher.Position.X, 4);
            Assert.True(crate.Position.X - pusher.Position.X > 1f - 0.06f, $"step {i}: overlap {1f - (crate.Position.X - pusher.Position.X)}");
        }
        Assert.True(crate.Position.X > 1.9f, $"crate at {crate.Position.X}");
        Assert.Equal(1f, pusher.Position.Y, 4);
    }

    /// <summary>
    /// The tilted ramp adds contact forces that would turn and deflect the block, on top of the
    /// impulse and the spin applied directly.
    /// </summary>
    [Fact]
    public void Constraints_hold_frozen_axes_against_forces_and_contacts()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            Box("Ramp", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), Rotations.Euler(0f, 0f, 30f));
            rb = Box("Block", new Vector3(0.5f, 3f, 0f), Vector3.One).Body(2f);
            rb.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        });
        var rotation = rb.Rotation;
        rb.AddForce(new Vector3(0f, 0f, 500f), ForceMode.Impulse);
        rb.AddTorque(new Vector3(50f, 50f, 50f), ForceMode.VelocityChange);
        w.Steps(100);
        Assert.Equal(0f, rb.Position.Z, 5);
        Assert.True(Rotations.Angle(rotation, rb.Rotation) < 1e-3f);
        Assert.True(rb.Position.Y < 2.5f, "still free to fall");

        // This assignment replaces the earlier flags, so z and rotation are released and y alone
        // is held. At 100 m/s an unfrozen block would rise about 40 m in the 20 steps.
        rb.Constraints = RigidbodyConstraints.FreezePositionY;
        var y = rb.Position.Y;
        rb.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);
        w.Steps(20);
        Assert.Equal(y, rb.Position.Y, 5);
    }

    [Fact]
    public void Bodies_sleep_when_still_and_wake_when_their_support_goes()
    {
        Rigidbody rb = null!;
        BoxCollider floor = null!;
        w.Load(_ =>
        {
            floor = Floor();
            rb = Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One).Body();
        });
        w.Steps(60);
        Assert.True(rb.IsSleeping());
        rb.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        // Checked before any step runs: adding the force must wake the body at once.
        Assert.False(rb.IsSleeping());
        w.Steps(60);
        Assert.True(rb.IsSleeping());
        // The crate is asleep here, so losing its support has to wake it; otherwise it would hang
        // at y = 0.5.
        floor.Enabled = false;
        w.Steps(20);
        Assert.True(rb.Position.Y < 0f, "fell once the floor was switched off");
    }

    /// <summary>
    /// At 120 m/s the ball covers 2.4 m per step, far more than the 0.1 m floor. Checking end
    /// positions alone would see y = 5, 2.6, 0.2, -2.2 and miss the hit.
    /// </summary>
    [Fact]
    public void Fast_ball_does_not_pass_through_a_thin_floor()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Box("Thin", new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f));
            rb = Ball("Bullet", new Vector3(0f, 5f, 0f), 0.1f).Body(0.1f);
            rb.Velocity = new Vector3(0f, -120f, 0f);
        });
        w.Steps(30);
        Assert.Equal(0.1f, rb.Position.Y, 2);
    }

    /// <summary>
    /// The wall's face is at x = 1.5, so the capsule is clear at x = 1 and starts 0.3 m too deep.
    /// The correction must move it out without leaving that push behind as speed.
    /// </summary>
    [Fact]
    public void Body_placed_overlapping_a_wall_is_pushed_out()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            Floor();
            Box("Wall", new Vector3(2f, 2f, 0f), new Vector3(1f, 4f, 10f));
            var cap = Pill("Hero", new Vector3(1.3f, 1f, 0f));
            rb = cap.Body(70f);
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
        });
        w.Steps(25);
        Assert.True(MathF.Abs(rb.Position.X - 1f) < 0.01f, $"x = {rb.Position.X}");
        Assert.True(rb.Velocity.Length() < 0.05f, "pushed out without being flung");
    }
}
