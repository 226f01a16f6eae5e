using System.Numerics;

namespace Zarnik.Engine;

/// <summary>One point of a collision as its receiver sees it: the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider, float Impulse = 0f);
