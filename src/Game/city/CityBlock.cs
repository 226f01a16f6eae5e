namespace Zarnik.Game;

/// <summary>
/// One cell of the road grid: the ground between neighbouring road lines (or a road line and the city edge).
/// Pads are its raised ground (everything but carriageway), lot areas the part behind the sidewalks.
/// </summary>
public sealed class CityBlock
{
    internal readonly List<CityRect> pads = new();
    internal readonly List<CityRect> lotAreas = new();
    internal readonly List<CityRect> sidewalks = new();

    public int Id { get; init; }

    /// <summary>Cell indices: 0 is the strip between the city edge and the first road line.</summary>
    public int CellX { get; init; }

    public int CellZ { get; init; }

    public CityRect Bounds { get; init; }

    public CityDistrict District { get; init; }

    /// <summary>Raised ground at sidewalk height: the cell minus carriageways.</summary>
    public IReadOnlyList<CityRect> Pads => pads;

    /// <summary>Ground behind the sidewalks, where buildings, lawns and the airfield go.</summary>
    public IReadOnlyList<CityRect> LotAreas => lotAreas;

    /// <summary>The pads minus the lot areas: sidewalk strips along the kerbs.</summary>
    public IReadOnlyList<CityRect> Sidewalks => sidewalks;
}
