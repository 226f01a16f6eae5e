using System.Numerics;
using Zarnik.Engine;

/// <summary>Pushes its body once along the line from one object to another.</summary>
public sealed class DirectionTest : Component
{
    public Transform? player;
    public Transform? target;

    protected override void Start()
    {
        if (player is null || target is null || GetComponent<Rigidbody>() is not { } body) return;
        var d = target.Position - player.Position;
        if (d.LengthSquared() < 1e-8f) return;
        body.AddForce(Vector3.Normalize(d), ForceMode.Impulse);
    }
}
