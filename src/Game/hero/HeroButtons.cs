using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The one-shot hero buttons, in one table: the input name, the keyboard key (none when only the screen or the pad
/// drives it), the latch on <see cref="CharacterInput"/> and the <see cref="InputModel"/> field its press goes to (none
/// when the model does not carry it). The input latches, copies and clears from this table, and the key bindings come
/// from it, so a new attack is one row.
/// </summary>
public static class HeroButtons
{
    public delegate ref bool LatchField(CharacterInput input);

    public delegate void ModelField(ref InputModel model, bool value);

    public sealed record OneShot(string Name, KeyCode? Key, LatchField Latch, ModelField? Model);

    public static readonly IReadOnlyList<OneShot> OneShots =
    [
        new("Jump", null, c => ref c.jumpInput, (ref InputModel m, bool v) => m.jumpInput = v),
        new("SuperKick", KeyCode.Alpha1, c => ref c.superKickInput, (ref InputModel m, bool v) => m.superKickInput = v),
        new("FireTorch", KeyCode.Alpha2, c => ref c.fireTorchInput, (ref InputModel m, bool v) => m.fireTorchInput = v),
        new("FireThrow", KeyCode.Alpha3, c => ref c.fireBallThrowInput, (ref InputModel m, bool v) => m.fireBallThrowInput = v),
        new("BigFireBall", KeyCode.RightBracket, c => ref c.BigFireBallThrowInput, null),
        new("Rope", null, c => ref c.ropeInput, (ref InputModel m, bool v) => m.ropeInput = v),
        new("ChangeCloth", KeyCode.C, c => ref c.changeClothInput, (ref InputModel m, bool v) => m.changeClothInput = v),
        new("FlyingInput", null, c => ref c.flyingInput, (ref InputModel m, bool v) => m.flyingInput = v),
        new("Tornado", KeyCode.Alpha4, c => ref c.torandoInput, (ref InputModel m, bool v) => m.tornadoInput = v),
        new("Ttornado", KeyCode.Alpha9, c => ref c.TtornadoInput, (ref InputModel m, bool v) => m.TtornadoInput = v),
        new("ThunderAttack", KeyCode.Alpha5, c => ref c.thunderAttackInput, (ref InputModel m, bool v) => m.thunderAttack = v),
        new("RunAttack", KeyCode.Alpha7, c => ref c.runAttackInput, (ref InputModel m, bool v) => m.runAttack = v),
        new("SharkAttack", KeyCode.Alpha6, c => ref c.sharkAttackInput, (ref InputModel m, bool v) => m.sharkAttack = v),
        new("TornadoAttack", KeyCode.Alpha8, c => ref c.tornadoAttackInput, (ref InputModel m, bool v) => m.tornadoAttack = v),
        new("WeatherEffectInput", null, c => ref c.WeatherEffectInput, (ref InputModel m, bool v) => m.WeatherEffect = v),
        new("BlueBlazeAttackInput", KeyCode.B, c => ref c.BlueBlazeAttackInput, (ref InputModel m, bool v) => m.BlueBlazeAttackInput = v),
        new("FireRainAttackInput", KeyCode.G, c => ref c.FireRainAttackInput, (ref InputModel m, bool v) => m.FireRainAttackInput = v),
        new("HammerMagicAttackInput", KeyCode.H, c => ref c.HammerMagicAttackInput, (ref InputModel m, bool v) => m.HammerMagicAttackInput = v),
        new("SwordMagicAttackInput", KeyCode.J, c => ref c.SwordMagicAttackInput, (ref InputModel m, bool v) => m.SwordMagicAttackInput = v),
        new("AttractionAttackInput", KeyCode.K, c => ref c.RunAttractionAttackInput, (ref InputModel m, bool v) => m.Attraction_AttackBool = v),
    ];

    /// <summary>The data-driven attacks' buttons (latched by the input's attack list, not by this table), with their
    /// keys and pad buttons.</summary>
    public static readonly IReadOnlyList<(string Name, KeyCode Key, PadButton? Pad)> AttackEntryKeys =
    [
        ("NewGroundSmash", KeyCode.Alpha0, null),
        ("ElectricWebAttack", KeyCode.T, null),
        ("KamehamehaAttack", KeyCode.Minus, PadButton.DpadUp),
        ("JumpSmash", KeyCode.Equals, PadButton.DpadDown),
    ];

    /// <summary>Held hero buttons on the keyboard besides the core ones (jump, sprint, fire, rope, flight).</summary>
    public static readonly IReadOnlyList<(string Name, KeyCode Key)> HeldKeys =
    [
        ("HulkSmash", KeyCode.V),
        ("LazerEye", KeyCode.L),
    ];
}
