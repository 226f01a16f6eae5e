namespace YVK;

/// <summary>Deals the blow of <see cref="RunAttckAbility"/> between 0.35 and 0.6 of its state.</summary>
public sealed class RunSmashAttackCallBack() : WindowAttackStateCallBack<RunAttckAbility>(0.35f, 0.6f);
