using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The world's physics: bodies, colliders, the step (forces, contacts, solver, sleep), collision and trigger reports,
/// and the queries. Colliders and bodies bring it into their world when enabled; <see cref="Physics"/> is the static
/// view of the current world's instance.
/// </summary>
/// <remarks>
/// Colliders without a body, and those of kinematic bodies, live in a grid of 16 m columns; dynamic bodies' colliders
/// are swept against each other (sorted on x) and against the grid. Poses that game code gives to transforms are
/// picked up for bodies at every step, and for static colliders once a frame, before the physics steps (queries see
/// them at once with <see cref="AutoSyncTransforms"/>, or after <see cref="SyncTransforms"/>). Shape fields
/// (size, radius, trigger flag) and enabling take effect at once.
/// </remarks>
public sealed partial class PhysicsWorld : IEngineSystem, ITransformMoveSink
{
    private const float CellSize = 16f;

    private readonly uint[] layerCollisions = new uint[LayerMask.Count];
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> moving = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly SpatialGrid grid = new(CellSize);
    private readonly List<Collider> changed = new();
    // Registered colliders by transform, and the transforms that moved since the last sync: a city's thousands of
    // standing colliders are not looked at every frame.
    private readonly Dictionary<Transform, List<Collider>> watched = new();
    private readonly List<Transform> movedTransforms = new();
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int serials;
    private int stamp;

    public PhysicsWorld(World world)
    {
        World = world;
        Array.Fill(layerCollisions, uint.MaxValue);
    }

    public World World { get; }

    /// <summary>The world's physics, or null before any body or collider was enabled.</summary>
    public static PhysicsWorld? Get(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is PhysicsWorld p) return p;
        return null;
    }

    /// <summary>The world's physics, added on first use.</summary>
    public static PhysicsWorld Ensure(World world)
    {
        var p = Get(world);
        if (p is not null) return p;
        p = new PhysicsWorld(world);
        world.AddSystem(p);
        return p;
    }

    // ---------------------------------------------------------------- settings

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            foreach (var b in bodies) Wake(b.proxy!);
        }
    }

    /// <summary>Whether queries report triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Velocity passes of the contact solver per step.</summary>
    public int SolverIterations { get; set; } = 10;

    /// <summary>Passes that push overlapping bodies apart per step.</summary>
    public int PositionIterations { get; set; } = 3;

    /// <summary>Approach speed (m/s) below which contacts do not bounce.</summary>
    public float BounceThreshold { get; set; } = 2f;

    /// <summary>Distance within which two shapes count as touching.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Seconds a body must stay below its sleep threshold before it sleeps.</summary>
    public float TimeToSleep { get; set; } = 0.5f;

    /// <summary>Queries first pick up transforms moved by game code (costs a pass over the colliders per query).</summary>
    public bool AutoSyncTransforms { get; set; }

    /// <summary>Adds wireframes of colliders near the main camera (or the origin) to the draw list.</summary>
    public bool DebugDraw { get; set; }

    public float DebugDrawDistance { get; set; } = 150f;

    /// <summary>Physics steps taken.</summary>
    public int StepCount { get; private set; }

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    public int StaticColliderCount => grid.Count;

    public int AwakeBodyCount
    {
        get
        {
            var n = 0;
            foreach (var b in bodies)
                if (!b.IsKinematic && !b.proxy!.Sleeping) n++;
            return n;
        }
    }

    /// <summary>Pairs of colliders near each other (touching or about to).</summary>
    public int PairCount => pairList.Count;

    // ---------------------------------------------------------------- layers and ignored pairs

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            layerCollisions[layer1] &= ~(1u << layer2);
            layerCollisions[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerCollisions[layer1] |= 1u << layer2;
            layerCollisions[layer2] |= 1u << layer1;
        }
        foreach (var pair in pairList)
        {
            MarkChanged(pair.A, pair.ProxyA);
            MarkChanged(pair.B, pair.ProxyB);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (layerCollisions[layer1] & (1u << layer2)) == 0;
    }

    /// <summary>Mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return (int)layerCollisions[layer];
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerMask.Count) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
    }

    /// <summary>Makes two colliders pass through each other (no contacts, no reports), or undoes it.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        var pa = ProxyOf(a);
        var pb = ProxyOf(b);
        if (ignore)
        {
            (pa.Ignored ??= new HashSet<Collider>(ReferenceEqualityComparer.Instance)).Add(b);
            (pb.Ignored ??= new HashSet<Collider>(ReferenceEqualityComparer.Instance)).Add(a);
        }
        else
        {
            pa.Ignored?.Remove(b);
            pb.Ignored?.Remove(a);
        }
        MarkChanged(a, pa);
        MarkChanged(b, pb);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.proxy is { } pa && pa.Owner == a && pa.World == this && pa.Ignored is { } set && set.Contains(b);

    // ---------------------------------------------------------------- registration

    internal ColliderProxy ProxyOf(Collider c)
    {
        if (c.proxy is { } p && p.Owner == c && p.World == this) return p;
        p = new ColliderProxy(c, this, ++serials);
        c.proxy = p;
        return p;
    }

    private BodyProxy ProxyOf(Rigidbody rb)
    {
        if (rb.proxy is { } p && p.Owner == rb && p.World == this) return p;
        p = new BodyProxy(rb, this);
        rb.proxy = p;
        return p;
    }

    internal void AddCollider(Collider c)
    {
        var p = ProxyOf(c);
        if (p.Registered) return;
        p.Registered = true;
        p.Generation++;
        p.ListIndex = colliders.Count;
        colliders.Add(c);
        Watch(c, p.Transform);
        p.Body = FindBody(c, this);
        if (c is WheelCollider wheel)
        {
            p.Body?.proxy!.Wheels.Add(wheel);
            return;
        }
        RefreshShape(c, p);
        Place(c, p);
        if (p.Body is { } body)
        {
            var bp = body.proxy!;
            bp.Colliders.Add(c);
            bp.MassDirty = true;
            Wake(bp);
        }
        MarkChanged(c, p);
    }

    internal void RemoveCollider(Collider c, ColliderProxy p)
    {
        p.Registered = false;
        var last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[p.ListIndex] = moved;
        moved.proxy!.ListIndex = p.ListIndex;
        colliders.RemoveAt(last);
        p.ListIndex = -1;
        Unwatch(c, p.Transform);
        if (c is WheelCollider wheel)
        {
            p.Body?.proxy?.Wheels.Remove(wheel);
            p.Body = null;
            return;
        }
        Unplace(c, p);
        if (p.Body is { } body && body.proxy is { } bp)
        {
            bp.Colliders.Remove(c);
            bp.MassDirty = true;
            Wake(bp);
        }
        p.Body = null;
    }

    internal void AddBody(Rigidbody rb)
    {
        var p = ProxyOf(rb);
        if (p.Registered) return;
        p.Registered = true;
        p.Colliders.Clear();
        p.Wheels.Clear();
        p.Sleeping = false;
        p.SleepTimer = 0f;
        p.MassDirty = true;
        p.HasMoveTarget = p.HasRotateTarget = false;
        var t = rb.Transform;
        p.LastPos = p.PrevPos = p.CurPos = t.Position;
        p.LastRot = p.PrevRot = p.CurRot = t.Rotation;
        bodies.Add(rb);
        // Colliders already awake below this body now move with it.
        foreach (var c in rb.GetComponentsInChildren<Collider>())
            if (c.Live is { } cp) Reattach(c, cp);
    }

    internal void RemoveBody(Rigidbody rb, BodyProxy p)
    {
        p.Registered = false;
        bodies.Remove(rb);
        foreach (var c in p.Colliders.ToArray())
            if (c.Live is { } cp) Reattach(c, cp);
        foreach (var w in p.Wheels.ToArray())
            if (w.Live is { } wp) Reattach(w, wp);
        p.Colliders.Clear();
        p.Wheels.Clear();
    }

    /// <summary>Finds the collider's body again (a body appeared or went away above it) and files it accordingly.</summary>
    private void Reattach(Collider c, ColliderProxy p)
    {
        var old = p.Body;
        var now = FindBody(c, this);
        if (c is WheelCollider wheel)
        {
            old?.proxy?.Wheels.Remove(wheel);
            p.Body = now;
            now?.proxy!.Wheels.Add(wheel);
            return;
        }
        if (old == now && p.Placement != ColliderPlacement.None) return;
        Unplace(c, p);
        if (old?.proxy is { } op)
        {
            op.Colliders.Remove(c);
            op.MassDirty = true;
            Wake(op);
        }
        p.Body = now;
        if (now?.proxy is { } np && !np.Colliders.Contains(c))
        {
            np.Colliders.Add(c);
            np.MassDirty = true;
            Wake(np);
        }
        RefreshShape(c, p);
        Place(c, p);
        MarkChanged(c, p);
    }

    internal void BodyTypeChanged(Rigidbody rb, BodyProxy p)
    {
        foreach (var c in p.Colliders)
        {
            var cp = c.proxy!;
            Unplace(c, cp);
            Place(c, cp);
            MarkChanged(c, cp);
        }
        p.HasMoveTarget = p.HasRotateTarget = false;
        Wake(p);
    }

    internal void BodyCollidersChanged(BodyProxy p)
    {
        foreach (var c in p.Colliders) MarkChanged(c, c.proxy!);
        Wake(p);
    }

    /// <summary>A collider's shape fields or trigger flag changed.</summary>
    internal void ColliderChanged(Collider c, ColliderProxy p)
    {
        if (c is WheelCollider) return;
        RefreshShape(c, p);
        if (p.Placement == ColliderPlacement.Grid) grid.Update(c, p);
        if (p.Body?.proxy is { } bp)
        {
            bp.MassDirty = true;
            Wake(bp);
        }
        MarkChanged(c, p);
    }

    /// <summary>The nearest enabled body on the collider's object or above it.</summary>
    internal static Rigidbody? FindBody(Collider c, PhysicsWorld? world)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Rigidbody rb || rb.IsDestroyed) continue;
                if (world is null ? rb.IsActiveAndEnabled : rb.proxy is { Registered: true } bp && bp.Owner == rb && bp.World == world) return rb;
            }
        }
        return null;
    }

    private void Place(Collider c, ColliderProxy p)
    {
        if (p.Body is { IsKinematic: false })
        {
            p.Placement = ColliderPlacement.Moving;
            p.BMin = p.Shape.Min;
            p.BMax = p.Shape.Max;
            moving.Add(c);
        }
        else
        {
            p.Placement = ColliderPlacement.Grid;
            p.BMin = p.Shape.Min;
            p.BMax = p.Shape.Max;
            grid.Insert(c, p);
        }
    }

    private void Unplace(Collider c, ColliderProxy p)
    {
        if (p.Placement == ColliderPlacement.Moving) moving.Remove(c);
        else if (p.Placement == ColliderPlacement.Grid) grid.Remove(c, p);
        p.Placement = ColliderPlacement.None;
    }

    private void RefreshShape(Collider c, ColliderProxy p)
    {
        var t = p.Transform;
        p.Matrix = t.LocalToWorldMatrix;
        p.Shape = c.BuildShape(p.Matrix, t.Rotation, t.LossyScale);
    }

    private void MarkChanged(Collider c, ColliderProxy p)
    {
        if (!p.Registered || p.Placement == ColliderPlacement.None) return;
        if (p.Pending) return;
        p.Pending = true;
        changed.Add(c);
    }

    internal void Wake(BodyProxy p)
    {
        p.Sleeping = false;
        p.SleepTimer = 0f;
    }

    private int NextStamp() => ++stamp;

    // ---------------------------------------------------------------- mass

    /// <summary>Centre of mass and inertia from the body's solid colliders, their mass shared by volume.</summary>
    internal BodyProxy MassProperties(Rigidbody rb, BodyProxy p)
    {
        if (!p.MassDirty) return p;
        p.MassDirty = false;
        var t = rb.Transform;
        var pos = t.Position;
        var inv = Quaternion.Inverse(t.Rotation);
        var rotInv = Mat3.FromQuaternion(inv);
        var total = 0f;
        var sum = Vector3.Zero;
        foreach (var c in p.Colliders)
        {
            if (c.IsTrigger || c.Kind == ShapeKind.None) continue;
            var s = c.proxy!.Shape;
            var v = MathF.Max(s.Volume, 1e-9f);
            total += v;
            sum += Vector3.Transform(s.Center - pos, inv) * v;
        }
        var com = total > 0f ? sum / total : Vector3.Zero;
        if (rb.HasCustomCom) com = rb.CustomCom;
        p.ComLocal = com;
        var mass = rb.Mass;
        var inertia = Mat3.Zero;
        if (total > 0f)
        {
            foreach (var c in p.Colliders)
            {
                if (c.IsTrigger || c.Kind == ShapeKind.None) continue;
                var s = c.proxy!.Shape;
                var m = mass * MathF.Max(s.Volume, 1e-9f) / total;
                var center = Vector3.Transform(s.Center - pos, inv);
                Mat3 own;
                switch (s.Kind)
                {
                    case ShapeKind.Box:
                    {
                        var h = s.Half;
                        var diag = new Vector3(h.Y * h.Y + h.Z * h.Z, h.X * h.X + h.Z * h.Z, h.X * h.X + h.Y * h.Y) * (m / 3f);
                        var r = rotInv * Mat3.FromQuaternion(s.Rotation);
                        own = Mat3.Rotate(r, Mat3.Diagonal(diag));
                        break;
                    }
                    case ShapeKind.Capsule:
                    {
                        var axis = Vector3.Transform(s.P1 - s.P0, inv);
                        var len = axis.Length();
                        var rad = s.Radius;
                        var vc = MathF.PI * rad * rad * len;
                        var vh = 2f / 3f * MathF.PI * rad * rad * rad;
                        var mc = m * vc / (vc + 2f * vh);
                        var mh = m * vh / (vc + 2f * vh);
                        var along = mc * rad * rad * 0.5f + 2f * mh * 0.4f * rad * rad;
                        var across = mc * (len * len / 12f + rad * rad * 0.25f) + 2f * mh * (0.4f * rad * rad + len * len * 0.25f + 0.375f * len * rad);
                        var a = len > 1e-6f ? axis / len : Vector3.UnitY;
                        own = Mat3.Identity * across + new Mat3(a * a.X, a * a.Y, a * a.Z) * (along - across);
                        break;
                    }
                    default:
                        own = Mat3.Identity * (0.4f * m * s.Radius * s.Radius);
                        break;
                }
                inertia = inertia + own + Mat3.ParallelAxis(m, center - com);
            }
        }
        else
        {
            inertia = Mat3.Identity * (0.1f * mass);
        }
        if (rb.HasCustomInertia) inertia = Mat3.Diagonal(rb.CustomInertia);
        var d = inertia.Diag;
        // Guard degenerate shapes (a flat box, a zero radius): no axis may be infinitely easy to spin.
        var floor = MathF.Max(1e-6f * mass, 1e-4f * MathF.Max(d.X, MathF.Max(d.Y, d.Z)));
        inertia = inertia + Mat3.Diagonal(Vector3.Max(new Vector3(floor) - d, Vector3.Zero));
        p.InertiaLocalDiag = inertia.Diag;
        p.InvInertiaLocal = inertia.Inverse();
        return p;
    }

    // ---------------------------------------------------------------- frame hooks

    public void BeginFrame() => SyncTransforms();

    void ITransformMoveSink.TransformMoved(Transform transform) => movedTransforms.Add(transform);

    private void Watch(Collider c, Transform t)
    {
        if (!watched.TryGetValue(t, out var list)) watched[t] = list = new List<Collider>(1);
        list.Add(c);
        t.WatchMoves(this);
    }

    private void Unwatch(Collider c, Transform t)
    {
        if (!watched.TryGetValue(t, out var list) || !list.Remove(c)) return;
        if (list.Count == 0) watched.Remove(t);
        t.UnwatchMoves();
    }

    public void SceneUnloading(Scene scene) { }
}
