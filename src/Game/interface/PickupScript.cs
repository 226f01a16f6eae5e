using YVK;
using Zarnik.Engine;

/// <summary>Money dropped by an enemy: the hero's touch pays one of a few amounts with a rising "+n" popup (the coins
/// arrive when the popup fades) and removes it.</summary>
public sealed class PickupScript : Component, ITriggerEnterHandler
{
    public PickupType pickupType = PickupType.MONEY;
    public int[] coinsReward = [100, 150, 200, 250, 300];

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG) || IsDestroyed) return;
        if (coinsReward.Length > 0)
        {
            var amount = coinsReward[GameRandom.Range(0, coinsReward.Length)];
            LocalGameManager.instance?.AddPoints(amount, Transform.Position);
        }
        Destroy(GameObject);
    }
}
