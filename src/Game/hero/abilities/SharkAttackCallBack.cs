namespace YVK;

/// <summary>Deals the blow of <see cref="SharkAttackAbility"/> between 0.45 and 0.6 of its state.</summary>
public sealed class SharkAttackCallBack() : WindowAttackStateCallBack<SharkAttackAbility>(0.45f, 0.6f);
