using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// One building: a box body on <see cref="Footprint"/> from <see cref="BaseY"/> up <see cref="Height"/> metres (the
/// flat roof you can stand on), with its look and the things on its roof.
/// </summary>
public sealed class BuildingLot
{
    internal readonly List<RoofDetail> roofDetails = new();

    public int Id { get; init; }

    public int BlockId { get; init; }

    public CityRect Footprint { get; init; }

    public float BaseY { get; init; }

    public float Height { get; init; }

    public CityDistrict District { get; init; }

    public Color FacadeColor { get; init; }

    public WindowStyle Windows { get; init; }

    public float FloorHeight { get; init; }

    /// <summary>Share of windows lit warm.</summary>
    public float LitShare { get; init; }

    /// <summary>Seed of the per-window lit pattern, so it is the same every time the city is drawn.</summary>
    public int PatternSeed { get; init; }

    /// <summary>A low rim around the roof edge.</summary>
    public bool Parapet { get; init; }

    public IReadOnlyList<RoofDetail> RoofDetails => roofDetails;

    public Vector3 Center => Footprint.Center(BaseY + Height * 0.5f);

    /// <summary>Full size of the body box.</summary>
    public Vector3 Size => new(Footprint.Width, Height, Footprint.Depth);

    public float RoofY => BaseY + Height;

    public int Floors => Math.Max(1, (int)MathF.Round(Height / FloorHeight));
}
