using Zarnik.Engine;

namespace YVK;

/// <summary>Receives the fireball animation's events: a ball of the sequence, and the attack's end.</summary>
public sealed class FireballCreator : Component
{
    public FireBallThrower? fireballAbility;

    protected override void Awake() => fireballAbility ??= GetComponent<FireBallThrower>();

    public void CreateFireball() => fireballAbility?.ThrowFireBall();

    /// <summary>Ends every fireball throw the hero carries (both twins started on the same press).</summary>
    public void EndFireBall()
    {
        foreach (var thrower in GetComponents<FireBallThrower>()) thrower.EndFireballAttack();
    }
}
