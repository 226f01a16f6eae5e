using System.Globalization;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The one road by which an attack's damage reaches a receiver: every hit box, gun, projectile and blast delivers through
/// <see cref="Deliver"/>, so the "combat" trace shows every hit the same way, whoever dealt it.
/// </summary>
public static class CombatHits
{
    public const string TraceTopic = "combat";

    public const string Melee = "melee";
    public const string Bullet = "bullet";
    public const string Explosion = "explosion";
    public const string Fire = "fire";
    public const string Electric = "electric";
    public const string Rope = "rope";
    public const string Special = "special";
    public const string Laser = "laser";
    public const string Beam = "beam";

    /// <summary>Applies <paramref name="record"/> to <paramref name="target"/> and traces it as
    /// "hit &lt;object&gt; &lt;damage&gt; &lt;kind&gt;"; without a kind it is read from the record.</summary>
    public static void Deliver(IHitable target, HitableData record, string? kind = null)
    {
        Trace((target as Component)?.GameObject.Name ?? target.GetType().Name, record.damageAmount, kind ?? KindOf(record));
        var health = target as Health ?? (target as Component)?.GetComponentInParent<Health>();
        var wasAlive = health is { isDead: false, isPlayer: false } && health.CompareTag("Enemy");
        var humanoid = target as HumanoidAi;
        var humanoidWasAlive = humanoid is { isDead: false };
        target.ApplyDamage(record);
        // The blow that finishes an enemy gets the kill notice.
        if ((wasAlive && health!.isDead) || (humanoidWasAlive && humanoid!.isDead))
            VeyMessagingSystem.Instance?.showEnemyKilledText(MessagePanelBuilder.EnemyKilled);
    }

    /// <summary>For receivers with their own damage call (the sniper figures): traces the hit, then runs
    /// <paramref name="apply"/>.</summary>
    public static void Deliver(Component target, float damage, string kind, Action apply)
    {
        Trace(target.GameObject.Name, damage, kind);
        apply();
    }

    private static void Trace(string name, float damage, string kind)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(TraceTopic))
            trace.Write(TraceTopic, string.Create(CultureInfo.InvariantCulture, $"hit {name} {damage:0.##} {kind}"));
    }

    /// <summary>The kind a record stands for: the blast, the element, the bullet, the beam, else a blow.</summary>
    public static string KindOf(HitableData record) =>
        record.isExplosion ? Explosion
        : record.isElectricAttack ? Electric
        : record.isRangedWeapon ? Bullet
        : record.hasFire ? Fire
        : record.isLazer ? Special
        : Melee;
}
