using Zarnik.Engine;

/// <summary>Holds one traffic-path point for the editor.</summary>
public sealed class TestingWaaypointHelper : Component
{
    public Transform? point;
}
