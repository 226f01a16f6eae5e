using Zarnik.Engine;

namespace YVK;

/// <summary>Receives the fireball animation's events: a ball of the sequence, and the attack's end.</summary>
public sealed class FireballCreator : Component
{
    public FireBallAbility? fireballAbility;

    protected override void Awake() => fireballAbility ??= GetComponent<FireBallAbility>();

    public void CreateFireball() => fireballAbility?.ThrowFireBall();

    public void EndFireBall() => fireballAbility?.EndFireballAttack();
}
