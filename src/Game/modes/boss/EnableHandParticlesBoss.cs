/*
 * Switches both hand-spell objects of a boss on at state entry and off at exit, always on the
 * enemy found at the latest entry.
 */
using Zarnik.Engine;

/// <summary>Lights the boss's hand spells while the state carrying it plays.</summary>
public sealed class EnableHandParticlesBoss : StateMachineBehaviour
{
    public BossModeEnemy? bossModeEnemy;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        bossModeEnemy = animator.GetComponent<BossModeEnemy>();
        Show(true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(false);

    private void Show(bool on)
    {
        // An animator without the enemy, or an enemy without attack objects, shows nothing.
        if (bossModeEnemy?.attackObjects is not { } fx) return;
        fx.leftHandSpell?.SetActive(on);
        fx.rightHandSpell?.SetActive(on);
    }
}
