using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The area blow of the window and magic attacks: every receiver within the radius but the hero's own takes a
/// fresh record, once per collider in range.</summary>
public static class SpecialAttackArea
{
    public const float Radius = 20f;

    public static int Cast(Vector3 centre, int layerMask, IHitable? ownHitable, float damage, float radius = Radius)
    {
        var hits = 0;
        foreach (var collider in Physics.OverlapSphere(centre, radius, layerMask))
        {
            if (collider is null || !collider || collider.GetComponent<IHitable>() is not { } receiver) continue;
            if (ReferenceEquals(receiver, ownHitable)) continue;
            CombatHits.Deliver(receiver, new HitableData { damageAmount = damage, hasFire = false }, CombatHits.Special);
            hits++;
        }
        return hits;
    }

    /// <summary>The hero's own receiver, which his attacks never hit.</summary>
    public static IHitable? OwnHitable(ZarnikController controller) => controller.GetComponentInParent<IHitable>() ?? controller.playerHealth;

    /// <summary>The open world's special-attack damage (20 until the remote record says otherwise).</summary>
    public static float OpenWorldDamage => GlobalGameManager.Instance?.specialAttacksDamage ?? 20f;

    /// <summary>Restarts an effect object: off, then on, so its bursts fire again.</summary>
    public static void Restart(GameObject? effect)
    {
        if (effect is null || !effect) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>Logs an attack's analytics event when the analytics service is up.</summary>
    public static void Log(string name)
    {
        if (FbAnalytics.Instance is { } analytics) analytics.LogEvent(name);
    }

    /// <summary>Turns the hero toward the flattened strafe direction (his own forward when that is zero) by the
    /// spherical blend the magic attacks use.</summary>
    public static void TurnTowardStrafe(ZarnikController c, float fraction)
    {
        var t = c.Transform;
        var d = c.actualInput.strafeMoveDirection;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) d = t.Forward with { Y = 0f };
        if (d.LengthSquared() < 1e-6f) return;
        var look = Rotations.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        t.Rotation = Quaternion.Slerp(t.Rotation, look, Math.Clamp(fraction, 0f, 1f));
    }

    /// <summary>Stops the hero's body where it is.</summary>
    public static void Stop(ZarnikController c)
    {
        if (c.mRidibody is { } body && !body.IsKinematic) body.Velocity = Vector3.Zero;
    }
}
