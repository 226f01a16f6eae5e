using Zarnik.Engine;

/// <summary>The big fireball's damage collider, switched on once the ball is well away from the hero.</summary>
public sealed class SpiritBombScript : Component
{
    public Collider? damageCollider;

    public void EnableCollider(bool enable)
    {
        if (damageCollider is not null) damageCollider.Enabled = enable;
    }

    protected override void OnDisable() => EnableCollider(false);
}
