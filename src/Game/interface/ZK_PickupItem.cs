using Zarnik.Engine;

/// <summary>A pickup placed in the world: money pays 500 coins at once on the hero's touch; any kind is removed.</summary>
public sealed class ZK_PickupItem : Component, ITriggerEnterHandler
{
    public const int MoneyReward = 500;

    public PickupType m_pickupType;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG) || IsDestroyed) return;
        if (m_pickupType == PickupType.MONEY) GlobalGameManager.Instance?.addToCoins(MoneyReward, false);
        Destroy(GameObject);
    }
}
