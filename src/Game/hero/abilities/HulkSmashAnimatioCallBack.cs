namespace YVK;

/// <summary>Deals the blow of <see cref="HulkSmashAbility"/> between 0.5 and 0.7 of its state.</summary>
public sealed class HulkSmashAnimatioCallBack() : WindowAttackStateCallBack<HulkSmashAbility>(0.5f, 0.7f);
