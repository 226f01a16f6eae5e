namespace YVK;

/// <summary>The sword: a long shining blade, swept in a circle of violet light.</summary>
public sealed class SwordMagicAttack : MagicAttackAbility
{
    public bool SwordMagicAttackInput;

    public override string? StartButton => "SwordMagicAttackInput";
    public override string StateName => "SwordCast";
    protected override string AnalyticsEvent => "SH_SA";
    protected override ref bool InputCopy => ref SwordMagicAttackInput;
    protected override bool ReadInput(in InputModel model) => model.SwordMagicAttackInput;
}
