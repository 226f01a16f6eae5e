/*
 * Checks which collision and trigger reports reach which components, by attaching ContactLog to
 * the objects involved and comparing the recorded lines. Lines have the form "TriggerEnter:Ball",
 * naming the other collider, and are counted by prefix. Scenes are built in the w.Load callback,
 * and reports arrive while w.Steps runs. Glide supplies the ball-through-a-trigger scene that two
 * tests share, while GlideThrough repeats it without captured locals for the test that asks
 * whether a finished contact keeps its old scene in memory.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Collision and trigger reports: who hears them, how often, and with what.</summary>
[Collection(WorldCollection.Name)]
public sealed class EventTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A ball gliding at 5 m/s along x through a 2 m trigger box centred at x = 0 (no gravity).</summary>
    private (ContactLog ball, ContactLog zone, Rigidbody body) Glide(float startX = -3f)
    {
        // The locals are filled inside the Load callback and returned right after it, before any
        // step has run, so callers can still change the body first.
        ContactLog ball = null!, zone = null!;
        Rigidbody body = null!;
        w.Load(_ =>
        {
            var trigger = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
            trigger.IsTrigger = true;
            zone = trigger.GameObject.AddComponent<ContactLog>();
            var s = Ball("Ball", new Vector3(startX, 0f, 0f), 0.25f);
            body = s.Body();
            body.UseGravity = false;
            body.Velocity = new Vector3(5f, 0f, 0f);
            ball = s.GameObject.AddComponent<ContactLog>();
        });
        return (ball, zone, body);
    }

    /// <summary>
    /// The ball moves 0.1 m per step from x = -3 to 5. It is inside at x = -1.2 .. 1.2, which is 25
    /// steps; the limits at 1.25 fall between two positions, so rounding cannot change the count.
    /// </summary>
    [Fact]
    public void Trigger_reports_enter_and_exit_once_and_stay_every_step_inside()
    {
        var (ball, zone, body) = Glide();
        var stepsInside = 0;
        for (var i = 0; i < 80; i++)
        {
            w.Steps(1);
            // Overlapping while the ball's reach (x +- 0.25) meets the box (x +- 1).
            if (MathF.Abs(body.Position.X) <= 1.25f) stepsInside++;
        }
        Assert.Equal(1, zone.Count("TriggerEnter:Ball"));
        Assert.Equal(1, zone.Count("TriggerExit:Ball"));
        // The first step inside reports the enter in place of a stay: 25 steps inside give one
        // enter and 24 stays.
        Assert.Equal(stepsInside - 1, zone.Count("TriggerStay:Ball"));
        // Both sides must hear the same events in the same order, with only the names swapped.
        Assert.Equal(zone.Lines.Select(l => l.Replace("Ball", "Zone")), ball.Lines);
        Assert.Equal("TriggerEnter:Ball", zone.Lines[0]);
        Assert.Equal("TriggerExit:Ball", zone.Lines[^1]);
        // The bare prefix covers enter, stay and exit of collisions, so a trigger must cause none
        // of them; the unchanged speed below shows it does not push either.
        Assert.Equal(0, zone.Count("Collision"));
        Assert.Equal(5f, body.Velocity.X, 4);
    }

    /// <summary>
    /// The ball starts at the zone's centre and is stopped, so it cannot leave by moving. The exit
    /// can only come from disabling its collider or destroying its object.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_trigger_by_switching_off_or_destruction_reports_exit_once(bool destroy)
    {
        var (ball, zone, body) = Glide(startX: 0f);
        body.Velocity = Vector3.Zero;
        w.Steps(5);
        Assert.Equal(1, zone.Count("TriggerEnter:Ball"));
        if (destroy) EngineObject.Destroy(ball.GameObject);
        else ball.GetComponent<SphereCollider>()!.Enabled = false;
        w.Steps(5);
        Assert.Equal(1, zone.Count("TriggerExit:Ball"));
        // Two lines are the enter and the exit; the rest must be stays, so no other report slipped
        // in.
        Assert.Equal(zone.Lines.Count - 2, zone.Count("TriggerStay:Ball"));
        // The ball's own component hears it too while it lives; a destroyed one hears nothing.
        Assert.Equal(destroy ? 0 : 1, ball.Count("TriggerExit:Zone"));
    }

    /// <summary>
    /// The post has no body, but the sensor does, and that is enough for a report even though the
    /// sensor is kinematic. The stay count has a tolerance of one because at steps 20 and 40 the
    /// shapes just touch, where rounding decides.
    /// </summary>
    [Fact]
    public void Kinematic_trigger_body_reports_static_colliders_it_sweeps_over()
    {
        ContactLog sensor = null!, post = null!;
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            post = Box("Post", new Vector3(3f, 0f, 0f), Vector3.One).GameObject.AddComponent<ContactLog>();
            var s = Ball("Sensor", Vector3.Zero, 0.5f);
            s.IsTrigger = true;
            rb = s.Body();
            rb.IsKinematic = true;
            sensor = s.GameObject.AddComponent<ContactLog>();
        });
        for (var i = 1; i <= 60; i++)
        {
            rb.MovePosition(new Vector3(i * 0.1f, 0f, 0f));
            w.Steps(1);
        }
        Assert.Equal(1, sensor.Count("TriggerEnter:Post"));
        Assert.Equal(1, sensor.Count("TriggerExit:Post"));
        Assert.Equal(1, post.Count("TriggerEnter:Sensor"));
        // Touching while |x - 3| <= 1 (0.5 + 0.5): x = 2.0 .. 4.0, steps 20 .. 40.
        Assert.InRange(sensor.Count("TriggerStay:Post"), 19, 21);
    }

    /// <summary>
    /// The boxes overlap from the start, but neither has a Rigidbody, so the pair must stay silent.
    /// </summary>
    [Fact]
    public void Static_trigger_alone_with_static_colliders_reports_nothing()
    {
        ContactLog zone = null!;
        w.Load(_ =>
        {
            var t = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
            t.IsTrigger = true;
            zone = t.GameObject.AddComponent<ContactLog>();
            Box("Inside", Vector3.Zero, Vector3.One);
        });
        w.Steps(5);
        Assert.Empty(zone.Lines);
    }

    /// <summary>
    /// The ball falls 1.5 m before touching, which at 9.81 m/s² gives about 5.4 m/s, hence the
    /// limit of 5 below. The floor logs the same hit from its own side.
    /// </summary>
    [Fact]
    public void Landing_reports_enter_once_with_normals_towards_each_receiver_and_exit_once_on_leaving()
    {
        ContactLog ball = null!, floor = null!;
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            floor = Floor().GameObject.AddComponent<ContactLog>();
            var s = Ball("Ball", new Vector3(0f, 2f, 0f));
            rb = s.Body(2f);
            ball = s.GameObject.AddComponent<ContactLog>();
        });
        w.Steps(100);
        Assert.Equal(1, ball.Count("CollisionEnter:Floor"));
        Assert.Equal(0, ball.Count("CollisionExit"));
        Assert.True(ball.Count("CollisionStay:Floor") > 50);
        // The enter report is read long after the landing. It must still hold the values of the
        // impact: refilled by later stays, its relative velocity would be near 0.
        var hit = ball.Collisions[0];
        AssertNear(Vector3.UnitY, hit.GetContact(0).Normal);
        Assert.Equal("Floor", hit.Collider.Name);
        // The floor has no body, so the ball's report carries null here, while the floor's report
        // carries the ball's body.
        Assert.Null(hit.Rigidbody);
        Assert.True(hit.RelativeVelocity.Y > 5f, "the floor comes at the ball from below");
        var seen = floor.Collisions[0];
        AssertNear(-Vector3.UnitY, seen.GetContact(0).Normal);
        Assert.Same(rb, seen.Rigidbody);
        // Relative velocity is the other side's motion as seen by the receiver, so the two reports
        // differ in sign.
        Assert.Equal(-hit.RelativeVelocity.Y, seen.RelativeVelocity.Y, 3);

        // Moving the ball away by setting its position must end the contact like a normal
        // departure.
        rb.Position = new Vector3(0f, 5f, 0f);
        w.Steps(2);
        Assert.Equal(1, ball.Count("CollisionExit:Floor"));
        Assert.Equal(1, floor.Count("CollisionExit:Ball"));
    }

    /// <summary>
    /// The only collider sits on a child of the object that has the body. The child hears the
    /// landing because the collider is its own, the root because the body is.
    /// </summary>
    [Fact]
    public void Colliders_below_a_body_report_to_their_own_object_and_to_the_body()
    {
        ContactLog root = null!, part = null!, sleepy = null!;
        w.Load(_ =>
        {
            Floor();
            var car = new GameObject("Car");
            car.Transform.Position = new Vector3(0f, 1f, 0f);
            car.AddComponent<Rigidbody>();
            root = car.AddComponent<ContactLog>();
            sleepy = car.AddComponent<ContactLog>();
            // A disabled component on the same object as a listening one shows that reports skip
            // it.
            sleepy.Enabled = false;
            var wheel = Ball("Part", new Vector3(0f, 1f, 0f), 0.5f, car.Transform);
            part = wheel.GameObject.AddComponent<ContactLog>();
        });
        w.Steps(60);
        Assert.Equal(1, root.Count("CollisionEnter:Floor"));
        Assert.Equal(1, part.Count("CollisionEnter:Floor"));
        // ThisCollider tells the root which of its parts was hit.
        Assert.Equal("Part", root.Collisions[0].ThisCollider.Name);
        Assert.Empty(sleepy.Lines);
    }

    [Fact]
    public void Turning_a_touching_collider_into_a_trigger_ends_the_collision_and_begins_the_overlap()
    {
        ContactLog ball = null!;
        BoxCollider floor = null!;
        w.Load(_ =>
        {
            floor = Floor();
            var s = Ball("Ball", new Vector3(0f, 0.5f, 0f));
            s.Body();
            ball = s.GameObject.AddComponent<ContactLog>();
        });
        w.Steps(5);
        floor.IsTrigger = true;
        w.Steps(1);
        // Stays are filtered out and Skip(1) drops the first CollisionEnter. What remains fixes
        // the order within the single step: the collision ends before the overlap begins.
        Assert.Equal(new[] { "CollisionExit:Floor", "TriggerEnter:Floor" }, ball.Lines.Where(l => !l.Contains("Stay")).Skip(1));
    }

    [Fact]
    public void Copies_and_pooled_objects_collide_and_report_again()
    {
        ContactLog original = null!, floor = null!;
        w.Load(_ =>
        {
            floor = Floor().GameObject.AddComponent<ContactLog>();
            var s = Ball("Ball", new Vector3(0f, 0.5f, 0f));
            s.Body();
            original = s.GameObject.AddComponent<ContactLog>();
        });
        w.Steps(5);
        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(3f, 2f, 0f), Quaternion.Identity);
        var log = copy.GetComponent<ContactLog>()!;
        log.Lines.Clear(); // the copy starts with a copy of the original's list
        w.Steps(60);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 2);
        Assert.Equal(1, log.Count("CollisionEnter:Floor"));
        // The copy's landing must not be reported to the object it was copied from.
        Assert.Equal(1, original.Count("CollisionEnter:Floor"));

        // A pool hides and shows its objects: the contact ends (heard by the floor, the hidden ball hears nothing)
        // and begins again.
        copy.SetActive(false);
        w.Steps(2);
        copy.SetActive(true);
        w.Steps(2);
        // The full clone name matters: counting by the prefix "CollisionExit:Ball" would match the
        // original as well.
        Assert.Equal(1, floor.Count("CollisionExit:Ball(Clone)"));
        Assert.Equal(0, log.Count("CollisionExit"));
        // The log was not cleared after the landing, so the total is the first enter plus the one
        // after showing the object again.
        Assert.Equal(2, log.Count("CollisionEnter:Floor"));
    }

    /// <summary>
    /// Load and lookup happen in GlideThrough, so this method's frame holds no strong reference to
    /// the collider.
    /// </summary>
    [Fact]
    public void A_contact_that_ended_keeps_nothing_of_its_scene_alive_once_the_scene_is_gone()
    {
        var weak = GlideThrough();
        w.LoadEmpty();
        // Gives the physics a chance to let go of the ended pair before memory is collected.
        w.Steps(2);
        GC.Collect();
        // Finalizers run between the collections, so objects they kept alive can be reclaimed by
        // the second one.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(weak.IsAlive, "the ended pair still holds the old scene's collider");
    }

    // Built by a scene that captures nothing, so only the physics could keep the zone's collider.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference GlideThrough()
    {
        w.Load(static _ =>
        {
            Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f)).IsTrigger = true;
            var body = Ball("Ball", new Vector3(-3f, 0f, 0f), 0.25f).Body();
            body.UseGravity = false;
            body.Velocity = new Vector3(5f, 0f, 0f);
        });
        w.Steps(80);
        // Starting at -3 and gliding 8 m, the ball is well past the zone, which proves the pair
        // has both begun and ended.
        Assert.True(GameObject.Find("Ball")!.Transform.Position.X > 2f);
        return new WeakReference(GameObject.Find("Zone")!.GetComponent<BoxCollider>());
    }
}
