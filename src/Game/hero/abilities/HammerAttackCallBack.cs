namespace YVK;

/// <summary>The hammer's window: the same blow as its timer's, between 0.45 and 0.6 of its state, with no end step at
/// the state's exit.</summary>
public sealed class HammerAttackCallBack() : WindowAttackCallBack<HammerMagicAttack>(0.45f, 0.6f)
{
    protected override void Damage(HammerMagicAttack attack) => attack.CastDamage();
}
