using Zarnik.Engine;

/// <summary>A road waypoint marker: seen while a road is laid out, hidden in play.</summary>
public sealed class Waypoint : Component
{
    protected override void Start()
    {
        if (GetComponent<ShapeRenderer>() is { } r) r.Enabled = false;
    }
}
