/*
 * Applies forces, torques, blasts and moves to bodies and compares the resulting velocity, spin
 * and pose with values worked out by hand. Many tests use Floating, which gives a lone ball
 * without gravity or angular drag, so that what is measured comes from the applied force alone.
 * Forces take effect in the next w.Steps call, so a test applies them, steps, and then reads the
 * body.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Forces, torques, explosions and the body settings that shape motion.</summary>
[Collection(WorldCollection.Name)]
public sealed class ForceTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Without a position the ball sits at the origin, which the off-centre force and interpolation
    /// tests rely on for their numbers.
    /// </summary>
    private Rigidbody Floating(float mass = 2f, Vector3? at = null)
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            rb = Ball("Ball", at ?? Vector3.Zero).Body(mass);
            rb.UseGravity = false;
            rb.AngularDrag = 0f;
        });
        return rb;
    }

    /// <summary>
    /// Force is divided by mass and scaled by time: 10 / 2 * 0.02 = 0.1. Acceleration skips the
    /// mass: 10 * 0.02 = 0.2. Impulse skips the time: 10 / 2 = 5. VelocityChange skips both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)] // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float expected)
    {
        var rb = Floating();
        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        w.Steps(1);
        Assert.Equal(expected, rb.Velocity.X, 4);
        // The second step must add nothing: a force lasts for one step and has to be applied again
        // to continue.
        w.Steps(1);
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_is_a_world_setting_and_drag_slows()
    {
        var rb = Floating();
        rb.UseGravity = true;
        Physics.Gravity = new Vector3(0f, 0f, -5f);
        w.Steps(50);
        // One second at 5 m/s² along -z. Without drag, the next second would bring the speed to 10
        // m/s.
        Assert.Equal(-5f, rb.Velocity.Z, 2);
        rb.Drag = 1f;
        w.Steps(50);
        Assert.True(rb.Velocity.Z > -5f);
    }

    [Fact]
    public void Torque_spins_and_force_off_centre_pushes_and_spins()
    {
        var rb = Floating(1f);
        rb.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        w.Steps(1);
        Assert.Equal(2f, rb.AngularVelocity.Y, 4);
        // Clears the first spin so that the second reading comes from the off-centre impulse
        // alone.
        rb.AngularVelocity = Vector3.Zero;
        rb.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        w.Steps(1);
        Assert.Equal(1f, rb.Velocity.Z, 4);
        // A solid sphere of radius 0.5 and 1 kg: I = 0.1; torque r x F = (0, -0.5, 0).
        Assert.Equal(-5f, rb.AngularVelocity.Y, 3);
        Assert.Equal(0.1f, rb.InertiaTensor.X, 4);
    }

    /// <summary>
    /// The blast weakens in a straight line to zero at its radius, giving 7.5 and 2.5 m/s. The
    /// third ball's surface is 5.5 m away, beyond the 4 m radius, so it must not move at all.
    /// </summary>
    [Fact]
    public void Explosion_pushes_away_from_the_blast_falling_off_with_distance()
    {
        Rigidbody near = null!, far = null!, outside = null!;
        w.Load(_ =>
        {
            near = Ball("Near", new Vector3(1.5f, 0f, 0f)).Body();
            far = Ball("Far", new Vector3(0f, 0f, 3.5f)).Body();
            outside = Ball("Outside", new Vector3(0f, 0f, -6f)).Body();
            near.UseGravity = far.UseGravity = outside.UseGravity = false;
        });
        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 4f, 0f, ForceMode.Impulse);
        w.Steps(1);
        // Distances to the nearest surface point: 1 and 3 of a 4 m radius.
        Assert.Equal(10f * (1f - 1f / 4f), near.Velocity.Length(), 2);
        Assert.Equal(10f * (1f - 3f / 4f), far.Velocity.Length(), 2);
        AssertNear(Vector3.UnitX, Vector3.Normalize(near.Velocity));
        AssertNear(Vector3.UnitZ, Vector3.Normalize(far.Velocity));
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    /// <summary>
    /// The ball lies level with the blast and has no gravity, so upward speed can only come from
    /// the modifier.
    /// </summary>
    [Fact]
    public void Explosion_upwards_modifier_lifts()
    {
        var rb = Floating(1f, new Vector3(2.5f, 0f, 0f));
        rb.AddExplosionForce(10f, Vector3.Zero, 10f, 2f, ForceMode.VelocityChange);
        w.Steps(1);
        Assert.True(rb.Velocity.Y > 0.5f * rb.Velocity.X, $"velocity {rb.Velocity}");
        Assert.True(rb.Velocity.X > 0f);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_report_the_velocity_of_their_moves()
    {
        var rb = Floating();
        rb.IsKinematic = true;
        rb.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        w.Steps(1);
        // The force must be dropped, not stored: it would otherwise show up in this step.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.MovePosition(new Vector3(0.1f, 0f, 0f));
        w.Steps(1);
        // The velocity is derived from the move: 0.1 m in a 0.02 s step is 5 m/s.
        Assert.Equal(5f, rb.Velocity.X, 3);
        Assert.Equal(0.1f, rb.Position.X, 5);
    }

    /// <summary>
    /// At 1 m/s the last two steps end at x = 0.04 and 0.06. Halfway between them is 0.05, and a
    /// fraction of 1 gives the newest pose.
    /// </summary>
    [Fact]
    public void Interpolated_pose_lies_between_the_last_two_steps()
    {
        var rb = Floating();
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        rb.Velocity = new Vector3(1f, 0f, 0f);
        w.Steps(3);
        Assert.Equal(0.05f, rb.InterpolatedPosition(0.5f).X, 4);
        Assert.Equal(0.06f, rb.InterpolatedPosition(1f).X, 4);
    }

    /// <summary>
    /// The body sits at the origin and its two equal balls at x = 1 and 3, so the derived centre is
    /// their middle, x = 2. A centre set by hand replaces it until ResetCenterOfMass.
    /// </summary>
    [Fact]
    public void Centre_of_mass_follows_the_colliders_and_can_be_set()
    {
        Rigidbody rb = null!;
        w.Load(_ =>
        {
            var go = new GameObject("Dumbbell");
            rb = go.AddComponent<Rigidbody>();
            Ball("A", new Vector3(1f, 0f, 0f), 0.5f, go.Transform);
            Ball("B", new Vector3(3f, 0f, 0f), 0.5f, go.Transform);
        });
        AssertNear(new Vector3(2f, 0f, 0f), rb.CenterOfMass);
        rb.CenterOfMass = Vector3.Zero;
        AssertNear(Vector3.Zero, rb.WorldCenterOfMass);
        rb.ResetCenterOfMass();
        AssertNear(new Vector3(2f, 0f, 0f), rb.WorldCenterOfMass);
        // Two balls of 0.5 kg at +-1 from the centre: about x only their own 0.1 * 0.5 each.
        Assert.Equal(0.1f, rb.InertiaTensor.X, 3);
        // About y the distance counts too: 0.1 + 2 * 0.5 * 1² = 1.1. Measured from the body's
        // origin instead of the centre of mass it would be 0.1 + 0.5 * 1 + 0.5 * 9 = 5.1.
        Assert.Equal(1.1f, rb.InertiaTensor.Y, 3);
    }
}
