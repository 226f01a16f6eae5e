using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The ability attacks' part of the hero's animator: one state per attack with its pose and length, the window
/// behaviours on the window attacks' states, the fireball's throws and end, the laser's "layerEye" flag, each state
/// back to idle at its end.
/// </summary>
public static class HeroAttackStates
{
    /// <summary>State, pose, length in seconds.</summary>
    public static readonly (string Name, string Pose, float Length)[] States =
    [
        ("HulkSmash", PoseTags.Special, 1.4f),
        ("Tornado", PoseTags.Swing, 1.6f),
        ("Thunder", PoseTags.Shock, 1.8f),
        ("Shark", PoseTags.Jump, 1.5f),
        ("RunSmash", PoseTags.Land, 1.2f),
        ("BlueBlaze", PoseTags.Throw, 2f),
        ("FireRain", PoseTags.Wave, 2f),
        ("HammerCast", PoseTags.Slash, 2f),
        ("SwordCast", PoseTags.Slash, 1.6f),
        ("Attraction", PoseTags.Punch, 2.4f),
        (FireBallAbility.StateName, PoseTags.Throw, 1.4f),
        (FireTorchAbility.StateName, PoseTags.Punch, 0.6f),
        (SuperKickAbility.StateName, PoseTags.Kick, 1f),
        (ThroughTornadoBallAbility.StateName, PoseTags.Throw, 1.2f),
    ];

    public static AnimatorController Add(AnimatorController c)
    {
        if (c.FindParameter("layerEye") is not null) return c;
        c.AddBool("layerEye");
        var m = c.Layers[0].StateMachine;
        var idle = m.States.First(s => s.Name == "Idle");
        foreach (var (name, pose, length) in States)
        {
            var s = m.AddState(name, length);
            s.Pose = pose;
            switch (name)
            {
                case "HulkSmash": s.AddBehaviour<HulkSmashAnimatioCallBack>(); break;
                case "Tornado": s.AddBehaviour<TornadoAttackCalBack>(); break;
                case "Thunder": s.AddBehaviour<ThunderAttackCallBack>(); break;
                case "Shark": s.AddBehaviour<SharkAttackCallBack>(); break;
                case "RunSmash": s.AddBehaviour<RunSmashAttackCallBack>(); break;
                case "HammerCast": s.AddBehaviour<HammerAttackCallBack>(); break;
                case SuperKickAbility.StateName: s.AddBehaviour<SuperKickCallBack>(); break;
                case ThroughTornadoBallAbility.StateName: s.AddBehaviour<TornadoBallCallBack>(); break;
                case FireBallAbility.StateName:
                    s.AddBehaviour<AddFireToHands>();
                    s.AddBehaviour<ThowFireBalls>();
                    s.AddBehaviour<ThrowFireBallTutorial>();
                    s.AddEvent(nameof(FireballCreator.EndFireBall), 0.85f);
                    break;
            }
            var back = s.AddTransition(idle);
            back.HasExitTime = true;
            back.ExitTime = 0.95f;
            back.Duration = 0.1f;
        }
        // The laser eyes hold the shooting stance from any state while they burn.
        var laser = m.AddState("LayerEye", 1f);
        laser.Pose = PoseTags.Shoot;
        laser.Loop = true;
        foreach (var from in m.States.Where(s => s.Name is "Idle" or "Run" or "Strafe"))
        {
            var t = from.AddTransition(laser);
            t.Duration = 0.08f;
            t.AddCondition(AnimatorConditionMode.If, 0f, "layerEye");
        }
        var off = laser.AddTransition(idle);
        off.Duration = 0.1f;
        off.AddCondition(AnimatorConditionMode.IfNot, 0f, "layerEye");
        return c;
    }
}
