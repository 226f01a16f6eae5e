using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The pedestrians' animation sets, one per behaviour state (each state installs its own on the pedestrian): walking
/// with the two greetings, fleeing at a run blended by "Forward", fighting with the gun and the fists. Every set holds
/// the death states a burning or electrocuted pedestrian plays. Walk and run carry the body as far per cycle as their
/// stride reaches on the figure's legs, so the feet stay put on the ground.
/// </summary>
public static class PedestrianAnimations
{
    /// <summary>Metres a walk cycle carries the body, and its seconds.</summary>
    public const float WalkSpeed = 1.3f;
    public const float WalkCycle = 1f;
    public const float RunSpeed = 3.5f;
    public const float RunCycle = 0.6f;
    public const float ShootCycle = 0.6f;
    public const float PunchCycle = 0.8f;

    public const string SparksDeath = "SparksDeath";
    public const string ExplosionDeath = "ExplosionDeath";
    public const string BraveGreeting = "Interaction_1";
    public const string CowardGreeting = "Interaction_2";

    public static AnimatorController Walking()
    {
        var c = new AnimatorController("PedestrianWalk");
        c.AddBool("Walk");
        var sm = c.AddLayer("Base").StateMachine;
        var idle = Loop(sm, "Idle", PoseTags.Idle, 3.2f);
        var walk = Loop(sm, "Walk", PoseTags.Walk, WalkCycle);
        walk.RootVelocity = new Vector3(0f, 0f, WalkSpeed * WalkCycle);
        sm.DefaultState = idle;
        On(idle, walk, 0.2f).AddCondition(AnimatorConditionMode.If, 0f, "Walk");
        On(walk, idle, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, "Walk");
        foreach (var name in new[] { BraveGreeting, CowardGreeting })
        {
            var greet = sm.AddState(name, 2.2f);
            greet.Pose = PoseTags.Wave;
            // A greeting stands on the spot: no walk carried over from the blend.
            greet.Behaviours.Add(new RootMotionOff());
            var back = On(greet, idle, 0.25f);
            back.HasExitTime = true;
            On(greet, walk, 0.2f).AddCondition(AnimatorConditionMode.If, 0f, "Walk");
        }
        AddDeaths(sm);
        return c;
    }

    public static AnimatorController Fleeing()
    {
        var c = new AnimatorController("PedestrianFlee");
        c.AddFloat("Forward");
        c.AddFloat("Turn");
        c.AddBool("OnGround", true);
        c.AddFloat("jump");
        c.AddFloat("jumpLeg");
        var sm = c.AddLayer("Base").StateMachine;
        var run = Loop(sm, "Grounded", PoseTags.Run, RunCycle);
        run.RootVelocity = new Vector3(0f, 0f, RunSpeed * RunCycle);
        run.RootMotionParameter = "Forward";
        sm.DefaultState = run;
        AddDeaths(sm);
        return c;
    }

    public static AnimatorController Attacking()
    {
        var c = new AnimatorController("PedestrianAttack");
        c.AddFloat("Forward");
        c.AddFloat("Turn");
        c.AddBool("OnGround", true);
        c.AddFloat("FireRate", 1f);
        c.AddBool("useRangedWeapon");
        c.AddBool("useMeleeWeapon");
        var sm = c.AddLayer("Base").StateMachine;
        var move = Loop(sm, "Grounded", PoseTags.Run, RunCycle);
        move.RootVelocity = new Vector3(0f, 0f, RunSpeed * RunCycle);
        move.RootMotionParameter = "Forward";
        var shoot = Loop(sm, "Shoot", PoseTags.Shoot, ShootCycle);
        shoot.SpeedParameter = "FireRate";
        shoot.AddEvent("FireBullet", 0.05f);
        var punch = Loop(sm, "Punch", PoseTags.Punch, PunchCycle);
        punch.AddEvent("MeleeAttack", 0.3f);
        sm.DefaultState = move;
        On(move, shoot, 0.1f).AddCondition(AnimatorConditionMode.If, 0f, "useRangedWeapon");
        On(shoot, move, 0.1f).AddCondition(AnimatorConditionMode.IfNot, 0f, "useRangedWeapon");
        On(move, punch, 0.08f).AddCondition(AnimatorConditionMode.If, 0f, "useMeleeWeapon");
        // A swing under way lands before the fighter moves on.
        var stop = On(punch, move, 0.1f);
        stop.HasExitTime = true;
        stop.AddCondition(AnimatorConditionMode.IfNot, 0f, "useMeleeWeapon");
        AddDeaths(sm);
        return c;
    }

    private static AnimatorState Loop(AnimatorStateMachine sm, string name, string pose, float length)
    {
        var s = sm.AddState(name, length);
        s.Pose = pose;
        s.Loop = true;
        return s;
    }

    private static AnimatorStateTransition On(AnimatorState from, AnimatorState to, float seconds)
    {
        var t = from.AddTransition(to);
        t.Duration = seconds;
        return t;
    }

    /// <summary>Shaking, then lying still (played by name, never by a transition into them).</summary>
    private static void AddDeaths(AnimatorStateMachine sm)
    {
        var dead = sm.AddState("Dead", 1f);
        dead.Pose = PoseTags.Dead;
        var sparks = sm.AddState(SparksDeath, 2.4f);
        sparks.Pose = PoseTags.Shock;
        On(sparks, dead, 0.35f).HasExitTime = true;
        var blast = sm.AddState(ExplosionDeath, 1f);
        blast.Pose = PoseTags.Dead;
    }
}
