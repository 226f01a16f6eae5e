using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The fight's part of the hero's animator: the unarmed combo (an entry state cycling "combatId", then a punch, a kick
/// and a second punch with their limbs' hit windows), the blade's swing, the raised gun, the reload and the cloth
/// change. Added to the base layer in code, since its states carry behaviours.
/// </summary>
public static class HeroCombatStates
{
    public const string Combo = "DoingCombat";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string Slash = "MeleeSlash";
    public const string ChangeCloth = "ChangeCloth";
    public const string GrabGun = "Grab Gun";
    public const string GrabGunTrigger = "GrabGun";

    /// <summary>The combo's attacks: pose, striking limb, hit window in normalised time.</summary>
    public static readonly (string Name, string Pose, BodyPart Part, float Open, float Close)[] Attacks =
    [
        ("Combat Punch", PoseTags.Punch, BodyPart.RightHand, 0.25f, 0.6f),
        ("Combat Kick", PoseTags.Kick, BodyPart.RightLeg, 0.3f, 0.65f),
        ("Combat Cross", PoseTags.Punch, BodyPart.LeftHand, 0.25f, 0.6f),
    ];

    public static AnimatorController Add(AnimatorController c)
    {
        if (c.FindParameter("canDoCombat") is not null) return c;
        c.AddInt("weaponId");
        c.AddBool("isAiming");
        c.AddBool("attackInput");
        c.AddTrigger("reload");
        c.AddBool("canDoCombat");
        c.AddInt("combatId");
        c.AddTrigger(GrabGunTrigger);
        c.AddBool("canDoMeleeAttack");

        // The gun ability's IK pass puts the hands on the aim and on the gun's grip.
        c.Layers[0].IKPass = true;
        var m = c.Layers[0].StateMachine;
        var idle = m.States.First(s => s.Name == "Idle");
        var strafe = m.States.FirstOrDefault(s => s.Name == "Strafe");

        var combo = m.AddState(Combo, 0.06f);
        combo.Pose = PoseTags.Idle;
        combo.AddBehaviour<DoingCombat>();
        combo.AddBehaviour<CombatAttackSequencer>().max = Attacks.Length;
        To(idle, combo, 0.05f).AddCondition(AnimatorConditionMode.If, 0f, "canDoCombat");
        for (var i = 0; i < Attacks.Length; i++)
        {
            var (name, pose, part, open, close) = Attacks[i];
            var s = m.AddState(name, 0.5f);
            s.Pose = pose;
            var window = s.AddBehaviour<CombatAnimCallBack>();
            window.part = part;
            window.enableColliderNormalizedTime = open;
            window.disableCameraNormalizeTime = close;
            To(combo, s, 0.04f).AddCondition(AnimatorConditionMode.Equals, i, "combatId");
            Back(s, idle);
        }

        var slash = m.AddState(Slash, 0.6f);
        slash.Pose = PoseTags.Slash;
        slash.AddBehaviour<MellWeaponAnimCallBack>();
        To(idle, slash, 0.05f).AddCondition(AnimatorConditionMode.If, 0f, "canDoMeleeAttack");
        Back(slash, idle);

        var aim = m.AddState(Aim, 0.6f);
        aim.Pose = PoseTags.Shoot;
        aim.Loop = true;
        To(idle, aim, 0.1f).AddCondition(AnimatorConditionMode.If, 0f, "isAiming");
        if (strafe is not null)
        {
            To(strafe, aim, 0.1f).AddCondition(AnimatorConditionMode.If, 0f, "isAiming").AddCondition(AnimatorConditionMode.Less, 0.1f, "moveAmount");
            To(aim, strafe, 0.1f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "moveAmount");
        }
        To(aim, idle, 0.15f).AddCondition(AnimatorConditionMode.IfNot, 0f, "isAiming");

        var reload = m.AddState(Reload, 1.1f);
        reload.Pose = PoseTags.Idle;
        reload.AddBehaviour<ReloadAnimatioCallBack>();
        FromAnyOnTrigger(m, reload, "reload");
        Back(reload, idle);

        // The weapon lesson's reach for the gun: the gun comes into the hand halfway through.
        var grab = m.AddState(GrabGun, 0.8f);
        grab.Pose = PoseTags.Shoot;
        grab.AddBehaviour<TutorialAnimationGun>();
        FromAnyOnTrigger(m, grab, GrabGunTrigger);
        Back(grab, idle);

        var cloth = m.AddState(ChangeCloth, 1.6f);
        cloth.Pose = PoseTags.Special;
        cloth.AddBehaviour<ChanngeClothAnimCallBack>();
        cloth.AddBehaviour<CustomActionCallBack>();
        Back(cloth, idle);
        return c;
    }

    /// <summary>Into <paramref name="state"/> from any other state when <paramref name="trigger"/> is set.</summary>
    private static void FromAnyOnTrigger(AnimatorStateMachine m, AnimatorState state, string trigger)
    {
        var t = m.AddAnyStateTransition(state);
        t.Duration = 0.1f;
        t.CanTransitionToSelf = false;
        t.AddCondition(AnimatorConditionMode.If, 0f, trigger);
    }

    /// <summary>A transition of <paramref name="duration"/> seconds, for conditions to be added.</summary>
    internal static AnimatorStateTransition To(AnimatorState from, AnimatorState to, float duration)
    {
        var t = from.AddTransition(to);
        t.Duration = duration;
        return t;
    }

    /// <summary>Leaves <paramref name="from"/> for <paramref name="to"/> once it has played to <paramref name="at"/>.</summary>
    internal static void Exit(AnimatorState from, AnimatorState to, float at)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = at;
        t.Duration = 0.1f;
    }

    private static void Back(AnimatorState from, AnimatorState idle) => Exit(from, idle, 0.95f);
}
