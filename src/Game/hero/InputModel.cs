using System.Numerics;

namespace YVK;

/// <summary>
/// What the player asks of the hero in one physics step. A value type: the input builds one and the controller keeps
/// its own copy, so nothing downstream can change the input's record.
/// </summary>
public struct InputModel
{
    /// <summary>Camera forward × vertical + camera right × horizontal; not normalised.</summary>
    public Vector3 freeMoveDirection;

    /// <summary>Facing while strafing: camera forward, or the unit direction to the aim target.</summary>
    public Vector3 strafeMoveDirection;

    public float horizontal;
    public float vertical;

    /// <summary>Flight axes.</summary>
    public float upDown;
    public float leftRight;

    public bool ropeInput;
    public bool jumpInput;
    public bool fireInput;
    public bool lazerAttack;
    public bool sprintInput;
    public bool superKickInput;
    public bool changeClothInput;
    public bool fireTorchInput;
    public bool fireBallThrowInput;
    public bool bigFireBallThrowInput;
    public bool tornadoInput;
    public bool flyingInput;
    public bool thunderAttack;
    public bool sharkAttack;
    public bool runAttack;
    public bool WeatherEffect;
    public bool BlueBlazeAttackInput;
    public bool FireRainAttackInput;
    public bool HammerMagicAttackInput;
    public bool SwordMagicAttackInput;
    public bool Attraction_AttackBool;
    public bool hulkSmash;
    public bool tornadoAttack;
    public bool TtornadoInput;

    /// <summary>How hard the stick is pushed, 0..1; the combat gates need it at rest.</summary>
    public readonly float MoveAmount => Math.Clamp(MathF.Abs(horizontal) + MathF.Abs(vertical), 0f, 1f);
}
