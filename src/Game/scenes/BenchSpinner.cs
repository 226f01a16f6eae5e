using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Turns its object a little every frame.</summary>
public sealed class BenchSpinner : Component
{
    public float speed = 45f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
}
