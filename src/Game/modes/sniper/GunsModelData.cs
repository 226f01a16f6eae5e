using Zarnik.Engine;

/// <summary>Upgrade levels bought for one owned sniper gun, by upgrade name.</summary>
[DeepCopy]
public sealed class GunsModelData
{
    public Dictionary<string, int> update = new();
}
