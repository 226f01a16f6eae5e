namespace YVK;

/// <summary>The fire rain: burning stones fall from the night sky round the hero.</summary>
public sealed class FireRainAttack : MagicAttackAbility
{
    public bool FireRainAttackInput;

    public override string? StartButton => "FireRainAttackInput";
    public override string StateName => "FireRain";
    protected override string AnalyticsEvent => "SH_FR";
    protected override ref bool InputCopy => ref FireRainAttackInput;
    protected override bool ReadInput(in InputModel model) => model.FireRainAttackInput;
    protected override bool UnarmsForCast => false;
}
