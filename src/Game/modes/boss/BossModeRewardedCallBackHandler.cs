using YVK;
using Zarnik.Engine;

/// <summary>Stands the hero up at full health when a revive has been paid for.</summary>
public sealed class BossModeRewardedCallBackHandler : Component
{
    public Health? playerHealth;

    protected override void OnEnable() => BossModeGPUIHandler.healthRestoreEvent += RevivePlayer;

    protected override void OnDisable() => BossModeGPUIHandler.healthRestoreEvent -= RevivePlayer;

    public void RevivePlayer() => playerHealth?.HealPlayer();
}
