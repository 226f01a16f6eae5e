using System.Numerics;

namespace Zarnik.Game;

/// <summary>The airfield: grass with a runway, a taxiway and an apron where planes will park. Hangars and the tower are buildings.</summary>
public sealed class AirfieldArea
{
    public CityRect Area { get; init; }

    public CityRect Runway { get; init; }

    public CityRect Taxiway { get; init; }

    public CityRect Apron { get; init; }

    /// <summary>Height of its grass and tarmac.</summary>
    public float Ground { get; init; }

    /// <summary>Unit direction of take-off along the runway.</summary>
    public Vector3 RunwayHeading { get; init; }
}
