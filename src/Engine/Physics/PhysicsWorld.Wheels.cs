/*
 * Simulates wheels as downward rays instead of rolling shapes, and turns what they hit into
 * impulses on the body. For a dynamic body, RunWheels first sorts its wheels with CastWheel: those
 * that hit ground are solved together, and the others just spin in UpdateWheelInAir. Spring
 * impulses come before tyre impulses because the spring force stored in each wheel's groundHit
 * sets its grip. Wheel speed is read back from the body's velocity last, and both paths end in
 * Spin. Compression, contact and spin live on the WheelCollider between steps.
 */
using System.Numerics;

namespace Zarnik.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// An impulse at one wheel changes the velocity at the others, so the tyres are solved over
    /// several rounds.
    /// </summary>
    private const int WheelFrictionPasses = 4;
    /// <summary>
    /// Fraction of the wheel's load that resists rolling even without brakes: a load of 4000 gives
    /// a force of 60.
    /// </summary>
    private const float RollingResistance = 0.015f;

    /// <summary>
    /// Scratch list reused for each body; it holds only the current body's wheels.
    /// </summary>
    private readonly List<WheelCollider> groundedWheels = new();

    /// <summary>
    /// Suspension and tyres of every awake body with wheels: each wheel casts its ray, its spring pushes the body up
    /// (carrying its share of the weight at the spring's target position), then a few passes of tyre impulses
    /// drive, brake and hold the body against sliding sideways, within the grip the load allows.
    /// </summary>
    private void RunWheels(float dt)
    {
        foreach (var rb in bodies)
        {
            // AddBody sets the proxy before it lists the body, so it is not null here.
            var p = rb.proxy!;
            if (p.Wheels.Count == 0) continue;
            // A parked body keeps its wheels as they were (grounded, not turning).
            if (!p.Dynamic)
            {
                foreach (var w in p.Wheels)
                {
                    w.angularVelocity = 0f;
                    w.Rpm = 0f;
                }
                continue;
            }
            groundedWheels.Clear();
            foreach (var w in p.Wheels)
            {
                if (!w.IsActiveAndEnabled) continue;
                if (CastWheel(rb, w)) groundedWheels.Add(w);
                else UpdateWheelInAir(w, dt);
            }
            p.WheelsGrounded = groundedWheels.Count;
            if (groundedWheels.Count == 0) continue;
            var sprung = rb.Mass / groundedWheels.Count;
            // This is an acceleration; multiplied by the sprung mass it gives the wheel's share of
            // the load.
            var weight = rb.UseGravity ? gravity.Length() : 0f;
            foreach (var w in groundedWheels)
            {
                var spring = w.SuspensionSpring;
                var x = w.compression;
                var xdot = (x - w.previousCompression) / dt;
                // At the target compression the spring term is zero, so a resting wheel carries
                // just its share. With sprung mass 300, gravity 9.81, spring 35000, travel 0.3 and
                // target 0.5, a steady x of 0.17 gives 2943 + 700 = 3643.
                var force = sprung * weight + spring.Spring * (x - w.SuspensionDistance * Math.Clamp(spring.TargetPosition, 0f, 1f)) + spring.Damper * xdot;
                // The ground can push the body but not pull it down.
                force = MathF.Max(0f, force);
                w.SprungMass = sprung;
                var hit = w.groundHit;
                hit.Force = force;
                w.groundHit = hit;
                var up = w.Transform.Up;
                var at = hit.Point + up * w.ForceAppPointDistance;
                ApplyImpulse(p, at - p.X, up * (force * dt));
                // The totals are limited per step, so they must restart at zero.
                w.accLateral = 0f;
                w.accBrake = 0f;
            }
            for (var pass = 0; pass < WheelFrictionPasses; pass++)
            {
                foreach (var w in groundedWheels)
                {
                    var hit = w.groundHit;
                    var at = hit.Point + w.Transform.Up * w.ForceAppPointDistance;
                    var r = at - p.X;
                    var f = hit.ForwardDir;
                    var s = hit.SidewaysDir;
                    var vp = VelocityAt(p, r);
                    var limitF = hit.Force * dt * w.ForwardFriction.ExtremumValue * w.ForwardFriction.Stiffness;
                    var limitS = hit.Force * dt * w.SidewaysFriction.ExtremumValue * w.SidewaysFriction.Stiffness;
                    // The motor's impulse is for the whole step, so only the first pass adds it.
                    var drive = pass == 0 ? w.MotorTorque / w.Radius * dt : 0f;

                    var ks = InverseMassAlong(p, r, s);
                    var lateral = ks > 1e-12f ? -Vector3.Dot(vp, s) / ks : 0f;
                    // The clamp is on the running total, not on this pass's share: with a limit of
                    // 10 and 8 already used, a wish for 5 applies only 2.
                    var newLat = Math.Clamp(w.accLateral + lateral, -limitS, limitS);
                    lateral = newLat - w.accLateral;
                    w.accLateral = newLat;

                    var kf = InverseMassAlong(p, r, f);
                    var brakeLimit = (MathF.Max(0f, w.BrakeTorque) / w.Radius + RollingResistance * hit.Force) * dt;
                    // Impulse that would bring forward speed to zero, counting the drive about to
                    // be added; the brake limit then caps it, so braking does not push past
                    // standstill.
                    var stop = kf > 1e-12f ? -(Vector3.Dot(vp, f) + drive * kf) / kf : 0f;
                    var newBrake = Math.Clamp(w.accBrake + stop, -brakeLimit, brakeLimit);
                    var brake = newBrake - w.accBrake;
                    w.accBrake = newBrake;

                    var along = drive + brake;
                    // Total grip is a circle: a wheel that brakes or spins hard holds less sideways.
                    var total = MathF.Sqrt(along * along + lateral * lateral);
                    var limit = MathF.Max(limitF, limitS);
                    if (total > limit && total > 0f)
                    {
                        // Along 40 and lateral 30 make 50; a limit of 30 scales them to 24 and 18,
                        // keeping the direction.
                        along *= limit / total;
                        lateral *= limit / total;
                    }
                    ApplyImpulse(p, r, f * along + s * lateral);
                }
            }
            foreach (var w in groundedWheels)
            {
                var hit = w.groundHit;
                var r = hit.Point - p.X;
                var vp = VelocityAt(p, r);
                var vLong = Vector3.Dot(vp, hit.ForwardDir);
                // A grounded wheel rolls at ground speed: 10 m/s on a radius of 0.5 gives 20
                // rad/s.
                w.angularVelocity = vLong / w.Radius;
                hit.SidewaysSlip = Vector3.Dot(vp, hit.SidewaysDir);
                hit.ForwardSlip = 0f;
                w.groundHit = hit;
                Spin(w, dt);
            }
        }
    }

    private bool CastWheel(Rigidbody rb, WheelCollider w)
    {
        var t = w.Transform;
        var up = t.Up;
        var top = t.TransformPoint(w.Center);
        var length = w.SuspensionDistance + w.Radius;
        w.previousCompression = w.compression;
        if (!RaycastCore(top, -up, length, w.GroundMask, QueryTriggerInteraction.Ignore, rb, out var hit, null))
        {
            w.IsGrounded = false;
            return false;
        }
        w.IsGrounded = true;
        // With travel 0.3 and radius 0.4 the ray is 0.7 long, so a hit at 0.6 means a compression
        // of 0.1.
        w.compression = Math.Clamp(length - hit.Distance, 0f, w.SuspensionDistance);
        if (w.previousCompression < 0f) w.previousCompression = w.compression;
        var n = hit.Normal;
        var steer = Quaternion.CreateFromAxisAngle(up, w.SteerAngle * Mathf.Deg2Rad);
        var forward = Vector3.Transform(t.Forward, steer);
        // Flattens the steered direction onto the ground plane; if almost nothing is left, the
        // wheel's right axis supplies the direction.
        forward -= n * Vector3.Dot(forward, n);
        forward = forward.LengthSquared() > 1e-10f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(t.Right, n));
        w.groundHit = new WheelHit
        {
            Point = hit.Point,
            Normal = n,
            ForwardDir = forward,
            SidewaysDir = Vector3.Cross(n, forward),
            Collider = hit.Collider,
        };
        return true;
    }

    private static void UpdateWheelInAir(WheelCollider w, float dt)
    {
        w.IsGrounded = false;
        w.SprungMass = 0f;
        w.compression = 0f;
        w.previousCompression = -1f;
        // Inertia of a solid disc; the floor keeps the division below finite for a tiny or
        // massless wheel.
        var inertia = MathF.Max(0.5f * w.Mass * w.Radius * w.Radius, 1e-3f);
        var torque = w.MotorTorque - MathF.Sign(w.angularVelocity) * MathF.Max(0f, w.BrakeTorque);
        var next = w.angularVelocity + torque / inertia * dt;
        // Brakes stop a free wheel; they never spin it the other way.
        if (w.BrakeTorque > 0f && MathF.Sign(next) != MathF.Sign(w.angularVelocity) && w.MotorTorque == 0f) next = 0f;
        // Dividing by 1 + rate * dt shrinks the speed without flipping its sign, however large a
        // positive rate is.
        w.angularVelocity = next * (1f / (1f + w.WheelDampingRate * dt));
        Spin(w, dt);
    }

    private static void Spin(WheelCollider w, float dt)
    {
        w.Rpm = w.angularVelocity * 60f / (2f * MathF.PI);
        // The remainder keeps the sign, so a wheel rolling backwards can hold a negative angle.
        w.spinDegrees = (w.spinDegrees + w.angularVelocity * dt * Mathf.Rad2Deg) % 360f;
    }
}
