using System.Numerics;

namespace Zarnik.Game;

/// <summary>Where the pedestrian mix of a district is authored: the scene puts a weight marker with that district's mix here.</summary>
public readonly record struct CivilianMarker(Vector3 Position, CityDistrict District);
