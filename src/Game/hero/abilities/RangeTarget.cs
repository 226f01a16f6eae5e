using Zarnik.Engine;

namespace YVK;

/// <summary>A standing practice target: it only records what hits it. The auto-aim may lock onto it.</summary>
public sealed class RangeTarget : Component, IHitable, IAimLockable
{
    public int hits;
    public float damageTaken;
    public string lastKind = string.Empty;
    public readonly List<HitableData> records = new();
    public float lockOffset = 1.3f;

    /// <summary>Shots that struck it and bullets among them, for the probes.</summary>
    public int bulletHits;

    public void ApplyDamage(HitableData hitableData)
    {
        hits++;
        damageTaken += hitableData.damageAmount;
        lastKind = CombatHits.KindOf(hitableData);
        if (hitableData.isRangedWeapon) bulletHits++;
        records.Add(hitableData);
        CombatAudio.Play(this, Zarnik.Game.GameSounds.Hit);
        // Bullets show their own impact; a blow or a blast gets sparks at the chest.
        if (!hitableData.isRangedWeapon && ObjectPoolerHandler.objectPooler?.GetObject(GetHitFx()) is { } fx)
        {
            fx.Transform.Position = Transform.Position + new System.Numerics.Vector3(0f, lockOffset, -0.2f);
            fx.SetActive(true);
        }
    }

    public string GetHitFx() => "spark";

    public string GetElectricHitFX() => "ElectricImpact";

    public string GetFireHitFX() => "FireNPC";

    public float GetLockOffset() => lockOffset;
}
