using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The data-driven special attacks' part of the hero's animator: one state per attack animation, each marked as a
/// special attack and a custom action, dropping its attack numbers on exit, with the named events that carry out the
/// attack, and back to idle at its end.
/// </summary>
public static class HeroSpecialAttackStates
{
    public const string NewGroundSmash = "NewGroundSmash";
    public const string JumpSmash = "JumpSmash";
    public const string ElectricWeb = "ElectricWebAttack";
    public const string Beam = "KamehamehaAttack";
    public const string BigFireBall = "BigFireBall";

    /// <summary>State, pose, length in seconds and its events (name, normalised time); "Stomp" shakes the view.</summary>
    public static readonly (string Name, string Pose, float Length, (string Event, float At)[] Events)[] States =
    [
        (NewGroundSmash, PoseTags.Special, 1.6f, [("Stomp", 0.42f), ("NewGroundSmash", 0.45f), ("EndGroundSmash", 0.8f)]),
        (JumpSmash, PoseTags.Jump, 1.4f, [("Stomp", 0.52f), ("GroundSlamKill", 0.55f)]),
        (ElectricWeb, PoseTags.Throw, 1f, [("ThrowWeb", 0.45f)]),
        // The beam charges, then burns for 2.6 s from "PerformBeamAttack" on; the state outlasts it a little.
        (Beam, PoseTags.Shoot, 3.8f, [("EnableBeam", 0.1f), ("PerformBeamAttack", 0.24f)]),
        // The big fireball gathers over the hands, is hurled, and the camera comes back.
        (BigFireBall, PoseTags.Throw, 1.8f, [("CreateBigFireBall", 0.12f), ("ThrowBigFireBall", 0.5f), ("EndBigFireBall", 0.85f)]),
    ];

    public static AnimatorController Add(AnimatorController c)
    {
        var m = c.Layers[0].StateMachine;
        if (m.States.Any(s => s.Name == NewGroundSmash)) return c;
        var idle = m.States.First(s => s.Name == "Idle");
        foreach (var (name, pose, length, events) in States)
        {
            var s = m.AddState(name, length);
            s.Pose = pose;
            s.AddBehaviour<SpecialAttackAnimationCallBack>();
            s.AddBehaviour<LoadSpecialAttackData>();
            s.AddBehaviour<CustomActionCallBack>();
            foreach (var (e, at) in events)
            {
                if (e == "Stomp") s.AddEvent("Stomp", at);
                else s.AddEvent(nameof(SpecialAttackAnimationCallbackHandler.AnimatorEvent), at).StringParameter = e;
            }
            var back = s.AddTransition(idle);
            back.HasExitTime = true;
            back.ExitTime = 0.95f;
            back.Duration = 0.1f;
        }
        return c;
    }
}
