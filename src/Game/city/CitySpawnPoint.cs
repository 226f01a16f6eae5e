using System.Numerics;

namespace Zarnik.Game;

/// <summary>A place a car, a police car or a person can appear, with the heading it should face (unit, on the ground).</summary>
public readonly record struct CitySpawnPoint(Vector3 Position, Vector3 Heading, SpawnSurface Surface, int Owner);
