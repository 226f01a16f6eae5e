/*
 * Finds contacts, overlap and separation for pairs of shapes: round ones, treated as a core
 * segment with a radius, and oriented boxes. Collide picks the routine by shape kind, swaps the
 * arguments where a routine expects a fixed order and then flips the normals back. Box pairs
 * search the face and edge axes first; the winner leads either to EdgeContact for one point or to
 * FaceContacts, which clips one face against the other and lets Reduce trim the result. No state
 * is kept between calls: contacts go into the caller's span, and the returned count says how many
 * entries are valid.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Contacts between two primitives closer than a margin. Normals point from the first shape to the second; each
/// contact point lies midway between the two surfaces. Round shapes (spheres, capsules) use closest points; box
/// pairs use the separating axis test with face clipping.
/// </summary>
internal static class Narrowphase
{
    /// <summary>
    /// Reduce enforces this cap for box faces; the other paths write one or two contacts. The
    /// writes do not check the span's length, so callers of Collide must pass room for this many
    /// entries.
    /// </summary>
    public const int MaxContacts = 4;

    public static int Collide(in WorldShape a, in WorldShape b, float margin, Span<ContactData> output)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b, margin, output);
        if (a.IsRound) return RoundBox(a, b, margin, output);
        if (b.IsRound)
        {
            // RoundBox wants the round shape first, so its normals come out pointing from b to a.
            // Only the normal needs turning: the midway point and the separation are the same seen
            // from either side.
            var n = RoundBox(b, a, margin, output);
            for (var i = 0; i < n; i++) output[i].Normal = -output[i].Normal;
            return n;
        }
        return BoxBox(a, b, margin, output);
    }

    /// <summary>True when the shapes touch or overlap (trigger tests and overlap queries).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.IsRound && b.IsRound)
        {
            // Compares squared distances to avoid a root. Two radii of 0.5 touch at a squared core
            // distance of exactly 1, which counts as an overlap.
            var r = a.Radius + b.Radius;
            return Geometry.SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _, out _, out _) <= r * r;
        }
        if (a.IsRound) return Geometry.SegmentBox(b, a.P0, a.P1, out _, out _, out _) <= a.Radius * a.Radius;
        if (b.IsRound) return Geometry.SegmentBox(a, b.P0, b.P1, out _, out _, out _) <= b.Radius * b.Radius;
        // Zero separation counts as touching, as in the round cases.
        return BoxBoxSeparation(a, b, out _) <= 0f;
    }

    /// <summary>
    /// A lower bound of the gap between two shapes and the direction (from a to b) it was measured along, for sweeps.
    /// Exact for round pairs and round-box; for box pairs the largest separation over the separating axes.
    /// </summary>
    public static float Gap(in WorldShape a, in WorldShape b, out Vector3 dir, out Vector3 pointOnB)
    {
        if (a.IsRound && b.IsRound)
        {
            var d2 = Geometry.SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _, out var ca, out var cb);
            var d = MathF.Sqrt(d2);
            // Coincident cores give no direction, so up stands in for it; dividing by a near-zero
            // distance would yield a huge or NaN vector. The gap is still valid then: minus the
            // sum of the radii.
            dir = d > 1e-7f ? (cb - ca) / d : Vector3.UnitY;
            pointOnB = cb - dir * b.Radius;
            return d - a.Radius - b.Radius;
        }
        if (a.IsRound || b.IsRound)
        {
            var round = a.IsRound ? a : b;
            var box = a.IsRound ? b : a;
            var d2 = Geometry.SegmentBox(box, round.P0, round.P1, out _, out var ps, out var pb);
            var d = MathF.Sqrt(d2);
            // Points from the box towards the round shape, whichever of them is a. Once the core
            // segment reaches the box the distance is 0, so the result bottoms out at minus the
            // radius however deep the overlap is.
            var fromBox = d > 1e-7f ? (ps - pb) / d : Vector3.UnitY;
            // Turned where needed so that dir runs from a to b. With a round, b is the box and pb
            // is already on its surface; otherwise the point is moved from b's core out to its
            // skin.
            dir = a.IsRound ? -fromBox : fromBox;
            pointOnB = a.IsRound ? pb : ps - fromBox * round.Radius;
            return d - round.Radius;
        }
        var sep = BoxBoxSeparation(a, b, out dir);
        // This is the point of b nearest to a's centre, not a point derived from the separating
        // axis, so it is only an approximation of where the boxes would meet.
        pointOnB = Geometry.ClosestOnBox(b, a.Center, out _);
        return sep;
    }

    // ---------------------------------------------------------------- round shapes

    private static int RoundRound(in WorldShape a, in WorldShape b, float margin, Span<ContactData> output)
    {
        var rs = a.Radius + b.Radius;
        var d2 = Geometry.SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _, out var ca, out var cb);
        // Squaring both sides is valid only while the radii plus the margin are not negative.
        if (d2 > (rs + margin) * (rs + margin)) return 0;
        var dist = MathF.Sqrt(d2);
        // When the cores meet, any direction across a's core will serve as the normal; a zero
        // vector here would spoil both the point and the normal.
        var n = dist > 1e-6f ? (cb - ca) / dist : Geometry.AnyPerpendicular(a.P1 - a.P0);
        var count = 0;
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            // Side by side capsules touch along a line: two contacts keep them from rocking.
            var da = a.P1 - a.P0;
            var db = b.P1 - b.P0;
            var la = da.LengthSquared();
            var lb = db.LengthSquared();
            if (la > 1e-8f && lb > 1e-8f)
            {
                var cos = Vector3.Dot(da, db) / MathF.Sqrt(la * lb);
                // About 5.7 degrees of tolerance. The absolute value also accepts capsules whose
                // ends run in opposite order.
                if (MathF.Abs(cos) > 0.995f)
                {
                    // Projects b's ends onto a's core and clamps them, which leaves the stretch
                    // the two share. With a from x = 0 to 2 and b from x = 1 to 4, t0 is 0.5 and
                    // t1 is clamped from 2 to 1, so the contacts sit at x = 1 and x = 2.
                    var t0 = Math.Clamp(Vector3.Dot(b.P0 - a.P0, da) / la, 0f, 1f);
                    var t1 = Math.Clamp(Vector3.Dot(b.P1 - a.P0, da) / la, 0f, 1f);
                    // The shared length in world units. Capsules that meet end to end have almost
                    // none, and two contacts on one spot would add nothing.
                    if (MathF.Abs(t1 - t0) * MathF.Sqrt(la) > 0.01f)
                    {
                        count += RoundPoint(a.P0 + da * t0, a.Radius, b, margin, n, output[count..]);
                        count += RoundPoint(a.P0 + da * t1, a.Radius, b, margin, n, output[count..]);
                        // If only one end was within the margin, the pair is dropped; resetting
                        // the count lets the single closest-point contact below overwrite slot 0.
                        if (count == 2) return 2;
                        count = 0;
                    }
                }
            }
        }
        // Goes from a's core to its surface, then half the gap further. With both radii 1 and
        // cores 1.8 apart the separation is -0.2 and the point lies 0.9 from ca, midway between
        // the cores.
        output[0] = new ContactData { Point = ca + n * (a.Radius + (dist - rs) * 0.5f), Normal = n, Separation = dist - rs };
        return 1;
    }

    /// <summary>
    /// Treats one point of a's core as a sphere and tests it against the nearest point of b's core.
    /// The fallback is the normal of the whole pair, used when the two points coincide. Returns the
    /// number of contacts written, 0 or 1.
    /// </summary>
    private static int RoundPoint(Vector3 pa, float ra, in WorldShape b, float margin, Vector3 fallback, Span<ContactData> output)
    {
        var pb = Geometry.ClosestOnSegment(pa, b.P0, b.P1, out _);
        var d = pb - pa;
        var len = d.Length();
        var sep = len - ra - b.Radius;
        if (sep > margin) return 0;
        var n = len > 1e-6f ? d / len : fallback;
        output[0] = new ContactData { Point = pa + n * (ra + sep * 0.5f), Normal = n, Separation = sep };
        return 1;
    }

    /// <summary>Round shape (first) against a box (second); normals from the round shape to the box.</summary>
    private static int RoundBox(in WorldShape r, in WorldShape box, float margin, Span<ContactData> output)
    {
        var d2 = Geometry.SegmentBox(box, r.P0, r.P1, out _, out var ps, out var pb);
        if (d2 > (r.Radius + margin) * (r.Radius + margin)) return 0;
        // Below a distance of 1e-6 the direction from box to core is unreliable, so the case is
        // left to the penetration code further down.
        if (d2 > 1e-12f)
        {
            var dist = MathF.Sqrt(d2);
            var fromBox = (ps - pb) / dist;
            // A capsule with a core shorter than 0.001 acts as a sphere, since its two ends would
            // give the same contact twice.
            if (r.Kind == ShapeKind.Capsule && Vector3.DistanceSquared(r.P0, r.P1) > 1e-6f)
            {
                // A capsule lying on a face touches along a line: report both ends when both are close.
                Span<ContactData> ends = stackalloc ContactData[2];
                // The ends go to a scratch buffer, so output stays untouched unless both are
                // accepted; otherwise the single closest-point contact is used.
                var k = 0;
                k += EndContact(r.P0, r.Radius, box, margin, fromBox, ends[k..]);
                k += EndContact(r.P1, r.Radius, box, margin, fromBox, ends[k..]);
                if (k == 2)
                {
                    ends.CopyTo(output);
                    return 2;
                }
            }
            var sep = dist - r.Radius;
            // fromBox leads away from the box, while callers expect round shape to box, hence the
            // minus sign on the normal.
            output[0] = new ContactData { Point = pb + fromBox * (sep * 0.5f), Normal = -fromBox, Separation = sep };
            return 1;
        }
        // The core segment reaches into the box: push out along the box axis that needs the least travel.
        var la = box.ToLocal(r.P0);
        var lb = box.ToLocal(r.P1);
        var best = float.MaxValue;
        var normal = Vector3.UnitY;
        var deepest = r.P0;
        for (var i = 0; i < 3; i++)
        {
            var ai = WorldShape.Comp(la, i);
            var bi = WorldShape.Comp(lb, i);
            var hi = WorldShape.Comp(box.Half, i);
            // Travel along the positive axis until the lowest end, less the radius, clears the
            // face; down is the mirror case. With half extent 1, ends at 0.5 and 0.8 and radius
            // 0.25, up is 0.75 and down is 2.05, so the shape leaves through the positive side.
            var up = hi - MathF.Min(ai, bi) + r.Radius;
            var down = MathF.Max(ai, bi) + hi + r.Radius;
            if (up < best)
            {
                best = up;
                normal = box.Axis(i);
                // The end that lies farthest back against the push is the one that sets the depth.
                // Level ends pick P1.
                deepest = ai < bi ? r.P0 : r.P1;
            }
            if (down < best)
            {
                best = down;
                normal = -box.Axis(i);
                deepest = ai > bi ? r.P0 : r.P1;
            }
        }
        // Starts at the deepest point of the round surface and goes half the travel towards the
        // box face, which keeps the point midway although the shapes overlap.
        output[0] = new ContactData { Point = deepest - normal * r.Radius + normal * (best * 0.5f), Normal = -normal, Separation = -best };
        return 1;
    }

    /// <summary>
    /// Tests one capsule end as a sphere against the box. It yields nothing when the end is inside,
    /// too far away, or touches in a direction other than the expected one, and RoundBox then falls
    /// back to a single contact.
    /// </summary>
    private static int EndContact(Vector3 end, float radius, in WorldShape box, float margin, Vector3 expected, Span<ContactData> output)
    {
        var q = Geometry.ClosestOnBox(box, end, out var inside);
        if (inside) return 0;
        var d = end - q;
        var len = d.Length();
        var sep = len - radius;
        if (sep > margin || len < 1e-7f) return 0;
        var n = d / len;
        // Allows about 18 degrees of deviation, so an end hanging past an edge of the box does not
        // count as lying on the same face.
        if (Vector3.Dot(n, expected) < 0.95f) return 0;
        output[0] = new ContactData { Point = q + n * (sep * 0.5f), Normal = -n, Separation = sep };
        return 1;
    }

    // ---------------------------------------------------------------- boxes

    /// <summary>Largest separation over the 15 axes (negative: the least overlap), and that axis from a to b.</summary>
    public static float BoxBoxSeparation(in WorldShape a, in WorldShape b, out Vector3 axis)
    {
        var t = b.Center - a.Center;
        // Starts below any real separation so that the first axis is accepted. Test replaces it
        // only on a strictly larger value, so ties keep the earlier axis.
        var best = float.NegativeInfinity;
        axis = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            Test(a, b, a.Axis(i), t, ref best, ref axis);
            Test(a, b, b.Axis(i), t, ref best, ref axis);
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var c = Vector3.Cross(a.Axis(i), b.Axis(j));
            var len = c.Length();
            // Parallel edges have no usable cross product and normalising it would blow up; the
            // face axes already cover that arrangement.
            if (len < 1e-5f) continue;
            Test(a, b, c / len, t, ref best, ref axis);
        }
        return best;
    }

    /// <summary>
    /// Measures the gap along one unit axis: centre distance less both projected half widths.
    /// Centres 3 apart with half widths 1 and 1.5 give 0.5. The stored axis is flipped if needed so
    /// that it runs from a to b.
    /// </summary>
    private static void Test(in WorldShape a, in WorldShape b, Vector3 n, Vector3 t, ref float best, ref Vector3 axis)
    {
        var d = Vector3.Dot(t, n);
        var sep = MathF.Abs(d) - Project(a, n) - Project(b, n);
        if (sep > best)
        {
            best = sep;
            axis = d >= 0f ? n : -n;
        }
    }

    /// <summary>
    /// Half the width of the box's shadow on n, which must be of unit length. A cube with half
    /// extents 0.5 gives 0.5 along its own axis and about 0.707 along a face diagonal.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 n) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, n)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, n)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, n));

    private static int BoxBox(in WorldShape a, in WorldShape b, float margin, Span<ContactData> output)
    {
        var t = b.Center - a.Center;
        // Face axes first; a face of b or an edge pair must beat them clearly, so resting boxes keep one reference face.
        var bestA = float.NegativeInfinity;
        var axisA = 0;
        for (var i = 0; i < 3; i++)
        {
            var n = a.Axis(i);
            var sep = MathF.Abs(Vector3.Dot(t, n)) - WorldShape.Comp(a.Half, i) - Project(b, n);
            // One axis with a gap above the margin proves the boxes are at least that far apart,
            // so the remaining axes need no look.
            if (sep > margin) return 0;
            if (sep > bestA) { bestA = sep; axisA = i; }
        }
        var bestB = float.NegativeInfinity;
        var axisB = 0;
        for (var j = 0; j < 3; j++)
        {
            var n = b.Axis(j);
            var sep = MathF.Abs(Vector3.Dot(t, n)) - Project(a, n) - WorldShape.Comp(b.Half, j);
            if (sep > margin) return 0;
            if (sep > bestB) { bestB = sep; axisB = j; }
        }
        var bestE = float.NegativeInfinity;
        int ei = -1, ej = -1;
        var edgeAxis = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var c = Vector3.Cross(a.Axis(i), b.Axis(j));
            var len = c.Length();
            if (len < 1e-4f) continue;
            c /= len;
            var sep = MathF.Abs(Vector3.Dot(t, c)) - Project(a, c) - Project(b, c);
            if (sep > margin) return 0;
            if (sep > bestE) { bestE = sep; ei = i; ej = j; edgeAxis = c; }
        }
        const float relTol = 0.95f, absTol = 0.01f;
        // With bestA at -0.10 the bar is -0.094: a bestB of -0.098 is slightly better but loses,
        // while -0.05 wins. Without this bias, rounding could swap the reference box from step to
        // step.
        var useB = bestB > relTol * bestA + absTol * 0.1f;
        var bestFace = useB ? bestB : bestA;
        // Edges face a higher bar, because they give one contact where a face can give four. A
        // best face of -0.10 needs an edge separation above -0.085.
        if (ei >= 0 && bestE > relTol * bestFace + absTol)
            return EdgeContact(a, b, ei, ej, Vector3.Dot(t, edgeAxis) >= 0f ? edgeAxis : -edgeAxis, bestE, output);
        if (useB)
        {
            // Here b is the reference, so the centre offset is negated to run from b to a, and the
            // resulting normals are turned back afterwards.
            var count = FaceContacts(b, a, axisB, -t, margin, output);
            for (var k = 0; k < count; k++) output[k].Normal = -output[k].Normal;
            return count;
        }
        return FaceContacts(a, b, axisA, t, margin, output);
    }

    /// <summary>Contacts with a face of <paramref name="refBox"/> as reference: the incident face of the other box is
    /// clipped to it. Normals point from the reference box to the incident one.</summary>
    private static int FaceContacts(in WorldShape refBox, in WorldShape inc, int axis, Vector3 t, float margin, Span<ContactData> output)
    {
        var n = refBox.Axis(axis);
        // Picks the one of the two opposite faces that looks towards the other box.
        if (Vector3.Dot(n, t) < 0f) n = -n;
        var hRef = WorldShape.Comp(refBox.Half, axis);
        var faceCenter = refBox.Center + n * hRef;
        var ua = (axis + 1) % 3;
        var va = (axis + 2) % 3;
        var u = refBox.Axis(ua);
        var v = refBox.Axis(va);
        var hu = WorldShape.Comp(refBox.Half, ua);
        var hv = WorldShape.Comp(refBox.Half, va);

        // Incident face: the face of the other box that faces the reference face most directly.
        var m = 0;
        var bestDot = -1f;
        for (var k = 0; k < 3; k++)
        {
            // The sign is ignored because each axis stands for two opposite faces; the choice
            // between them follows below.
            var d = MathF.Abs(Vector3.Dot(inc.Axis(k), n));
            if (d > bestDot) { bestDot = d; m = k; }
        }
        var incN = inc.Axis(m);
        if (Vector3.Dot(incN, n) > 0f) incN = -incN;
        var incCenter = inc.Center + incN * WorldShape.Comp(inc.Half, m);
        var m1 = (m + 1) % 3;
        var m2 = (m + 2) % 3;
        var e1 = inc.Axis(m1) * WorldShape.Comp(inc.Half, m1);
        var e2 = inc.Axis(m2) * WorldShape.Comp(inc.Half, m2);

        // Each of the four clips can add at most one corner to a convex polygon, so four corners
        // grow to eight at most.
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> tmp = stackalloc Vector3[16];
        // The corners must go round the perimeter in order, since Clip takes neighbours in the
        // list as edges.
        poly[0] = incCenter + e1 + e2;
        poly[1] = incCenter - e1 + e2;
        poly[2] = incCenter - e1 - e2;
        poly[3] = incCenter + e1 - e2;
        var count = 4;
        // Cuts the polygon to the four sides of the reference face, with the buffers changing
        // roles each time; after an even number of cuts the result is back in poly. For a centre
        // at 5 along u and hu of 1, the first two calls keep 4 to 6.
        count = Clip(poly, count, tmp, u, Vector3.Dot(u, refBox.Center) + hu);
        count = Clip(tmp, count, poly, -u, -Vector3.Dot(u, refBox.Center) + hu);
        count = Clip(poly, count, tmp, v, Vector3.Dot(v, refBox.Center) + hv);
        count = Clip(tmp, count, poly, -v, -Vector3.Dot(v, refBox.Center) + hv);

        Span<ContactData> found = stackalloc ContactData[16];
        var nf = 0;
        for (var k = 0; k < count; k++)
        {
            // Signed height above the reference face, negative when the corner has sunk in.
            var sep = Vector3.Dot(poly[k] - faceCenter, n);
            if (sep > margin) continue;
            found[nf++] = new ContactData { Point = poly[k] - n * (sep * 0.5f), Normal = n, Separation = sep };
        }
        if (nf == 0)
        {
            // Clipping lost every point (grazing corners): fall back to the deepest incident vertex.
            var deepest = incCenter;
            var best = float.MaxValue;
            for (var s1 = -1; s1 <= 1; s1 += 2)
            for (var s2 = -1; s2 <= 1; s2 += 2)
            {
                var p = incCenter + e1 * s1 + e2 * s2;
                var sep = Vector3.Dot(p - faceCenter, n);
                if (sep < best) { best = sep; deepest = p; }
            }
            // The chosen corner was not clipped, so it may lie beside the reference face, but it
            // still has to be within the margin.
            if (best > margin) return 0;
            output[0] = new ContactData { Point = deepest - n * (best * 0.5f), Normal = n, Separation = best };
            return 1;
        }
        return Reduce(found[..nf], output);
    }

    /// <summary>Sutherland-Hodgman against the half space dot(p, n) &lt;= d.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 n, float d)
    {
        var outCount = 0;
        // Also protects the read of the last element below. The input and output spans must not
        // overlap, since output is written while input is still being read.
        if (count == 0) return 0;
        // Starting from the last corner makes the closing edge of the polygon part of the loop.
        var prev = input[count - 1];
        var prevD = Vector3.Dot(prev, n) - d;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curD = Vector3.Dot(cur, n) - d;
            if (prevD <= 0f)
            {
                if (outCount < output.Length) output[outCount++] = prev;
                // The signs of the two distances differ here, so the divisor cannot be zero.
                // Distances of -1 and 3 place the crossing a quarter of the way along the edge.
                if (curD > 0f && outCount < output.Length) output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
            }
            else if (curD <= 0f && outCount < output.Length)
            {
                output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
            }
            prev = cur;
            prevD = curD;
        }
        return outCount;
    }

    /// <summary>Keeps at most four contacts: the deepest, then each next one farthest from those kept.</summary>
    private static int Reduce(Span<ContactData> found, Span<ContactData> output)
    {
        if (found.Length <= MaxContacts)
        {
            found.CopyTo(output);
            return found.Length;
        }
        Span<bool> used = stackalloc bool[found.Length];
        var first = 0;
        for (var i = 1; i < found.Length; i++)
            if (found[i].Separation < found[first].Separation) first = i;
        output[0] = found[first];
        used[first] = true;
        for (var k = 1; k < MaxContacts; k++)
        {
            var pick = -1;
            // Starts below zero so that a point coinciding with a kept one can still be picked;
            // pick then finds an entry even when points repeat.
            var bestD = -1f;
            for (var i = 0; i < found.Length; i++)
            {
                if (used[i]) continue;
                var minD = float.MaxValue;
                // A candidate is scored by its nearest kept point. With points kept at 0 and 3,
                // one at 1 scores 1 and one at 2.5 scores 0.25, so the first is taken.
                for (var j = 0; j < k; j++) minD = MathF.Min(minD, Vector3.DistanceSquared(found[i].Point, output[j].Point));
                if (minD > bestD) { bestD = minD; pick = i; }
            }
            output[k] = found[pick];
            used[pick] = true;
        }
        return MaxContacts;
    }

    /// <summary>
    /// Builds the contact for crossing edges, where i and j name the axes the edges run along. The
    /// normal must run from a to b; sep is the value found on the separating axis, not the distance
    /// between the two closest points.
    /// </summary>
    private static int EdgeContact(in WorldShape a, in WorldShape b, int i, int j, Vector3 n, float sep, Span<ContactData> output)
    {
        // The edge of a farthest along n and the edge of b farthest against it.
        var pa = a.Center;
        var pb = b.Center;
        for (var k = 0; k < 3; k++)
        {
            // Moves to the middle of the supporting edge by choosing a side on the two other axes.
            // The edge's own axis is skipped because the edge spans it from end to end.
            if (k != i) pa += a.Axis(k) * (WorldShape.Comp(a.Half, k) * (Vector3.Dot(a.Axis(k), n) >= 0f ? 1f : -1f));
            if (k != j) pb += b.Axis(k) * (WorldShape.Comp(b.Half, k) * (Vector3.Dot(b.Axis(k), n) <= 0f ? 1f : -1f));
        }
        var ea = a.Axis(i) * WorldShape.Comp(a.Half, i);
        var eb = b.Axis(j) * WorldShape.Comp(b.Half, j);
        Geometry.SegmentSegment(pa - ea, pa + ea, pb - eb, pb + eb, out _, out _, out var c1, out var c2);
        output[0] = new ContactData { Point = (c1 + c2) * 0.5f, Normal = n, Separation = sep };
        return 1;
    }
}
