using System.Numerics;
using Zarnik.Engine;

/// <summary>Turns about the vertical only, to face a target (a sign, a guard).</summary>
public sealed class LookAtPlayerYContrained : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target is null) return;
        var p = target.Position;
        Transform.LookAt(new Vector3(p.X, Transform.Position.Y, p.Z));
    }
}
