using System.Numerics;
using Zarnik.Engine;

/// <summary>The camera facing the gun on the upgrade screen: it eases round its target at a fixed distance, or copies
/// a fixed pose when it has none.</summary>
public sealed class MouseOrbitScript : Component
{
    public Transform? target;
    public Transform? position;
    public float distance = 5f;
    public float xSpeed = 2f;
    public float x, y;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        if (GetComponent<Rigidbody>() is { } body) body.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected override void LateUpdate()
    {
        if (target is { } t)
        {
            var rotation = Rotations.Euler(y, x, 0f);
            Transform.Rotation = rotation;
            var goal = t.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
            Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(xSpeed * Time.DeltaTime, 0f, 1f));
            return;
        }
        if (position is { } p)
        {
            Transform.Position = p.Position;
            Transform.Rotation = p.Rotation;
        }
    }
}
