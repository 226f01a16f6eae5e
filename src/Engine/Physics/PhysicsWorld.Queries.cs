/*
 * Answers ray, sweep and overlap queries against the world's colliders. Rays and sweeps pass
 * through RaycastCore or CastCore, which check the input, sync transforms when that is switched on
 * and pack the query into a visitor struct; Walk then offers the visitor colliders along the path
 * until the distance limit it hands back is passed. RayShape and CastShape do the exact geometry,
 * while Overlap gathers candidates by bounds and confirms them with Narrowphase. Candidates and
 * results sit in scratch lists shared by the queries of one world, so a query must copy its
 * results out before another one starts.
 */
using System.Numerics;

namespace Zarnik.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Candidates of the broad search. Walk refills it for each slice of the path and Overlap once
    /// per query, so its contents mean nothing between calls.
    /// </summary>
    private readonly List<Collider> queryScratch = new();
    /// <summary>
    /// Hits of the queries that return several. RaycastCore and CastCore only append to it, so
    /// callers clear it first.
    /// </summary>
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<Collider> overlapScratch = new();

    /// <summary>
    /// UseGlobal defers to the world's QueriesHitTriggers; an explicit Collide overrides that
    /// setting.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction q) => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    // One hit of a ray or a cast: with a list every hit is collected and the search goes on to its limit; without one
    // only the nearest is kept and the search narrows to it.
    private static float Record(in RaycastHit hit, List<RaycastHit>? all, ref bool found, ref float best, ref RaycastHit kept, float limit)
    {
        if (all is not null)
        {
            all.Add(hit);
            // The unchanged limit keeps the walk going past this hit, to the full length of the
            // query.
            return limit;
        }
        // On equal distances the hit found first stays.
        if (found && hit.Distance >= best) return best;
        best = hit.Distance;
        kept = hit;
        found = true;
        return best;
    }

    private static bool Accept(Collider c, ColliderProxy p, int mask, bool triggers, Rigidbody? ignoreBody)
    {
        if (!triggers && c.IsTrigger) return false;
        // Masking the layer with 31 keeps the shift inside the 32-bit mask; layer 3, for example,
        // needs bit value 8 set.
        if ((mask & (1 << (c.GameObject.Layer & 31))) == 0) return false;
        // The null test matters: static colliders have a null Body, so comparing alone would drop
        // them whenever no body is to be ignored.
        return ignoreBody is null || p.Body != ignoreBody;
    }

    // ---------------------------------------------------------------- rays

    /// <summary>The nearest collider along a ray. A ray that starts inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastCore(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out hit, null);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastCore(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, null);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitScratch.Clear();
        RaycastCore(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return SortedHits();
    }

    /// <summary>Like <see cref="RaycastAll"/> into a buffer: the nearest hits that fit, nearest first; returns their count.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // All hits are gathered before any are copied, because the walk does not meet them
        // strictly by distance; a short buffer filled directly could miss the nearest.
        hitScratch.Clear();
        RaycastCore(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return CopyHits(results);
    }

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        var len = d.Length();
        // A segment this short has no usable direction, so it reports no hit even when it lies
        // within a collider.
        if (len < 1e-9f)
        {
            hit = default;
            return false;
        }
        // The unit direction with the length as maximum makes the hit's distance count in world
        // units from the start point.
        return RaycastCore(start, d / len, len, layerMask, queryTriggerInteraction, null, out hit, null);
    }

    internal bool RaycastCore(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, Rigidbody? ignoreBody, out RaycastHit hit, List<RaycastHit>? all)
    {
        hit = default;
        var len = direction.Length();
        // Written as a negated comparison so that a NaN distance is refused along with negative
        // ones, while positive infinity passes.
        if (len < 1e-9f || !(maxDistance >= 0f) || !IsFinite(origin)) return false;
        // Transforms moved since the last sync must reach the proxies first, or the ray would test
        // old shapes.
        if (AutoSyncTransforms) SyncTransforms();
        // Normalizing makes ray parameters equal distances: a direction of (0, 0, 2) with maximum
        // 5 reaches 5 units, not 10.
        var visitor = new RayVisitor(origin, direction / len, maxDistance, layerMask, HitsTriggers(q), ignoreBody, all);
        Walk(origin, visitor.Direction, maxDistance, 0f, ref visitor);
        // When a list collects the hits, Record does not fill this one, so it stays at its
        // default.
        hit = visitor.Hit;
        return all is null ? visitor.Found : all.Count > 0;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Exact ray test against one shape; a ray starting inside does not hit.</summary>
    internal static bool RayShape(in WorldShape s, Vector3 o, Vector3 d, float maxDist, out float t, out Vector3 normal)
    {
        normal = Vector3.Zero;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                if (!Geometry.RaySphere(o, d, s.Center, s.Radius, out t) || t > maxDist) return false;
                normal = Vector3.Normalize(o + d * t - s.Center);
                return true;
            case ShapeKind.Capsule:
            {
                // The start is checked against the capsule before the ray test, which keeps the
                // rule that a ray from inside does not hit. With ends (0,0,0) and (0,2,0), radius
                // 0.5 and origin (0.3,1,0), the squared distance 0.09 is below 0.25, so there is
                // no hit.
                Geometry.ClosestOnSegment(o, s.P0, s.P1, out var u);
                t = 0f;
                if (Vector3.DistanceSquared(o, Vector3.Lerp(s.P0, s.P1, u)) < s.Radius * s.Radius) return false;
                if (!Geometry.RayCapsule(o, d, s.P0, s.P1, s.Radius, out t) || t > maxDist) return false;
                var p = o + d * t;
                var c = Geometry.ClosestOnSegment(p, s.P0, s.P1, out _);
                normal = (p - c).NormalizedOrZero();
                // A touch point lying on the axis itself gives no outward direction, so the normal
                // faces back along the ray.
                if (normal == Vector3.Zero) normal = -d;
                return true;
            }
            case ShapeKind.Box:
                return Geometry.RayBox(s, o, d, maxDist, out t, out normal);
            // Kinds without a ray test are missed; t is still set because it is an out parameter.
            default:
                t = 0f;
                return false;
        }
    }

    private RaycastHit[] SortedHits()
    {
        // List.Sort is not stable, so hits at equal distances may come out in either order.
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hitScratch.ToArray();
    }

    private int CopyHits(RaycastHit[] results)
    {
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Slots past the returned count keep whatever the caller had in them.
        var n = Math.Min(results.Length, hitScratch.Count);
        for (var i = 0; i < n; i++) results[i] = hitScratch[i];
        return n;
    }

    // ---------------------------------------------------------------- sweeps

    /// <summary>Sweeps a sphere: the first collider it would touch, with the touch point on that collider and its
    /// normal there. A collider the sphere already overlaps at the start is hit at distance 0 (normal: the way out).</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(WorldShape.Sphere(origin, radius), direction, maxDistance, layerMask, queryTriggerInteraction, null, out hit);

    /// <summary>
    /// Colliders overlapped at the start come first, since CastShape reports them at distance 0.
    /// </summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitScratch.Clear();
        CastCore(WorldShape.Sphere(origin, radius), direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return SortedHits();
    }

    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitScratch.Clear();
        CastCore(WorldShape.Sphere(origin, radius), direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return CopyHits(results);
    }

    /// <summary>Sweeps a capsule whose end spheres are centred on <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(WorldShape.Capsule(point1, point2, radius), direction, maxDistance, layerMask, queryTriggerInteraction, null, out hit);

    public RaycastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitScratch.Clear();
        CastCore(WorldShape.Capsule(point1, point2, radius), direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return SortedHits();
    }

    /// <summary>Sweeps an oriented box of the given half size.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Cast(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), direction, maxDistance, layerMask, queryTriggerInteraction, null, out hit);

    /// <summary>
    /// The orientation is normalized first, as a rotation must be a unit quaternion for the box to
    /// keep its size.
    /// </summary>
    public RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitScratch.Clear();
        CastCore(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), direction, maxDistance, layerMask, queryTriggerInteraction, null, out _, hitScratch);
        return SortedHits();
    }

    /// <summary>
    /// Lets engine code sweep a ready-made shape and leave out the colliders of one body, such as
    /// the one that is being moved.
    /// </summary>
    internal bool Cast(in WorldShape shape, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, Rigidbody? ignoreBody, out RaycastHit hit) =>
        CastCore(shape, direction, maxDistance, layerMask, q, ignoreBody, out hit, null);

    private bool CastCore(in WorldShape shape, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, Rigidbody? ignoreBody, out RaycastHit hit, List<RaycastHit>? all)
    {
        hit = default;
        var len = direction.Length();
        // The same refusals as for rays: no direction, a negative or NaN distance, or a centre
        // that is not finite.
        if (len < 1e-9f || !(maxDistance >= 0f) || !IsFinite(shape.Center)) return false;
        if (AutoSyncTransforms) SyncTransforms();
        var d = direction / len;
        var visitor = new CastVisitor(shape, d, maxDistance, layerMask, HitsTriggers(q), ignoreBody, all);
        // Half the diagonal of the bounds is a radius that covers the shape in any direction.
        // Bounds of 2 x 2 x 1 give a diagonal of 3 and a radius of 1.5.
        Walk(shape.Center, d, maxDistance, (shape.Max - shape.Min).Length() * 0.5f, ref visitor);
        hit = visitor.Hit;
        return all is null ? visitor.Found : all.Count > 0;
    }

    /// <summary>
    /// First touch of <paramref name="mover"/> moving along unit <paramref name="d"/> with <paramref name="target"/>:
    /// exact for spheres (a ray against the target grown by the radius) and for capsules against spheres; otherwise
    /// conservative advancement on the exact gap, which never steps past the touch.
    /// </summary>
    internal static bool CastShape(in WorldShape mover, Vector3 d, in WorldShape target, float maxDist, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        // This case comes first because the tests below look for a touch ahead along the path. It
        // leaves t at 0.
        if (Narrowphase.Overlaps(mover, target))
        {
            Span<ContactData> c = stackalloc ContactData[Narrowphase.MaxContacts];
            var n = Narrowphase.Collide(mover, target, 0f, c);
            var deepest = 0;
            // The most negative separation is the deepest contact, and that one supplies both the
            // normal and the point.
            for (var i = 1; i < n; i++)
                if (c[i].Separation < c[deepest].Separation) deepest = i;
            // Collide's normals point from mover to target, so they are negated to face the mover.
            // If it yields no contact despite the overlap, the reverse of the motion and the
            // mover's centre are used.
            normal = n > 0 ? -c[deepest].Normal : -d;
            point = n > 0 ? c[deepest].Point : mover.Center;
            return true;
        }
        if (mover.Kind == ShapeKind.Sphere)
        {
            var o = mover.Center;
            if (target.Kind == ShapeKind.Box)
                return Geometry.RayRoundedBox(target, o, d, mover.Radius, maxDist, out t, out normal, out point);
            // The sphere shrinks to a ray and the target grows by its radius. A sphere of radius
            // 0.5 at x = 0 moving along +X towards one of radius 1 at x = 10 has r = 1.5, so t =
            // 8.5, the normal is -X and the point lies at x = 9.
            var r = target.Radius + mover.Radius;
            if (!Geometry.RayCapsule(o, d, target.P0, target.P1, r, out t) || t > maxDist) return false;
            var c = o + d * t;
            var q = Geometry.ClosestOnSegment(c, target.P0, target.P1, out _);
            normal = (c - q).NormalizedOrZero();
            point = q + normal * target.Radius;
            return true;
        }
        if (mover.Kind == ShapeKind.Capsule && target.Kind == ShapeKind.Sphere)
        {
            // The same touch seen from the sphere: it travels backwards into the grown capsule.
            var r = target.Radius + mover.Radius;
            if (!Geometry.RayCapsule(target.Center, -d, mover.P0, mover.P1, r, out t) || t > maxDist) return false;
            // Here c is the sphere's centre as seen by a capsule that stays at its start; it
            // serves to find the direction between the two, not a place in the world.
            var c = target.Center - d * t;
            var q = Geometry.ClosestOnSegment(c, mover.P0, mover.P1, out _);
            var toSphere = (c - q).NormalizedOrZero();
            normal = -toSphere;
            // The target did not really move, so the point is measured from its true centre rather
            // than from c.
            point = target.Center - toSphere * target.Radius;
            return true;
        }
        // Each round measures the gap at the current position and moves on by a distance that
        // cannot pass the touch. If 48 rounds do not bring the gap down to 1e-4, the sweep counts
        // as a miss.
        for (var iter = 0; iter < 48; iter++)
        {
            var moved = mover.Translated(d * t);
            var gap = Narrowphase.Gap(moved, target, out var dir, out var onTarget);
            // The gap approaches zero without having to reach it, so a tenth of a millimetre,
            // taking units as metres, counts as touching.
            if (gap <= 1e-4f)
            {
                normal = -dir;
                point = onTarget;
                return true;
            }
            var approach = Vector3.Dot(d, dir);
            // The direction runs from mover to target. These shapes are convex, so motion that
            // does not close the gap along it cannot lead to a touch later.
            if (approach <= 1e-6f) return false;
            // Only the part of the motion along the gap closes it: a gap of 3 with an approach of
            // 0.5 allows a step of 6.
            t += gap / approach;
            if (t > maxDist) return false;
        }
        return false;
    }

    // ---------------------------------------------------------------- overlaps

    /// <summary>Colliders touching or inside the sphere, in registration order.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction, overlapScratch, false);
        return overlapScratch.ToArray();
    }

    /// <summary>Like <see cref="OverlapSphere"/> into a buffer; colliders that do not fit are left out. Returns the count stored.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction, overlapScratch, false);
        // The list is already sorted by serial, so a full buffer holds the earliest registered
        // colliders, not the nearest ones.
        return CopyColliders(results);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), layerMask, queryTriggerInteraction, overlapScratch, false);
        return overlapScratch.ToArray();
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), layerMask, queryTriggerInteraction, overlapScratch, false);
        return CopyColliders(results);
    }

    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Capsule(point0, point1, radius), layerMask, queryTriggerInteraction, overlapScratch, false);
        return overlapScratch.ToArray();
    }

    /// <summary>
    /// The check methods stop at the first match and leave the list empty. Their default mask is
    /// DefaultRaycastLayers, whereas the overlap methods default to AllLayers.
    /// </summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggerInteraction, overlapScratch, true);

    public bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Capsule(start, end, radius), layerMask, queryTriggerInteraction, overlapScratch, true);

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(orientation), halfExtents), layerMask, queryTriggerInteraction, overlapScratch, true);

    private int CopyColliders(Collider[] results)
    {
        var n = Math.Min(results.Length, overlapScratch.Count);
        for (var i = 0; i < n; i++) results[i] = overlapScratch[i];
        return n;
    }

    /// <summary>
    /// Fills the list with the colliders that truly overlap the shape, or with any set returns at
    /// the first one without storing it. The list is cleared before the finite check, so a refused
    /// query leaves it empty for callers that read it regardless of the result.
    /// </summary>
    private bool Overlap(in WorldShape shape, int layerMask, QueryTriggerInteraction q, List<Collider> into, bool any)
    {
        into.Clear();
        if (!IsFinite(shape.Center)) return false;
        if (AutoSyncTransforms) SyncTransforms();
        var triggers = HitsTriggers(q);
        var s = NextStamp();
        queryScratch.Clear();
        foreach (var c in moving)
        {
            var p = c.proxy!;
            // Strict comparisons keep bounds that merely touch, leaving the decision to the exact
            // test.
            if (p.Shape.Min.X > shape.Max.X || p.Shape.Max.X < shape.Min.X || p.Shape.Min.Y > shape.Max.Y || p.Shape.Max.Y < shape.Min.Y || p.Shape.Min.Z > shape.Max.Z || p.Shape.Max.Z < shape.Min.Z) continue;
            p.QueryStamp = s;
            queryScratch.Add(c);
        }
        // The grid adds its candidates behind the moving ones already in the list, which therefore
        // must not be cleared in between. The stamp marks what this query has taken up so far.
        grid.Query(shape.Min, shape.Max, queryScratch, s);
        foreach (var c in queryScratch)
        {
            var p = c.proxy!;
            // The cheap filter runs before the exact shape test.
            if (!Accept(c, p, layerMask, triggers, null) || !Narrowphase.Overlaps(shape, p.Shape)) continue;
            if (any) return true;
            into.Add(c);
        }
        // Sorting by serial makes the order independent of how the candidates were gathered.
        if (into.Count > 1) into.Sort(static (a, b) => a.proxy!.Serial.CompareTo(b.proxy!.Serial));
        return into.Count > 0;
    }

    /// <summary>
    /// How far and which way to move collider <paramref name="a"/> (placed at the given pose) out of <paramref name="b"/>;
    /// false when they do not overlap. Scale comes from the colliders' transforms.
    /// </summary>
    public static bool ComputePenetration(Collider a, Vector3 positionA, Quaternion rotationA, Collider b, Vector3 positionB, Quaternion rotationB, out Vector3 direction, out float distance)
    {
        direction = Vector3.Zero;
        distance = 0f;
        // A collider of kind None has no shape to build, so it cannot overlap anything.
        if (a.Kind == ShapeKind.None || b.Kind == ShapeKind.None) return false;
        var sa = ShapeAt(a, positionA, rotationA);
        var sb = ShapeAt(b, positionB, rotationB);
        Span<ContactData> c = stackalloc ContactData[Narrowphase.MaxContacts];
        var n = Narrowphase.Collide(sa, sb, 0f, c);
        var deepest = -1;
        for (var i = 0; i < n; i++)
            if (c[i].Separation < 0f && (deepest < 0 || c[i].Separation < c[deepest].Separation)) deepest = i;
        if (deepest < 0) return false;
        // Contact normals point from a to b, so the way out for a is the opposite. A deepest
        // separation of -0.2 gives distance 0.2, and moving a by direction times distance undoes
        // that contact.
        direction = -c[deepest].Normal;
        distance = -c[deepest].Separation;
        return true;
    }

    /// <summary>The point of <paramref name="collider"/>, placed at the given pose, nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation) =>
        collider.Kind == ShapeKind.None ? position : Geometry.ClosestPointOnShape(ShapeAt(collider, position, rotation), point);

    /// <summary>
    /// Builds the collider's shape at a pose other than its own. The transform supplies just the
    /// scale and is not changed.
    /// </summary>
    private static WorldShape ShapeAt(Collider c, Vector3 position, Quaternion rotation)
    {
        var scale = c.Transform.LossyScale;
        rotation = Quaternion.Normalize(rotation);
        // System.Numerics multiplies row vectors from the left, so this scales, then rotates, then
        // moves. Translating before scaling would scale the position too.
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return c.BuildShape(m, rotation, scale);
    }

    // ---------------------------------------------------------------- walking the world along a path

    private interface IPathVisitor
    {
        /// <summary>Tests one collider; returns the distance beyond which nothing more is wanted.</summary>
        float Visit(Collider c, ColliderProxy p, float limit);
    }

    /// <summary>
    /// Offers a visitor every collider whose bounds a shape of radius <paramref name="grow"/> may meet while its
    /// centre moves along the path: moving colliders and large ones first, then the grid in slices of one column
    /// width, nearest first, until the visitor's limit is passed.
    /// </summary>
    private void Walk<T>(Vector3 o, Vector3 d, float maxDist, float grow, ref T visitor) where T : struct, IPathVisitor
    {
        // One stamp serves the whole walk, so a collider seen in the first two loops or in an
        // earlier slice can be recognized by the grid query.
        var s = NextStamp();
        var limit = maxDist;
        // These are visited without regard to distance, but a hit here already lowers the limit
        // and can shorten the grid walk.
        foreach (var c in moving)
        {
            var p = c.proxy!;
            p.QueryStamp = s;
            limit = visitor.Visit(c, p, limit);
        }
        foreach (var c in grid.Large)
        {
            var p = c.proxy!;
            p.QueryStamp = s;
            limit = visitor.Visit(c, p, limit);
        }
        // Cuts the path down to the stretch from t0 to t1 that can meet the grid, which also makes
        // an endless ray workable. The margin allows for the moving shape's size.
        if (!grid.ClipRay(o, d, limit, grow + CellSize, out var t0, out var t1)) return;
        var horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        // Advances one cell width horizontally per slice: a direction whose horizontal part is 0.5
        // needs slices two cells long. A vertical path stays in its column, so it is taken as one
        // slice.
        var slice = horizontal > 1e-6f ? CellSize / horizontal : t1 - t0;
        // A slice of zero length, as when t0 equals t1, would keep the loop from advancing.
        if (!(slice > 0f)) slice = MathF.Max(t1 - t0, 1f);
        // The small extra margin keeps rounding from losing colliders right at a slice's edge.
        var g = new Vector3(grow + 1e-3f);
        // The limit is read again for each slice. With slices of 8 from 0 and a nearest hit at 12,
        // those starting at 0 and 8 are searched and the one at 16 is not.
        for (var a = t0; a <= limit; a += slice)
        {
            var b = MathF.Min(MathF.Min(a + slice, t1), limit);
            var pa = o + d * a;
            var pb = o + d * b;
            queryScratch.Clear();
            grid.Query(Vector3.Min(pa, pb) - g, Vector3.Max(pa, pb) + g, queryScratch, s);
            for (var i = 0; i < queryScratch.Count; i++)
            {
                var c = queryScratch[i];
                // Candidates within a slice come in no order of distance, so the rest are still
                // visited after a hit, and Record keeps the nearer one.
                limit = visitor.Visit(c, c.proxy!, limit);
            }
            // Needed when the limit lies beyond the grid, for instance at infinity, where the loop
            // condition alone would not end the walk.
            if (a + slice >= t1) break;
        }
    }

    private struct RayVisitor : IPathVisitor
    {
        private readonly Vector3 origin;
        private readonly int mask;
        private readonly bool triggers;
        private readonly Rigidbody? ignoreBody;
        private readonly List<RaycastHit>? all;
        /// <summary>
        /// The farthest distance still of interest. It starts at the maximum and shrinks with each
        /// nearer hit, but stays put when a list collects them all.
        /// </summary>
        private float best;

        public RayVisitor(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignoreBody, List<RaycastHit>? all)
        {
            this.origin = origin;
            Direction = direction;
            this.mask = mask;
            this.triggers = triggers;
            this.ignoreBody = ignoreBody;
            this.all = all;
            best = maxDistance;
            Found = false;
            Hit = default;
        }

        public readonly Vector3 Direction;
        /// <summary>
        /// Visit writes its result into these fields, so the visitor has to travel by reference; a
        /// copy would lose the hit.
        /// </summary>
        public bool Found;
        public RaycastHit Hit;

        public float Visit(Collider c, ColliderProxy p, float limit)
        {
            if (!Accept(c, p, mask, triggers, ignoreBody)) return limit;
            // The bounds test spares most of the exact work, and using best rejects colliders that
            // lie wholly behind the nearest hit.
            if (!Geometry.RayAabb(origin, Direction, p.Shape.Min, p.Shape.Max, best, out _)) return limit;
            if (!RayShape(p.Shape, origin, Direction, best, out var t, out var n)) return limit;
            var hit = new RaycastHit { Point = origin + Direction * t, Normal = n, Distance = t, Collider = c };
            return Record(hit, all, ref Found, ref best, ref Hit, limit);
        }
    }

    private struct CastVisitor : IPathVisitor
    {
        private readonly WorldShape shape;
        private readonly Vector3 direction;
        /// <summary>
        /// Half size and middle of the moving shape's bounds, worked out once here for the quick
        /// test in Visit.
        /// </summary>
        private readonly Vector3 extents;
        private readonly Vector3 center;
        private readonly int mask;
        private readonly bool triggers;
        private readonly Rigidbody? ignoreBody;
        private readonly List<RaycastHit>? all;
        private float best;

        public CastVisitor(in WorldShape shape, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignoreBody, List<RaycastHit>? all)
        {
            this.shape = shape;
            this.direction = direction;
            extents = (shape.Max - shape.Min) * 0.5f;
            center = (shape.Min + shape.Max) * 0.5f;
            this.mask = mask;
            this.triggers = triggers;
            this.ignoreBody = ignoreBody;
            this.all = all;
            best = maxDistance;
            Found = false;
            Hit = default;
        }

        public bool Found;
        public RaycastHit Hit;

        public float Visit(Collider c, ColliderProxy p, float limit)
        {
            if (!Accept(c, p, mask, triggers, ignoreBody)) return limit;
            // Growing the target's bounds by the mover's half size turns the sweep into a ray from
            // the mover's middle. With a half size of 0.5, bounds from 4 to 6 become 3.5 to 6.5.
            if (!Geometry.RayAabb(center, direction, p.Shape.Min - extents, p.Shape.Max + extents, best, out _)) return limit;
            if (!CastShape(shape, direction, p.Shape, best, out var t, out var n, out var point)) return limit;
            // The point comes from CastShape because the touch lies on the target's surface,
            // whereas origin plus direction times t would give the position of the mover's centre.
            var hit = new RaycastHit { Point = point, Normal = n, Distance = t, Collider = c };
            return Record(hit, all, ref Found, ref best, ref Hit, limit);
        }
    }
}
