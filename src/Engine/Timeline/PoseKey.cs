using System.Numerics;

namespace Zarnik.Engine;

/// <summary>A local position and rotation (Euler degrees) at a time of a pose track.</summary>
public readonly record struct PoseKey(float Time, Vector3 Position, Vector3 Euler);
