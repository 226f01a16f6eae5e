namespace YVK;

/// <summary>
/// The fireball throw: fire gathers in the hero's hands, the attack camera swings out ahead of him and he hurls
/// fireballs from the pool at what the camera looks at; each bursts where it lands. Every start counts one use of
/// the big fireball, turns the hero along his aim and marks a special attack until the camera is back.
/// </summary>
public sealed class FireBallAbility : FireBallThrower
{
    protected override void OnThrowStarted(ZarnikController c)
    {
        SpecialAttackAnimationCallbackHandler.InvokeSpecialAttackEventManually(SpecialAbilityType.BIG_FIREBALL);
        c.isSpecialAttackActive = true;
        SpecialAttackArea.TurnTowardStrafe(c, 1f);
    }

    public override void EndFireballAttack()
    {
        // The hands' fire marked a custom action; the attack's end is where it stops, or every other special attack
        // would stay blocked.
        if (playerController is { } c) c.customAction = false;
        base.EndFireballAttack();
    }

    protected override void OnThrowFinished()
    {
        if (playerController is { } c) c.isSpecialAttackActive = false;
    }
}
