namespace YVK;

/// <summary>Deals the blow of <see cref="TornadoAttackAbility"/> between 0.74 and 0.9 of its state.</summary>
public sealed class TornadoAttackCalBack() : WindowAttackStateCallBack<TornadoAttackAbility>(0.74f, 0.9f);
