using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A beam between two points: each call draws it and hits the first thing on the line, so a beam held on a target
/// damages it once per physics step. Used by the laser eyes, the data-driven beam and the bosses.
/// </summary>
public sealed class Lazer : Component, IBeamDamage
{
    public GameObject? endParticel;
    public LineRenderer? line;
    public float lazerDamage = 5f;

    /// <summary>The damage of one hit, as the boss record may set it.</summary>
    public float BeamDamage { get => lazerDamage; set => lazerDamage = value; }
    public bool fireWeapon = true;
    public bool isExplosion = true;
    public bool isEnemyLazer;
    public LayerEyeAbility? lazereyeAbility;

    /// <summary>How its hits are traced: the eyes' laser, or the hand beam's own kind.</summary>
    public string hitKind = CombatHits.Laser;

    /// <summary>The aim point lies on a surface: the ray reaches a hair past it so rounding never misses that surface.</summary>
    public const float ReachMargin = 0.01f;

    /// <summary>Calls that reached a receiver.</summary>
    public int hitCount;

    public void Play(Vector3 origin, Vector3 destination)
    {
        if (!isEnemyLazer && lazereyeAbility is not null && !lazereyeAbility.CanFire()) return;
        if (line is not null)
        {
            if (line.PositionCount < 2) line.PositionCount = 2;
            line.SetPosition(0, origin);
            line.SetPosition(1, destination);
        }
        var along = destination - origin;
        var length = along.Length();
        if (length > 1e-4f && Physics.Raycast(origin, along / length, out var hit, length + ReachMargin) && Receiver(hit) is { } target)
        {
            var record = new HitableData { damageAmount = lazerDamage };
            if (isExplosion)
            {
                record.isExplosion = true;
                record.explosionForce = 1500f;
                record.explosionRadius = 30f;
                record.explosionPoint = hit.Point;
            }
            else
            {
                record.hasFire = fireWeapon;
            }
            if (isEnemyLazer)
            {
                record.hasHitReaction = true;
                record.reactionAnimationName = "Stun_Enemy";
            }
            else
            {
                record.isLazer = true;
            }
            hitCount++;
            CombatHits.Deliver(target, record, hitKind);
        }
        if (endParticel is not null)
        {
            endParticel.Transform.Position = destination;
            if (length > 1e-4f) endParticel.Transform.Rotation = Rotations.LookRotation(-along / length);
        }
    }

    private static IHitable? Receiver(RaycastHit hit)
    {
        var collider = hit.Collider!;
        var owner = collider.AttachedRigidbody is { } body ? body.GameObject : collider.GameObject;
        return owner.GetComponent<IHitable>();
    }
}
