using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A developer's hand on the hero's controls: pushes the movement axes, in the camera's frame as a player would, until
/// the hero stands within <see cref="arrival"/> of the target or <see cref="giveUp"/> seconds have passed.
/// </summary>
public sealed class WalkToPoint : Component
{
    public Vector3 target;
    public float arrival = 0.6f;
    public float giveUp = 8f;
    public bool walking;

    private float elapsed;

    public void Begin(Vector3 point)
    {
        target = point;
        elapsed = 0f;
        walking = true;
    }

    protected override void Update()
    {
        if (!walking) return;
        elapsed += Time.DeltaTime;
        var to = (target - Transform.Position) with { Y = 0f };
        if (to.Length() <= arrival || elapsed > giveUp)
        {
            Stop();
            return;
        }
        var cam = Camera.Main?.Transform;
        var forward = cam is null ? Vector3.UnitZ : cam.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var dir = Vector3.Normalize(to);
        Input.SetVirtualAxis("Horizontal", Vector3.Dot(dir, right));
        Input.SetVirtualAxis("Vertical", Vector3.Dot(dir, forward));
    }

    // Cut short (the hero boards a plane, a form takes over), the walk lets go of the axes it pushed.
    protected override void OnDisable()
    {
        if (walking) Stop();
    }

    private void Stop()
    {
        walking = false;
        Input.SetVirtualAxis("Horizontal", 0f);
        Input.SetVirtualAxis("Vertical", 0f);
    }
}
