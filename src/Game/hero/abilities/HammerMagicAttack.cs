namespace YVK;

/// <summary>The hammer: the hero raises a glowing hammer and brings lightning down round him; its state may also carry a window blow.</summary>
public sealed class HammerMagicAttack : MagicAttackAbility
{
    public bool HammerMagicAttackInput;

    public override string? StartButton => "HammerMagicAttackInput";
    public override string StateName => "HammerCast";
    protected override string AnalyticsEvent => "SH_HA";
    protected override ref bool InputCopy => ref HammerMagicAttackInput;
    protected override bool ReadInput(in InputModel model) => model.HammerMagicAttackInput;
}
