using Zarnik.Engine;

namespace YVK;

/// <summary>A health pickup: the current player who touches it is healed and the pickup is used up.</summary>
public sealed class HealthRefiller : Component, ITriggerEnterHandler
{
    /// <summary>What a vehicle form is refilled to.</summary>
    public const float VehicleRefill = 2000f;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") && other.AttachedRigidbody?.CompareTag("Player") != true) return;
        if (PlayerManager.instance?.currentPlayer is not { } player) return;
        var health = player.GameObject.GetComponent<Health>();
        if (health is null) return;
        // The robot heals to its maximum (and comes back if it was dead); a vehicle form gets a fixed refill.
        if (player.GameObject.GetComponent<ZarnikController>() is not null) health.HealPlayer();
        else health.currentHealth = VehicleRefill;
        Destroy(GameObject);
    }
}
