/*
 * Turns the animator's trigger names into integer hashes once, when the class is initialised, so
 * callers can share the values instead of hashing strings at each use. The strings must match the
 * controller's trigger names exactly.
 */
using Zarnik.Engine;

/// <summary>The trigger hashes of the simple boss controller's animator.</summary>
public static class AnimationNames
{
    public static readonly int attack1TriggerName = Animator.StringToHash("Attack1");
    public static readonly int attack2TriggerName = Animator.StringToHash("Attack2");
    public static readonly int attack3TriggerName = Animator.StringToHash("Attack3");
    public static readonly int SkillTriggerName = Animator.StringToHash("Skill1");
    public static readonly int Skil2TriggerName = Animator.StringToHash("Skill2");
    public static readonly int Skil3TriggerName = Animator.StringToHash("Skill3");
    public static readonly int idleTriggerName = Animator.StringToHash("Idle");
    /// <summary>
    /// Hashes the same "Run" string as runTriggerName, so both fields address one trigger.
    /// </summary>
    public static readonly int walkTriggerName = Animator.StringToHash("Run");
    public static readonly int runTriggerName = Animator.StringToHash("Run");
    public static readonly int dieTriggerName = Animator.StringToHash("Die");
}
