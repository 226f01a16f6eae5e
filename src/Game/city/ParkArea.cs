using System.Numerics;

namespace Zarnik.Game;

/// <summary>A park block: lawn, footpaths and a pond. Its trees and benches are props.</summary>
public sealed class ParkArea
{
    internal readonly List<CityRect> paths = new();

    public int BlockId { get; init; }

    public CityRect Lawn { get; init; }

    public IReadOnlyList<CityRect> Paths => paths;

    public Vector3 PondCenter { get; init; }

    public float PondRadius { get; init; }
}
