/*
 * Answers closest-point, distance and ray-entry questions for boxes, segments, spheres and
 * capsules as pure static functions with no shared state. Box queries move the input into the
 * box's local space, where it spans -Half to Half around the origin, and turn the result back to
 * world space at the end. Shapes of another kind are read as the segment P0-P1 thickened by
 * Radius, so a sphere is a segment of zero length. The ray tests build on each other: the rounded
 * box uses the local slab test first, then edge capsules, which in turn use the sphere test.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Closest points, distances and ray intersections for the primitives, all exact (no iteration).</summary>
internal static class Geometry
{
    public const float Epsilon = 1e-6f;

    // ---------------------------------------------------------------- closest points

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        // Projects p on the line and clamps to the ends. With a = (0,0,0), b = (4,0,0) and p =
        // (5,1,0) the ratio is 20/16 = 1.25, clamped to t = 1, which gives b. A segment of almost
        // no length would divide by zero, so it yields t = 0 and the point a.
        var ab = b - a;
        var len2 = ab.LengthSquared();
        t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2; returns the squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        // Segments shrunk to points are handled first, because the general formulas below divide
        // by a and e.
        if (a <= 1e-12f && e <= 1e-12f)
        {
            s = t = 0f;
            c1 = p1;
            c2 = p2;
            return Vector3.DistanceSquared(c1, c2);
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // denom is a·e times the squared sine of the angle between the segments, so the
                // threshold scales with their lengths. Near-parallel segments have no single best
                // s, so the middle of the first is taken as a start and corrected below if t
                // leaves its range.
                s = denom > 1e-12f * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0.5f;
                // The best t for the chosen s. If it must be clamped, s is no longer optimal and
                // is solved again for that end of the second segment. Example: (0,0,0)-(4,0,0)
                // against (3,1,0)-(7,1,0) is parallel, so s = 0.5 and t = -0.25; t becomes 0, s
                // becomes 12/16 = 0.75, and the squared distance is 1.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>The point of a box nearest to <paramref name="p"/> (the point itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p, out bool inside)
    {
        var l = box.ToLocal(p);
        var c = Vector3.Clamp(l, -box.Half, box.Half);
        // Clamping leaves an inside point untouched, so exact equality is the test; a point on the
        // surface counts as inside.
        inside = c == l;
        return box.ToWorld(c);
    }

    /// <summary>
    /// Closest points of segment a-b and a box. The squared distance along the segment is a piecewise quadratic whose
    /// pieces change where a coordinate crosses a face plane, so the minimum is found exactly, piece by piece.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out float t, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var d = box.DirToLocal(b - a);
        var h = box.Half;
        // Room for both ends plus at most two face crossings on each of three axes.
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        for (var i = 0; i < 3; i++)
        {
            var di = WorldShape.Comp(d, i);
            // A coordinate that does not change along the segment crosses no face, and dividing by
            // it would fail.
            if (MathF.Abs(di) < 1e-12f) continue;
            var ai = WorldShape.Comp(la, i);
            var hi = WorldShape.Comp(h, i);
            var t1 = (-hi - ai) / di;
            var t2 = (hi - ai) / di;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        cuts[..n].Sort();
        var bestT = 0f;
        var best = float.MaxValue;
        for (var k = 0; k + 1 < n; k++)
        {
            var t0 = cuts[k];
            var t1 = cuts[k + 1];
            // No crossing lies within a piece, so its midpoint tells which side of each slab the
            // whole piece is on.
            var mid = (t0 + t1) * 0.5f;
            // On this piece each coordinate is either inside its slab or beyond one fixed face.
            float num = 0f, den = 0f;
            for (var i = 0; i < 3; i++)
            {
                var ai = WorldShape.Comp(la, i);
                var di = WorldShape.Comp(d, i);
                var hi = WorldShape.Comp(h, i);
                var v = ai + di * mid;
                if (v > hi)
                {
                    // Sums the terms of the derivative of the squared distance: for an overhang ai
                    // + di·t - hi, the minimum over the overhanging axes is at t = -num/den.
                    num += (ai - hi) * di;
                    den += di * di;
                }
                else if (v < -hi)
                {
                    num += (ai + hi) * di;
                    den += di * di;
                }
            }
            // A zero den means the distance is constant on this piece, so its start serves. For
            // half size 1 and a local segment (-3,2,0) to (3,2,0), the cuts are 0, 1/3, 2/3, 1;
            // the first piece gives 12/36 = 1/3 with squared distance 1, and later pieces only
            // tie, so t stays 1/3.
            var tk = den > 1e-20f ? Math.Clamp(-num / den, t0, t1) : t0;
            var f = PointBoxDistSqLocal(la + d * tk, h);
            if (f < best - 1e-12f)
            {
                best = f;
                bestT = tk;
            }
            // The last piece also tries its far end, since a piece treated as constant samples
            // only its start.
            if (k == n - 2)
            {
                var fe = PointBoxDistSqLocal(la + d * t1, h);
                if (fe < best - 1e-12f)
                {
                    best = fe;
                    bestT = t1;
                }
            }
        }
        t = bestT;
        var lp = la + d * bestT;
        onSegment = a + (b - a) * bestT;
        onBox = box.ToWorld(Vector3.Clamp(lp, -h, h));
        return best;
    }

    /// <summary>
    /// Absolute values fold the point into one octant, so a single subtraction gives the overhang
    /// per axis, and axes within the slab count as zero. Point (-3, 0.5, 2) with half size 1
    /// overhangs by (2, 0, 1), giving 5.
    /// </summary>
    private static float PointBoxDistSqLocal(Vector3 l, Vector3 h)
    {
        var e = Vector3.Max(Vector3.Abs(l) - h, Vector3.Zero);
        return e.LengthSquared();
    }

    /// <summary>Nearest point on a shape's surface or inside it (the point itself when inside), as colliders report it.</summary>
    public static Vector3 ClosestPointOnShape(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box) return ClosestOnBox(s, p, out _);
        var c = ClosestOnSegment(p, s.P0, s.P1, out _);
        var d = p - c;
        var len = d.Length();
        // Dividing by len is reached only when it exceeds the radius, so a point on the core
        // segment returns early.
        return len <= s.Radius ? p : c + d * (s.Radius / len);
    }

    /// <summary>Nearest point on the shape's surface and the outward normal there, also from inside.</summary>
    public static Vector3 SurfacePoint(in WorldShape s, Vector3 p, out Vector3 normal, out bool inside)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var l = s.ToLocal(p);
            var c = Vector3.Clamp(l, -s.Half, s.Half);
            if (c != l)
            {
                inside = false;
                var w = s.ToWorld(c);
                // Points from the surface towards p, so beyond an edge or corner the normal is
                // slanted and not a face normal.
                normal = Vector3.Normalize(p - w);
                return w;
            }
            inside = true;
            // Inside: leave through the nearest face.
            var axis = 0;
            var best = float.MaxValue;
            var sign = 1f;
            for (var i = 0; i < 3; i++)
            {
                var li = WorldShape.Comp(l, i);
                var hi = WorldShape.Comp(s.Half, i);
                // Distances to the positive and negative face. With half size (1,2,3) and l =
                // (0.5,-1.8,0) the smallest is 0.2, to the -Y face. On a tie the first one tested
                // wins, so the centre of a cube leaves through +X.
                var dp = hi - li;
                var dn = hi + li;
                if (dp < best) { best = dp; axis = i; sign = 1f; }
                if (dn < best) { best = dn; axis = i; sign = -1f; }
            }
            normal = s.Axis(axis) * sign;
            return p + normal * best;
        }
        var q = ClosestOnSegment(p, s.P0, s.P1, out _);
        var d = p - q;
        var len = d.Length();
        inside = len < s.Radius;
        // On the core segment there is no direction away from it, so any perpendicular serves as
        // the normal.
        normal = len > 1e-7f ? d / len : AnyPerpendicular(s.P1 - s.P0);
        return q + normal * s.Radius;
    }

    /// <summary>
    /// The double cross product keeps the part of the helper vector that is perpendicular to the
    /// axis. The helper switches from Y to X when the axis is nearly vertical, as the first cross
    /// product would otherwise vanish. A zero axis, as a sphere has, gives +Y.
    /// </summary>
    public static Vector3 AnyPerpendicular(Vector3 axis)
    {
        if (axis.LengthSquared() < 1e-12f) return Vector3.UnitY;
        var a = Vector3.Normalize(axis);
        var other = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(Vector3.Cross(a, other), a));
    }

    /// <summary>Two unit tangents completing <paramref name="n"/> to a frame; a fixed function of n so warm starting keeps them.</summary>
    public static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        // Needs a unit n. If |X| is at most 0.57735, Y² + Z² is at least about 2/3; otherwise X
        // itself is large enough. Either way the vector to normalize is well away from zero.
        t1 = MathF.Abs(n.X) > 0.57735f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    // ---------------------------------------------------------------- rays

    /// <summary>Slab test against an AABB; a ray starting inside reports 0.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDist, out float t)
    {
        // Starting the interval at 0 and maxDist rejects boxes behind the ray or too far away, and
        // makes a start inside report 0. Distances are in multiples of d, which need not have unit
        // length.
        var tmin = 0f;
        var tmax = maxDist;
        for (var i = 0; i < 3; i++)
        {
            var oi = WorldShape.Comp(o, i);
            var di = WorldShape.Comp(d, i);
            var lo = WorldShape.Comp(min, i);
            var hi = WorldShape.Comp(max, i);
            // A ray parallel to this slab either stays within it, adding no limit, or can never
            // enter.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi)
                {
                    t = 0f;
                    return false;
                }
                continue;
            }
            var inv = 1f / di;
            var t1 = (lo - oi) * inv;
            var t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax)
            {
                t = 0f;
                return false;
            }
        }
        t = tmin;
        return true;
    }

    /// <summary>Entry of a ray starting outside the sphere; false when it starts inside or misses.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        // Solves t² + 2bt + cc = 0, which holds only for a unit d. From (-5,0,0) along +X to a
        // unit sphere at the origin, b = -5, cc = 24 and disc = 1, so t = 4. There is no distance
        // limit, and t may be negative when the result is false.
        var oc = o - c;
        var b = Vector3.Dot(oc, d);
        var cc = oc.LengthSquared() - r * r;
        t = 0f;
        if (cc < 0f) return false;
        var disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    /// <summary>Entry of a ray starting outside the capsule pa-pb of radius r.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 pa, Vector3 pb, float r, out float t)
    {
        var ba = pb - pa;
        var baba = ba.LengthSquared();
        if (baba < 1e-12f) return RaySphere(o, d, pa, r, out t);
        var best = float.MaxValue;
        var oa = o - pa;
        var bard = Vector3.Dot(ba, d);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(d, oa);
        var oaoa = oa.LengthSquared();
        var a = baba - bard * bard;
        // Here a is the squared length of ba times the squared sine of its angle to the ray (d
        // must be unit length). A ray almost parallel to the axis can only enter through an end
        // cap, so the side is skipped.
        if (a > 1e-9f * baba)
        {
            var b = baba * rdoa - baoa * bard;
            var c = baba * oaoa - baoa * baoa - r * r * baba;
            var h = b * b - a * c;
            // Missing the endless cylinder rules out the end spheres too, as they lie within it.
            if (h < 0f)
            {
                t = 0f;
                return false;
            }
            var tb = (-b - MathF.Sqrt(h)) / a;
            var y = baoa + tb * bard;
            // y is the hit's position along the axis scaled by baba, so this range accepts only
            // side hits between the two ends.
            if (tb >= 0f && y > 0f && y < baba) best = tb;
        }
        if (RaySphere(o, d, pa, r, out var ta) && ta < best) best = ta;
        if (RaySphere(o, d, pb, r, out var tc) && tc < best) best = tc;
        t = best == float.MaxValue ? 0f : best;
        return best != float.MaxValue;
    }

    /// <summary>Entry of a ray into a box; false when the ray starts inside or misses. <paramref name="normal"/> is the entered face's.</summary>
    public static bool RayBox(in WorldShape box, Vector3 o, Vector3 d, float maxDist, out float t, out Vector3 normal)
    {
        var hit = RayBoxLocal(box.ToLocal(o), box.DirToLocal(d), box.Half, maxDist, out t, out var axis, out var sign);
        // The axis is -1 on some misses, so it may be used only after a hit.
        normal = hit ? box.Axis(axis) * sign : Vector3.Zero;
        return hit;
    }

    /// <summary>Slab entry in box-local space with the entered axis; a start inside returns false.</summary>
    public static bool RayBoxLocal(Vector3 o, Vector3 d, Vector3 h, float maxDist, out float t, out int axis, out float sign)
    {
        // Starting from minus infinity lets a start inside show up as a negative entry, which is
        // rejected at the end; RayAabb reports 0 there instead.
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        axis = -1;
        sign = 0f;
        t = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = WorldShape.Comp(o, i);
            var di = WorldShape.Comp(d, i);
            var hi = WorldShape.Comp(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // Moving in the positive direction enters by the negative face; the swap flips this.
            // From x = 5 along -X with half size 1, the values 6 and 4 are swapped, giving entry 4
            // on the +X face.
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
                sign = s;
            }
            if (t2 < tExit) tExit = t2;
        }
        if (axis < 0 || tEnter > tExit || tEnter < 0f || tEnter > maxDist) return false;
        t = tEnter;
        return true;
    }

    /// <summary>
    /// Entry of a ray into a box grown by <paramref name="r"/> with rounded edges: what a sphere of radius r swept
    /// along the ray touches first. The ray starts outside.
    /// </summary>
    public static bool RayRoundedBox(in WorldShape box, Vector3 o, Vector3 d, float r, float maxDist, out float t, out Vector3 normal, out Vector3 touch)
    {
        var lo = box.ToLocal(o);
        var ld = box.DirToLocal(d);
        var h = box.Half;
        t = 0f;
        normal = Vector3.Zero;
        touch = Vector3.Zero;
        // The box grown by r on each axis encloses the rounded one, so a ray that misses it cannot
        // touch the rounded shape.
        if (!RayBoxLocal(lo, ld, h + new Vector3(r), maxDist, out var te, out var axis, out var sign)) return false;
        var q = lo + ld * te;
        var outside = 0;
        // Counts the other axes on which the entry point lies beyond the original face. None means
        // the ray met the flat part, where the grown and rounded boxes coincide.
        for (var i = 0; i < 3; i++)
            if (i != axis && MathF.Abs(WorldShape.Comp(q, i)) > WorldShape.Comp(h, i)) outside++;
        if (outside == 0)
        {
            t = te;
            var ln = Vector3.Zero;
            if (axis == 0) ln.X = sign; else if (axis == 1) ln.Y = sign; else ln.Z = sign;
            normal = box.DirToWorld(ln);
            // q is the centre of the swept sphere at contact; clamping brings it back to the
            // touched point on the original box.
            touch = box.ToWorld(Vector3.Clamp(q, -h, h));
            return true;
        }
        // Entered the grown box at an edge or corner: the first touch is on a face rectangle or an edge capsule.
        var best = float.MaxValue;
        var bestN = Vector3.Zero;
        var bestTouch = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var di = WorldShape.Comp(ld, i);
            if (MathF.Abs(di) < 1e-12f) continue;
            for (var s = -1; s <= 1; s += 2)
            {
                var plane = s * (WorldShape.Comp(h, i) + r);
                var tf = (plane - WorldShape.Comp(lo, i)) / di;
                if (tf < 0f || tf >= best || tf > maxDist) continue;
                // The ray would be leaving through this face, not entering.
                if (s * di > 0f) continue;
                var p = lo + ld * tf;
                var j = (i + 1) % 3;
                var k = (i + 2) % 3;
                // The pushed-out face is flat only over the original rectangle; past it the
                // surface curves around an edge.
                if (MathF.Abs(WorldShape.Comp(p, j)) > WorldShape.Comp(h, j) || MathF.Abs(WorldShape.Comp(p, k)) > WorldShape.Comp(h, k)) continue;
                best = tf;
                var ln = Vector3.Zero;
                if (i == 0) ln.X = s; else if (i == 1) ln.Y = s; else ln.Z = s;
                bestN = ln;
                bestTouch = Vector3.Clamp(p, -h, h);
            }
        }
        for (var i = 0; i < 3; i++)
        {
            var j = (i + 1) % 3;
            var k = (i + 2) % 3;
            // i is the edge direction and the two signs pick one of its four parallel edges,
            // twelve in total. The capsules' round ends cover the corners.
            for (var sj = -1; sj <= 1; sj += 2)
            for (var sk = -1; sk <= 1; sk += 2)
            {
                var a = Vector3.Zero;
                SetComp(ref a, i, -WorldShape.Comp(h, i));
                SetComp(ref a, j, sj * WorldShape.Comp(h, j));
                SetComp(ref a, k, sk * WorldShape.Comp(h, k));
                var b = a;
                SetComp(ref b, i, WorldShape.Comp(h, i));
                // RayCapsule knows no distance limit, so it is applied here, and the best hit so
                // far carries over from the faces.
                if (!RayCapsule(lo, ld, a, b, r, out var tc) || tc >= best || tc > maxDist) continue;
                best = tc;
                var p = lo + ld * tc;
                var c = ClosestOnSegment(p, a, b, out _);
                bestN = Vector3.Normalize(p - c);
                bestTouch = c;
            }
        }
        // The ray can clip the grown box's corner and still miss. With half size 1 and r = 1, the
        // grown edge at (2,2) is about 1.41 from the real edge at (1,1), beyond the radius.
        if (best == float.MaxValue) return false;
        t = best;
        normal = box.DirToWorld(bestN);
        touch = box.ToWorld(bestTouch);
        return true;
    }

    /// <summary>
    /// Lets loops over axes write a component by index; an i other than 0 or 1 writes Z, with no
    /// range check.
    /// </summary>
    public static void SetComp(ref Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
    }
}
