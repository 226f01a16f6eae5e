using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>An indexed triangle mesh on the CPU, in raylib's right-handed axes, counter-clockwise seen from outside.</summary>
public sealed record MeshData(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);
