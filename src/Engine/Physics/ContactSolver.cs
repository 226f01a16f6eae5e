/*
 * Resolves a step's contacts in three stages that share state through each pair's contact points
 * and the body proxies. Prepare must run first, because it stores the arms, effective masses,
 * target speeds and local anchors the others read. SolveVelocities then changes only V and W, and
 * SolvePositions only X and Q, using the anchors to see how far the bodies have moved since
 * Prepare. Those two write to dynamic bodies alone; a null body stands for fixed surroundings.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The contact solver of a physics step: velocities by sequential impulses with warm starting, then a position pass
/// that pushes overlaps apart without adding speed. It works on the step's solved pairs and their bodies' proxies.
/// </summary>
internal static class ContactSolver
{
    // Penetration below this is left alone, so resting contacts do not fight the position pass.
    private const float Slop = 0.005f;
    /// <summary>
    /// Share of the overlap beyond Slop that one iteration corrects, up to MaxPositionCorrection:
    /// an overlap of 0.055 gives 0.2 × 0.05 = 0.01.
    /// </summary>
    private const float PositionBaumgarte = 0.2f;
    private const float MaxPositionCorrection = 0.2f;

    /// <summary>Angular terms of one axis for one body: r × axis and the spin a unit impulse along it gives.</summary>
    private static float Axis(BodyProxy? b, Vector3 r, Vector3 axis, out Vector3 rx, out Vector3 ix)
    {
        // The return value is the body's inverse effective mass along the axis. A null or
        // non-dynamic body returns 0 and so acts as infinitely heavy, but a non-dynamic proxy
        // still gets rx, because its own spin counts in the relative speed.
        if (b is not { Dynamic: true })
        {
            rx = b is null ? Vector3.Zero : Vector3.Cross(r, axis);
            ix = Vector3.Zero;
            return 0f;
        }
        rx = Vector3.Cross(r, axis);
        ix = b.InvInertiaWorld.Transform(rx);
        return Vector3.Dot(axis, b.InvMassVec * axis) + Vector3.Dot(rx, ix);
    }

    /// <summary>Sets up every contact point (arms, axes, effective masses, target speeds) and applies last step's impulses.</summary>
    public static void Prepare(List<ContactPair> pairs, float dt, float bounceThreshold)
    {
        foreach (var pair in pairs)
        {
            var a = pair.BodyA;
            var b = pair.BodyB;
            for (var k = 0; k < pair.Count; k++)
            {
                ref var mp = ref pair.Points[k];
                var n = mp.Normal;
                mp.RA = a is null ? Vector3.Zero : mp.Point - a.X;
                mp.RB = b is null ? Vector3.Zero : mp.Point - b.X;
                // Anchors in each body's frame let SolvePositions find the contact again after X
                // and Q change; without a body the world point itself serves.
                mp.LocalA = a is null ? mp.Point : Vector3.Transform(mp.RA, Quaternion.Inverse(a.Q));
                mp.LocalB = b is null ? mp.Point : Vector3.Transform(mp.RB, Quaternion.Inverse(b.Q));
                Geometry.Tangents(n, out mp.T1, out mp.T2);
                var kn = Axis(a, mp.RA, n, out mp.RaN, out mp.IaN) + Axis(b, mp.RB, n, out mp.RbN, out mp.IbN);
                var k1 = Axis(a, mp.RA, mp.T1, out mp.RaT1, out mp.IaT1) + Axis(b, mp.RB, mp.T1, out mp.RbT1, out mp.IbT1);
                var k2 = Axis(a, mp.RA, mp.T2, out mp.RaT2, out mp.IaT2) + Axis(b, mp.RB, mp.T2, out mp.RbT2, out mp.IbT2);
                // A zero mass switches the axis off when neither side can move along it, instead
                // of dividing by zero.
                mp.NormalMass = kn > 1e-12f ? 1f / kn : 0f;
                mp.TangentMass1 = k1 > 1e-12f ? 1f / k1 : 0f;
                mp.TangentMass2 = k2 > 1e-12f ? 1f / k2 : 0f;
                var vrel = PhysicsWorld.VelocityAt(b, mp.RB) - PhysicsWorld.VelocityAt(a, mp.RA);
                var vn = Vector3.Dot(vrel, n);
                // Taken before this pair's stored impulses are applied.
                if (k == 0) pair.PendingRelativeVelocity = vrel;
                // A gap may close this step but no more; an overlap is the position pass's business.
                var target = mp.Separation > 0f ? -mp.Separation / dt : 0f;
                // Bounce needs an approach faster than the threshold and a gap that closes within
                // dt. With restitution 0.5 and vn -4 the target becomes 2, which outranks the
                // negative speed allowed for a gap.
                if (pair.Restitution > 0f && vn < -bounceThreshold && mp.Separation + vn * dt <= 0f) target = MathF.Max(target, -pair.Restitution * vn);
                mp.TargetVn = target;
                // SolveVelocities applies only changes to these totals, so the totals themselves
                // must be in the velocities before it starts.
                var warm = n * mp.Pn + mp.T1 * mp.Pt1 + mp.T2 * mp.Pt2;
                PhysicsWorld.ApplyImpulse(a, mp.RA, -warm);
                PhysicsWorld.ApplyImpulse(b, mp.RB, warm);
            }
        }
    }

    /// <summary>Sequential impulses: friction within the cone of the normal impulse, then the normal impulse, per point.</summary>
    public static void SolveVelocities(List<ContactPair> pairs, int iterations)
    {
        for (var it = 0; it < iterations; it++)
        {
            foreach (var pair in pairs)
            {
                var a = pair.BodyA;
                var b = pair.BodyB;
                var dynA = a is { Dynamic: true };
                var dynB = b is { Dynamic: true };
                // Working copies, written back after the pair's last point so that its points see
                // each other's changes. A non-dynamic body's velocity still counts, but zero
                // inverse mass and zero spin terms keep it unchanged.
                var va = a?.V ?? Vector3.Zero;
                var wa = a?.W ?? Vector3.Zero;
                var vb = b?.V ?? Vector3.Zero;
                var wb = b?.W ?? Vector3.Zero;
                var ma = dynA ? a!.InvMassVec : Vector3.Zero;
                var mb = dynB ? b!.InvMassVec : Vector3.Zero;
                for (var k = 0; k < pair.Count; k++)
                {
                    ref var mp = ref pair.Points[k];
                    var dv = vb - va;
                    var vt1 = Vector3.Dot(dv, mp.T1) + Vector3.Dot(wb, mp.RbT1) - Vector3.Dot(wa, mp.RaT1);
                    var vt2 = Vector3.Dot(dv, mp.T2) + Vector3.Dot(wb, mp.RbT2) - Vector3.Dot(wa, mp.RaT2);
                    var nt1 = mp.Pt1 - vt1 * mp.TangentMass1;
                    var nt2 = mp.Pt2 - vt2 * mp.TangentMass2;
                    // Friction is capped by the normal impulse gathered so far. Both tangents
                    // shrink by one factor to keep the direction: friction 0.5 and Pn 10 give a
                    // limit of 5, so (6, 8) becomes (3, 4).
                    var limit = pair.Friction * mp.Pn;
                    var len2 = nt1 * nt1 + nt2 * nt2;
                    if (len2 > limit * limit)
                    {
                        var s = len2 > 0f ? limit / MathF.Sqrt(len2) : 0f;
                        nt1 *= s;
                        nt2 *= s;
                    }
                    var d1 = nt1 - mp.Pt1;
                    var d2 = nt2 - mp.Pt2;
                    mp.Pt1 = nt1;
                    mp.Pt2 = nt2;
                    var ft = mp.T1 * d1 + mp.T2 * d2;
                    va -= ma * ft;
                    wa -= mp.IaT1 * d1 + mp.IaT2 * d2;
                    vb += mb * ft;
                    wb += mp.IbT1 * d1 + mp.IbT2 * d2;

                    var vn = Vector3.Dot(vb - va, mp.Normal) + Vector3.Dot(wb, mp.RbN) - Vector3.Dot(wa, mp.RaN);
                    // The running total is clamped, not the change, so an iteration can take back
                    // earlier push but never pull: Pn 3 with a correction of -5 ends at 0, and dn
                    // is -3.
                    var np = MathF.Max(mp.Pn + mp.NormalMass * (mp.TargetVn - vn), 0f);
                    var dn = np - mp.Pn;
                    mp.Pn = np;
                    var fn = mp.Normal * dn;
                    va -= ma * fn;
                    wa -= mp.IaN * dn;
                    vb += mb * fn;
                    wb += mp.IbN * dn;
                }
                if (dynA)
                {
                    a!.V = va;
                    a.W = wa;
                }
                if (dynB)
                {
                    b!.V = vb;
                    b.W = wb;
                }
            }
        }
    }

    /// <summary>
    /// First-order step for a small world-space rotation vector in radians; normalising removes the
    /// length error it adds.
    /// </summary>
    public static Quaternion Rotate(Quaternion q, Vector3 angle)
    {
        var dq = new Quaternion(angle.X, angle.Y, angle.Z, 0f) * q;
        return Quaternion.Normalize(new Quaternion(q.X + 0.5f * dq.X, q.Y + 0.5f * dq.Y, q.Z + 0.5f * dq.Z, q.W + 0.5f * dq.W));
    }

    /// <summary>Pushes overlapping bodies apart by moving them (no velocity is added, so nothing gains energy).</summary>
    public static void SolvePositions(List<ContactPair> pairs, int iterations, float stepDt)
    {
        for (var it = 0; it < iterations; it++)
        {
            foreach (var pair in pairs)
            {
                var a = pair.BodyA;
                var b = pair.BodyB;
                var dynA = a is { Dynamic: true };
                var dynB = b is { Dynamic: true };
                for (var k = 0; k < pair.Count; k++)
                {
                    ref var mp = ref pair.Points[k];
                    var pA = a is null ? mp.LocalA : a.X + Vector3.Transform(mp.LocalA, a.Q);
                    var pB = b is null ? mp.LocalB : b.X + Vector3.Transform(mp.LocalB, b.Q);
                    // Both anchors met at one point in Prepare, so their drift along the normal,
                    // added to the separation stored then, gives the current one without a new
                    // collision test. Earlier corrections are thus seen at once.
                    var sep = mp.Separation + Vector3.Dot(mp.Normal, pB - pA);
                    var maxCorr = MathF.Min(MaxPositionCorrection, MaxPush(a, b) * stepDt);
                    // Never positive: a gap, or an overlap within Slop, gives 0 and is skipped.
                    // The lower bound limits how far one iteration may push.
                    var c = Math.Clamp(PositionBaumgarte * (sep + Slop), -maxCorr, 0f);
                    if (c >= 0f) continue;
                    var rA = a is null ? Vector3.Zero : pA - a.X;
                    var rB = b is null ? Vector3.Zero : pB - b.X;
                    var kn = PhysicsWorld.InverseMassAlong(a, rA, mp.Normal) + PhysicsWorld.InverseMassAlong(b, rB, mp.Normal);
                    if (kn <= 1e-12f) continue;
                    // Since c is negative, this points along the normal from A to B, so A moves
                    // back and B forward.
                    var impulse = mp.Normal * (-c / kn);
                    if (dynA)
                    {
                        a!.X -= a.InvMassVec * impulse;
                        a.Q = Rotate(a.Q, -a.InvInertiaWorld.Transform(Vector3.Cross(rA, impulse)));
                    }
                    if (dynB)
                    {
                        b!.X += b.InvMassVec * impulse;
                        b.Q = Rotate(b.Q, b.InvInertiaWorld.Transform(Vector3.Cross(rB, impulse)));
                    }
                }
            }
        }
        // Separations after the step, for the touching test and the reports.
        foreach (var pair in pairs)
        {
            var a = pair.BodyA;
            var b = pair.BodyB;
            for (var k = 0; k < pair.Count; k++)
            {
                ref var mp = ref pair.Points[k];
                var pA = a is null ? mp.LocalA : a.X + Vector3.Transform(mp.LocalA, a.Q);
                var pB = b is null ? mp.LocalB : b.X + Vector3.Transform(mp.LocalB, b.Q);
                // Done once, after the last iteration: the loop above needs the starting value,
                // and adding the drift in each pass would count it repeatedly.
                mp.Separation += Vector3.Dot(mp.Normal, pB - pA);
                mp.Point = (pA + pB) * 0.5f;
            }
        }
    }

    /// <summary>
    /// The lower limit among the dynamic bodies wins, so 3 and 8 give 3. With no dynamic body, or
    /// limits of float.MaxValue, the result is 10.
    /// </summary>
    private static float MaxPush(BodyProxy? a, BodyProxy? b)
    {
        var m = float.MaxValue;
        if (a is { Dynamic: true }) m = MathF.Min(m, a.Owner.MaxDepenetrationVelocity);
        if (b is { Dynamic: true }) m = MathF.Min(m, b.Owner.MaxDepenetrationVelocity);
        return m == float.MaxValue ? 10f : m;
    }
}
