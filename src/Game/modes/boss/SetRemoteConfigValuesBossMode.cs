using YVK;
using Zarnik.Engine;

/// <summary>Gives the boss scene's hero the record's health. It must wake before the player manager is enabled, which
/// hands the test values to the robot when its <c>testing</c> switch is set.</summary>
public sealed class SetRemoteConfigValuesBossMode : Component
{
    public PlayerManager? playerManager;

    protected override void Awake()
    {
        if (playerManager is null || GlobalGameManager.Instance is not { } ggm) return;
        var health = ggm.remoteSettingsBossMode.bossModeRemoteSettings.playerHealthInBossMode;
        playerManager.testHealth = health;
        playerManager.testMaxHealth = health;
    }
}
