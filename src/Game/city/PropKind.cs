/*
 * Names the kinds of prop that PropPlacer adds to a layout.
 */
namespace Zarnik.Game;

/// <summary>Street furniture.</summary>
public enum PropKind
{
    Tree,
    StreetLamp,
    TrafficLight,
    Cone,
    Bench,
}
