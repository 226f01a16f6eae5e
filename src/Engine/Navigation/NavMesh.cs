using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Queries on the navigation mesh of the current world: paths with corners under an area mask, position samples,
/// ground ray casts, and the named areas with their costs.
/// </summary>
public static class NavMesh
{
    public const int MaxAreas = 32;

    /// <summary>Every area.</summary>
    public const int AllAreas = -1;

    public const int WalkableArea = 0;

    /// <summary>Cells of this area are never walked.</summary>
    public const int NotWalkableArea = 1;

    public const int RoadArea = 2;

    public const int PedestrianArea = 3;

    private static readonly string[] AreaNames = ["Walkable", "Not Walkable", "Road", "Pedestrian"];

    private static NavigationWorld Current => World.Require().Navigation;

    /// <summary>The index of a named area, or -1.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(AreaNames, name);

    public static float GetAreaCost(int areaIndex) => Current.GetAreaCost(areaIndex);

    public static void SetAreaCost(int areaIndex, float cost) => Current.SetAreaCost(areaIndex, cost);

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        Current.CalculatePath(sourcePosition, targetPosition, areaMask, path);

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask) =>
        Current.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);

    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask) =>
        Current.Raycast(sourcePosition, targetPosition, out hit, areaMask);
}
