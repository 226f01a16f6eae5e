namespace YVK;

/// <summary>The blue blaze: twin blue flames in the hero's hands, a ring of blue fire bursting round him.</summary>
public sealed class BlueBlazeAttack : MagicAttackAbility
{
    public bool BlueBlazeAttackInput;

    public override string? StartButton => "BlueBlazeAttackInput";
    public override string StateName => "BlueBlaze";
    protected override string AnalyticsEvent => "SH_BB";
    protected override ref bool InputCopy => ref BlueBlazeAttackInput;
    protected override bool ReadInput(in InputModel model) => model.BlueBlazeAttackInput;
    protected override bool UnarmsForCast => false;
    protected override bool RearmsAfterCast => false;
}
