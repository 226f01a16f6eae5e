using Zarnik.Engine;

/// <summary>
/// A street prop that rests as a kinematic body until the hero or a cone runs into it, then tumbles under physics for
/// a few seconds after the last touch and settles kinematic again.
/// </summary>
public sealed class AmbientKinematicBody : Component, ITriggerEnterHandler
{
    /// <summary>The layer ray casts ignore.</summary>
    public const int IgnoreRaycastLayer = 2;

    public Rigidbody? rb;
    public float kinematicTimeThreshold = 5f;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        GameObject.Layer = IgnoreRaycastLayer;
        foreach (var child in Transform.Children) child.GameObject.Layer = IgnoreRaycastLayer;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (rb is null) return;
        var source = other.GameObject;
        bool cone = source.CompareTag("Cone");
        if (!cone && !source.CompareTag("Player")) return;
        rb.IsKinematic = false;
        if (cone)
        {
            var push = rb.Mass * 100f;
            rb.AddForce(source.Transform.Forward * push);
            // The push starts where the cone is.
            rb.AddExplosionForce(push, source.Transform.Position, 20f, 10f);
        }
        CancelInvoke(nameof(turnKinemtic));
        Invoke(nameof(turnKinemtic), kinematicTimeThreshold);
    }

    private void turnKinemtic()
    {
        if (rb is not null) rb.IsKinematic = true;
    }
}
