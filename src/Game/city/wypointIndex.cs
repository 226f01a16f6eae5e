using Zarnik.Engine;

/// <summary>The place of a waypoint in its road.</summary>
public sealed class wypointIndex : Component
{
    public int index;
}
