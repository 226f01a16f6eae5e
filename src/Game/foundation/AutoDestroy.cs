using Zarnik.Engine;

/// <summary>Removes a one-off effect a set time after it starts.</summary>
public sealed class AutoDestroy : Component
{
    public float DestroyTime;

    protected override void Start() => Invoke(nameof(DestroyParticles), DestroyTime);

    public void DestroyParticles() => Destroy(GameObject);
}
