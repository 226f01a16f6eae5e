using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A shape on an object that collides and answers queries. It takes the object's position, rotation and lossy scale
/// into account. Without a <see cref="Rigidbody"/> on its object or above, it is static; with one, it moves with that
/// body. A trigger only reports overlaps (see <see cref="ITriggerEnterHandler"/>), it never pushes.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    internal ColliderProxy? proxy;

    private protected Collider() { }

    /// <summary>Only reports overlaps; bodies pass through it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction and bounce; null uses the default material (friction 0.6, no bounce).</summary>
    public PhysicsMaterial? Material { get; set; }

    internal PhysicsMaterial MaterialOrDefault => Material ?? PhysicsMaterial.Default;

    /// <summary>The body this collider moves with: the nearest enabled <see cref="Rigidbody"/> on its object or above.</summary>
    public Rigidbody? AttachedRigidbody => Live is { } p ? p.Body : PhysicsWorld.FindBody(this, null);

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = CurrentShape();
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => Geometry.ClosestPointOnShape(CurrentShape(), position);

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    /// <summary>Ray test against this collider alone (layers and trigger flag do not matter).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (Kind == ShapeKind.None || ray.Direction == Vector3.Zero) return false;
        var shape = CurrentShape();
        if (!PhysicsWorld.RayShape(shape, ray.Origin, ray.Direction, maxDistance, out var t, out var n)) return false;
        hit = new RaycastHit { Point = ray.Origin + ray.Direction * t, Normal = n, Distance = t, Collider = this };
        return true;
    }

    internal abstract ShapeKind Kind { get; }

    /// <summary>The shape in world space for a pose of its transform: its matrix, world rotation and lossy scale.</summary>
    internal abstract WorldShape BuildShape(in Matrix4x4 matrix, Quaternion rotation, Vector3 scale);

    internal WorldShape BuildShape(Transform t) => BuildShape(t.LocalToWorldMatrix, t.Rotation, t.LossyScale);

    internal ColliderProxy? Live => proxy is { Registered: true } p && p.Owner == this ? p : null;

    /// <summary>The registered shape, or one built now for a collider that is not in a world.</summary>
    internal WorldShape CurrentShape()
    {
        if (Live is { } p) return p.Shape;
        return BuildShape(Transform);
    }

    /// <summary>Called by the setters of shape fields so the world refreshes at once.</summary>
    private protected void ShapeChanged()
    {
        if (Live is { } p) p.World.ColliderChanged(this, p);
    }

    protected sealed override void OnEnable() => PhysicsWorld.Ensure(World.Require()).AddCollider(this);

    protected sealed override void OnDisable()
    {
        if (Live is { } p) p.World.RemoveCollider(this, p);
    }

    /// <summary>Largest absolute component, the factor by which a radius scales.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
