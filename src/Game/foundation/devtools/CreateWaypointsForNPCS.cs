using Zarnik.Engine;

/// <summary>Holds traffic-path data for the editor.</summary>
public sealed class CreateWaypointsForNPCS : Component
{
    public GameObject? firstPath;
    public GameObject? secondPath;
    public List<Transform> newWaypoints = new();
}
