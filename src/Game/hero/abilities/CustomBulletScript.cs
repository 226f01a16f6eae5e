using Zarnik.Engine;

namespace YVK;

/// <summary>An enemy's visual bullet: flies at its target and is gone within 0.8 s; it deals no damage.</summary>
public sealed class CustomBulletScript : Component
{
    public Transform? target;
    public float speed = 60f;

    protected override void Start() => Destroy(GameObject, 0.8f);

    protected override void Update()
    {
        if (target is null || !target.GameObject) return;
        var d = target.Position - Transform.Position;
        if (d.LengthSquared() > 1e-10f) Transform.Rotation = Rotations.LookRotation(d);
        var step = speed * Time.DeltaTime;
        Transform.Position = d.Length() <= step ? target.Position : Transform.Position + System.Numerics.Vector3.Normalize(d) * step;
        if (System.Numerics.Vector3.Distance(Transform.Position, target.Position) < 1.5f) Destroy(GameObject);
    }
}
