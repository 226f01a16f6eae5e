namespace YVK;

/// <summary>Deals the blow of <see cref="ThunderAttackAbility"/> between 0.2 and 0.8 of its state.</summary>
public sealed class ThunderAttackCallBack() : WindowAttackStateCallBack<ThunderAttackAbility>(0.2f, 0.8f);
