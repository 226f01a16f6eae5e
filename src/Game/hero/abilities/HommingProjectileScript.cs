using Zarnik.Engine;

namespace YVK;

/// <summary>A homing shot: every frame it turns to its target and is pushed toward it, harder the farther it is.</summary>
// Waits for the homing projectiles of the mission enemies.
public sealed class HommingProjectileScript : Component
{
    public Transform? target;
    public Rigidbody? mRB;

    protected override void Awake() => mRB ??= GetComponent<Rigidbody>();

    public void SetTarget(Transform? newTarget) => target = newTarget;

    protected override void Update()
    {
        if (target is null || !target.GameObject) return;
        Debug.LogError("Fireball: " + GameObject.Name + "target: " + target.GameObject.Name);
        var d = target.Position - Transform.Position;
        if (d.LengthSquared() > 1e-10f) Transform.Rotation = Rotations.LookRotation(d);
        mRB?.AddForce(100f * d);
    }
}
