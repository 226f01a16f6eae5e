using Zarnik.Engine;

namespace YVK;

/// <summary>On the crosshair: each fire attempt (a shot or an empty click) plays its "Shooting" animation.</summary>
public sealed class CrossHairScript : Component
{
    public Animator? crossHairAnim;

    protected override void OnEnable() => ShooterAbility.shootingEvent += AnimateCrossHair;

    protected override void OnDisable() => ShooterAbility.shootingEvent -= AnimateCrossHair;

    public void AnimateCrossHair(bool isShooting) => crossHairAnim?.Play(ZKConstants.ShootingAnimCrossHair, 0, 0f);

    /// <summary>The crosshair's two states: at rest, and the short kick of a shot.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("CrossHair");
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState("Idle", 1f);
        idle.Loop = true;
        var shooting = m.AddState("Shooting", 0.15f);
        m.DefaultState = idle;
        var back = shooting.AddTransition(idle);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        return c;
    }
}
