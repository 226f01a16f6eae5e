/*
 * Stores a local position, rotation and scale, and derives the world matrix and rotation from the
 * parent chain on demand. Pose changes end in MarkDirty, which flags this transform and its
 * descendants; the next world read runs Refresh, which brings the ancestors up to date first.
 * World setters convert their value into the parent's space and write the local one. Reparenting
 * goes through SetParentInternal, which keeps child lists, scene roots and cache in step. A move
 * sink registers with WatchMoves and answers each report with TakeMove to hear of the next.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Pose and hierarchy of a <see cref="GameObject"/>. Axes: +X right, +Y up, +Z forward; rotations compose as
/// <c>world = parent * local</c>. World values are cached and recomputed after a change anywhere above.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    /// <summary>
    /// Created on first read and then kept; this works because the children list is only edited,
    /// never replaced.
    /// </summary>
    private ListView<Transform>? childView;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// True while the cached world values are stale. A dirty transform has only dirty descendants,
    /// since refreshing a child refreshes its parents first; MarkDirty relies on this to stop
    /// early.
    /// </summary>
    private bool dirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;

    // Who hears of moves: the physics world of colliders on this transform, so it visits moved ones only.
    private ITransformMoveSink? moveSink;
    /// <summary>
    /// Number of WatchMoves calls not yet undone; the sink is released when it returns to 0.
    /// </summary>
    private int moveWatchers;
    /// <summary>
    /// Set from the report to the sink until TakeMove, so several changes in between give one
    /// report.
    /// </summary>
    private bool moveQueued;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public ListView<Transform> Children => childView ??= new ListView<Transform>(children);

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    // ---- local pose ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized on each write, because Refresh builds the matrix and world rotation from a
        // unit quaternion. The value must not have zero length.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    // ---- world pose ----

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read, so keep the result when converting many points. A matrix that
    /// cannot be inverted, such as one with a zero scale axis, gives identity, and points then pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // With a parent at (10, 0, 0), unrotated and scaled by 2, setting world (12, 0, 0) stores
        // local (1, 0, 0).
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Solves world = parent * local for local, so the parent's inverse must stand on the left.
        // Under a parent turned 90 degrees about Y, a world turn of 120 about Y stores 30.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Approximate world scale (exact without skewed parents).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Replaces the whole rotation, with world up as the reference, so any earlier roll is
        // lost.
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly so that one MarkDirty covers both; the normalization done by
        // the LocalRotation setter is therefore repeated here.
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    // ---- motion helpers ----

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // Self turns the translation by the world rotation but does not scale it, so the distance
        // stays in world units even under a scaled parent.
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    /// <summary>Rotates by Euler degrees, about the local axes (Self) or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's; swapping the order swaps the two meanings.
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // The squared length is compared, so axes shorter than about 1e-6 are ignored; normalizing
        // a zero axis would put NaN into the rotation.
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        // Swings the offset from the pivot, then turns the object by the same amount. Around the
        // origin, 90 degrees about +Y takes (1, 0, 0) to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - Position;
        // A target at the transform's own position gives no direction, so the rotation is left as
        // it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    // ---- hierarchy ----

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent is not null)
        {
            // IsChildOf also counts the transform itself, so parenting to itself is refused too. A
            // cycle would make the walks up the parent chain endless.
            if (newParent.IsChildOf(this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{newParent.Name}'.");
            if (newParent.GameObject.IsTemplate != GameObject.IsTemplate)
                throw new InvalidOperationException($"Cannot mix template and scene objects ('{Name}' under '{newParent.Name}').");
        }
        if (worldPositionStays)
        {
            // The world pose must be read before the parent changes, since the same local values
            // mean another pose afterwards.
            var pos = Position;
            var rot = Rotation;
            var scale = LossyScale;
            SetParentInternal(newParent, true);
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale per axis: world scale 2 under a parent of scale 4
            // becomes local 0.5. As LossyScale is approximate under skew, so is the kept scale.
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        else
        {
            SetParentInternal(newParent, true);
        }
    }

    /// <summary>
    /// A parent axis scaled to nearly zero cannot be divided out, so the wanted scale is stored
    /// undivided instead of infinity or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Does the re-parenting without the checks of SetParent, so callers must rule out cycles and
    /// template mixing. The local pose is untouched; with notify false, activation is not
    /// refreshed.
    /// </summary>
    internal void SetParentInternal(Transform? newParent, bool notify)
    {
        var oldParent = parent;
        oldParent?.children.Remove(this);
        parent = newParent;
        var go = GameObject;
        if (!go.IsTemplate)
        {
            // Only parentless objects are in the scene's root list. This must run before the scene
            // is reassigned below, or the old scene would keep the object as a root.
            if (oldParent is null) go.Scene?.RemoveRoot(go);
            if (newParent is null)
            {
                go.Scene?.AddRoot(go);
            }
            else if (newParent.GameObject.Scene != go.Scene)
            {
                // The whole subtree moves to the new parent's scene, so parent and descendants
                // share one scene.
                SetSceneRecursive(newParent.GameObject.Scene);
            }
        }
        newParent?.children.Add(this);
        MarkDirty();
        // Comes last, when the parent, child lists, scene and cache already agree. Templates and
        // destroyed objects are skipped.
        if (notify && !go.IsTemplate && !go.IsDestroyed) World.Require().RefreshActivation(go);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    internal void SetSceneForRoot(Scene scene) => SetSceneRecursive(scene);

    public void DetachChildren()
    {
        // Iterates over a copy, because each SetParent call removes an entry from the children
        // list.
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>True when this is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform? other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        // Goes down one level per path part and takes the first match that is not destroyed,
        // without backtracking: if two children are named "a" and only the second has a "b", "a/b"
        // gives null.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.Name == part && !c.GameObject.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Searches the sibling list, so the cost grows with its length. A root without a scene reports
    /// 0.
    /// </summary>
    public int GetSiblingIndex() => parent is null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        parent.children.Remove(this);
        // The upper bound is the count after removal, which means append. With three children,
        // int.MaxValue is clamped to 2 and the transform ends up last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // ---- cache ----

    private void MarkDirty()
    {
        // Descendants of a dirty transform are already dirty, so the walk can stop. It also means
        // no further move is reported until a refresh clears the flag.
        if (dirty) return;
        dirty = true;
        if (moveWatchers > 0) QueueMove();
        foreach (var c in children) c.MarkDirty();
    }

    private void QueueMove()
    {
        if (moveQueued) return;
        moveQueued = true;
        moveSink!.TransformMoved(this);
    }

    /// <summary>
    /// Starts telling <paramref name="sink"/> of every change to this transform's world pose, the first right away
    /// (the pose may have changed before anyone listened). One sink per transform; calls are counted.
    /// </summary>
    internal void WatchMoves(ITransformMoveSink sink)
    {
        if (moveWatchers > 0 && !ReferenceEquals(moveSink, sink))
            throw new InvalidOperationException("A transform reports its moves to one sink.");
        moveSink = sink;
        moveWatchers++;
        // A transform that is already dirty would return early from MarkDirty and never report, so
        // the first report is made here without waiting for a change.
        QueueMove();
    }

    internal void UnwatchMoves()
    {
        if (moveWatchers == 0) return;
        if (--moveWatchers == 0) moveSink = null;
    }

    /// <summary>The sink took a reported move: refreshes the pose, so the next change is reported again.</summary>
    internal void TakeMove()
    {
        // Both steps are needed: clearing the flag lets QueueMove report again, and the refresh
        // clears dirty so that the next MarkDirty gets as far as QueueMove.
        moveQueued = false;
        Refresh();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Vectors are multiplied from the left here, so scale applies first, then rotation, then
        // translation, and the parent's matrix follows on the right.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            // Normalizing keeps rounding errors from building up along deep hierarchies. The
            // rotation is cached separately because the matrix also contains scale.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    internal void CopyLocalPose(Transform from)
    {
        // Takes the local values only, so the world pose matches the source only if the parents'
        // poses match. The rotation was normalized when the source stored it.
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        MarkDirty();
    }
}
