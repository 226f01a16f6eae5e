/*
 * Runs a 1200 kg car on four WheelColliders over a flat road and compares it with values worked
 * out by hand. The constructor builds the car slightly above its resting height, so tests on the
 * road first step the world to let the springs settle. They then set torque, brake or steering on
 * the wheels and step again. Front and Rear rely on the order in which the wheels were added.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>A four-wheeled car on a flat road: it rests on its springs, drives, brakes and steers.</summary>
[Collection(WorldCollection.Name)]
public sealed class WheelTests : IDisposable
{
    private const float RestHeight = 0.7f; // wheel tops at y - 0.2, half of the 0.3 m travel used, radius 0.35
    private readonly TestWorld w = new();
    private Rigidbody car = null!;
    private readonly List<WheelCollider> wheels = new();

    public WheelTests()
    {
        w.Load(_ =>
        {
            Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
            var go = new GameObject("Car");
            // Starts 0.1 above the resting height, so the springs have some settling to do.
            go.Transform.Position = new Vector3(0f, 0.8f, 0f);
            car = go.AddComponent<Rigidbody>();
            car.Mass = 1200f;
            car.CenterOfMass = new Vector3(0f, -0.1f, 0f);
            var hull = go.AddComponent<BoxCollider>();
            // The hull's underside is 0.1 below the car's origin, about 0.6 above the road at
            // rest, so the wheels alone carry the car.
            hull.Center = new Vector3(0f, 0.2f, 0f);
            hull.Size = new Vector3(1.8f, 0.6f, 4f);
            // The order matters: both front wheels, then both rear ones, so indices 0 and 1 are
            // front, 2 and 3 rear.
            foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
            {
                var wgo = new GameObject(z > 0 ? "Front" : "Rear", go.Transform);
                wgo.Transform.LocalPosition = new Vector3(x, -0.2f, z);
                var wheel = wgo.AddComponent<WheelCollider>();
                wheel.Radius = 0.35f;
                wheel.SuspensionDistance = 0.3f;
                wheels.Add(wheel);
            }
        });
    }

    public void Dispose() => w.Dispose();

    private IEnumerable<WheelCollider> Front => wheels.Take(2);

    private IEnumerable<WheelCollider> Rear => wheels.Skip(2);

    /// <summary>
    /// The upward part of the car's own up direction: 1 when upright, 0 on its side. A limit of
    /// 0.9999 allows a lean of about 0.8 degrees.
    /// </summary>
    private float Level => Vector3.Transform(Vector3.UnitY, car.Rotation).Y;

    /// <summary>
    /// Speed along the car's own nose, so it is negative in reverse and ignores sideways sliding.
    /// </summary>
    private float ForwardSpeed => Vector3.Dot(car.Velocity, Vector3.Transform(Vector3.UnitZ, car.Rotation));

    [Fact]
    public void Car_settles_on_its_springs_level_and_still()
    {
        // Three seconds to settle; the next half second is sampled at each step to catch any
        // lasting oscillation.
        w.Steps(150);
        var heights = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            w.Steps(1);
            heights.Add(car.Position.Y);
        }
        Assert.All(wheels, wh => Assert.True(wh.IsGrounded));
        Assert.Equal(RestHeight, car.Position.Y, 2);
        Assert.True(heights.Max() - heights.Min() < 1e-3f, "no bobbing");
        Assert.True(Level > 0.9999f);
        Assert.True(car.Velocity.Length() < 0.02f);
        // A quarter of 1200 kg, as the wheels stand symmetrically about the car's centre.
        Assert.Equal(300f, wheels[0].SprungMass, 1);
        Assert.True(wheels[0].GetGroundHit(out var hit));
        Assert.Equal("Road", hit.Collider!.Name);
        AssertNear(Vector3.UnitY, hit.Normal);
        wheels[0].GetWorldPose(out var pos, out _);
        // The wheel's centre rests one radius above the road.
        Assert.Equal(0.35f, pos.Y, 2);
    }

    [Fact]
    public void Motor_torque_drives_it_straight_and_brakes_stop_it()
    {
        w.Steps(50);
        foreach (var wh in Rear) wh.MotorTorque = 300f;
        w.Steps(150);
        // 600 N·m over 0.35 m wheels on 1200 kg: about 1.4 m/s² less a little rolling resistance.
        Assert.InRange(ForwardSpeed, 3.4f, 4.4f);
        Assert.True(MathF.Abs(car.Position.X) < 0.05f, $"drifted to x = {car.Position.X}");
        Assert.True(Level > 0.999f);
        // Turns road speed into revolutions per minute: 4 m/s over a 0.35 m radius is about 11.4
        // rad/s, or 109 rpm. The undriven front wheels must match too, so they have to roll with
        // the road.
        var spin = ForwardSpeed / 0.35f * 60f / (2f * MathF.PI);
        Assert.All(wheels, wh => Assert.Equal(spin, wh.Rpm, 0));

        foreach (var wh in wheels)
        {
            wh.MotorTorque = 0f;
            wh.BrakeTorque = 3000f;
        }
        w.Steps(100);
        Assert.True(car.Velocity.Length() < 0.05f, $"still at {car.Velocity}");
        // Held on the brakes for another second, the car must not creep.
        var z = car.Position.Z;
        w.Steps(50);
        Assert.Equal(z, car.Position.Z, 2);
    }

    [Fact]
    public void Steering_the_front_wheels_turns_it_right()
    {
        w.Steps(50);
        foreach (var wh in Rear) wh.MotorTorque = 300f;
        // A positive angle steers right, towards +x when the car faces +z.
        foreach (var wh in Front) wh.SteerAngle = 20f;
        w.Steps(150);
        var heading = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        Assert.True(heading.X > 0.3f, $"heading {heading}");
        Assert.True(car.Position.X > 0.5f);
        Assert.True(Level > 0.99f, "does not roll over");
        Assert.All(wheels, wh => Assert.True(wh.IsGrounded));
    }

    [Fact]
    public void Wheels_off_the_ground_spin_freely_and_carry_nothing()
    {
        car.Position = new Vector3(0f, 10f, 0f);
        // Without gravity the lifted car stays at y = 10 during the steps, well out of reach of
        // the road.
        car.UseGravity = false;
        car.Velocity = Vector3.Zero;
        foreach (var wh in Rear) wh.MotorTorque = 50f;
        w.Steps(10);
        Assert.All(wheels, wh => Assert.False(wh.IsGrounded));
        // Wheel 2 is a driven rear wheel and spins up with no load; wheel 0 has neither torque nor
        // ground contact and stays at exactly 0.
        Assert.True(wheels[2].Rpm > 10f);
        Assert.Equal(0f, wheels[0].Rpm);
        Assert.False(wheels[0].GetGroundHit(out _));
        wheels[0].GetWorldPose(out var pos, out _);
        // With nothing pushing it up, the wheel hangs at the full 0.3 of its travel, below a mount
        // 0.2 under the car's origin.
        Assert.Equal(10f - 0.2f - 0.3f, pos.Y, 3);
    }
}
