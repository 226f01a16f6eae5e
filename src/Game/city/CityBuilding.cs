using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// On each building's scene object (tagged "Buildings", placed at the middle of its footprint on the ground): the
/// lot it was built from and the box it fills, for colliders, rooftops and climbing.
/// </summary>
public sealed class CityBuilding : Component
{
    public BuildingLot? lot;

    /// <summary>Full size of the body box.</summary>
    public Vector3 size;

    /// <summary>Centre of the body box relative to the object.</summary>
    public Vector3 center;

    /// <summary>Height of the flat roof above the object.</summary>
    public float RoofHeight => size.Y;
}
