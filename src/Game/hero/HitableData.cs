using System.Numerics;

namespace YVK;

/// <summary>One hit: how much damage, of which kind, from where. Sources make a fresh record per hit.</summary>
public sealed class HitableData
{
    public Vector3 hitNormal;
    public Vector3 meleeHitPoint;
    public bool hasHitForce;
    public bool hasHitDirection;
    public Vector3 direction;
    public float damageAmount = 10f;
    public bool hasFire;
    public bool isElectricAttack;
    public bool isRangedWeapon;
    public bool isExplosion;
    public bool removeUpwardModifier;
    public Vector3 explosionPoint;
    public float explosionForce = 10f;
    public float explosionRadius = 10f;
    public bool addTriggerForce;
    public bool hasHitReaction;
    public string reactionAnimationName = "Normal Hit";
    public bool isLazer;
}
