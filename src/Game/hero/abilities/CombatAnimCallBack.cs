using Zarnik.Engine;

namespace YVK;

/// <summary>One limb's hit window in a punch or kick state, in normalised state time.</summary>
public sealed class CombatAnimCallBack : StateMachineBehaviour
{
    public BodyPart part;

    /// <summary>Shared by every copy: the unarmed ability found first (found again once it is destroyed, as after a
    /// scene load or in a new run).</summary>
    [RunState]
    public static CombatAbility? combat;
    [RunState]
    private static World? foundIn;
    public float enableColliderNormalizedTime = 0.3f;
    public float disableCameraNormalizeTime = 0.6f;
    public bool enableTrigger;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (combat is null || !combat || !ReferenceEquals(foundIn, World.Current))
        {
            combat = animator.GetComponentInChildren<CombatAbility>();
            foundIn = World.Current;
        }
        enableTrigger = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var t = stateInfo.NormalizedTime;
        if (enableColliderNormalizedTime < t && t < disableCameraNormalizeTime && !enableTrigger)
        {
            enableTrigger = true;
            combat?.EnableDiableHitbox(true, part);
            if (combat) CombatAudio.Play(combat!, Zarnik.Game.GameSounds.Punch);
        }
        else if (t > disableCameraNormalizeTime && enableTrigger)
        {
            enableTrigger = false;
            combat?.EnableDiableHitbox(false, part);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        enableTrigger = false;
        if (combat is null || !combat) return;
        combat.EnableDiableHitbox(false, part);
    }
}
