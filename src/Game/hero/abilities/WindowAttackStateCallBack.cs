namespace YVK;

/// <summary>The window behaviour of the window attacks: the blow, then the attack's end at the state's exit.</summary>
public abstract class WindowAttackStateCallBack<TAbility>(float start, float end) : WindowAttackCallBack<TAbility>(start, end)
    where TAbility : WindowAttackAbility
{
    protected override void Damage(TAbility attack) => attack.CastDamage();

    protected override void Complete(TAbility attack) => attack.CompleteAttack();
}
