/*
 * Burns and draws a ray between two stored points while the component is enabled. Aim stores the
 * points, FixedUpdate casts along them and damages what it meets, and Draw builds the visible beam
 * from the same pair. The points keep their last values until Aim is called again, so a moving
 * boss or target needs a fresh call.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A boss's beam while its object is shown: a thick glowing ray from the boss's eyes to where it is aimed, burning
/// the first receiver on the way every half second.
/// </summary>
public sealed class BossBeam : Component, IDrawable, IBeamDamage
{
    public const float TickSeconds = 0.5f;

    public Vector3 from;
    public Vector3 to;
    public float lazerDamage = 20f;
    public float thickness = 0.35f;
    public Color color = new(1f, 0.25f, 0.15f);
    public Transform? owner;

    private float sinceTick;

    public float BeamDamage
    {
        get => lazerDamage;
        set => lazerDamage = value;
    }

    public void Aim(Vector3 start, Vector3 end)
    {
        from = start;
        to = end;
    }

    /// <summary>
    /// Starts with a full timer, so the first physics step after enabling can already burn instead
    /// of waiting half a second.
    /// </summary>
    protected override void OnEnable() => sinceTick = TickSeconds;

    protected override void FixedUpdate()
    {
        sinceTick += Time.FixedDeltaTime;
        if (sinceTick < TickSeconds) return;
        var d = to - from;
        var length = d.Length();
        if (length < 1e-3f) return;
        var dir = d / length;
        // The loop acts on the nearest collider that is not the owner's, so the hits must be
        // sorted by distance. The extra 0.5 reaches slightly past the aimed point.
        foreach (var hit in Physics.RaycastAll(from, dir, length + 0.5f, Physics.AllLayers, QueryTriggerInteraction.Ignore).OrderBy(h => h.Distance))
        {
            if (hit.Collider is not { } c || (owner is not null && c.Transform.IsChildOf(owner))) continue;
            // A collider without a receiver, such as a wall, blocks the beam. The timer is not
            // reset, so the next physics step tries again.
            if (c.GetComponent<IHitable>() is not { } target) break;
            sinceTick = 0f;
            var name = owner?.GameObject.GetComponent<BossModeEnemy>()?.BossName ?? GameObject.Name;
            BossTrace.Write($"{name} hit {c.GameObject.Name} {lazerDamage:0.##}");
            CombatHits.Deliver(target, new HitableData { damageAmount = lazerDamage, isLazer = true, hasFire = true }, CombatHits.Fire);
            break;
        }
    }

    public void Draw(DrawList list)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-3f) return;
        // The length is scaled along Y, so Y is turned onto the beam's direction. Scale has to
        // come first in the product, then rotation, then translation.
        var rotation = Rotations.FromToRotation(Vector3.UnitY, d / length);
        var mid = (from + to) * 0.5f;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(thickness, length, thickness) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(mid), color));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(thickness * 0.45f, length, thickness * 0.45f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(mid), new Color(1f, 0.95f, 0.8f)));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Sphere, Matrix4x4.CreateScale(thickness * 2.4f) * Matrix4x4.CreateTranslation(to), color));
    }
}
