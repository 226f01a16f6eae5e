namespace Zarnik.Engine.Raylib;

/// <summary>A run of instances drawn with one call: same mesh and detail, lighting and winding.</summary>
/// <param name="Start">First instance in <see cref="MeshBatcher.Instances"/>.</param>
/// <param name="CubeFaces">For cubes seen from one octant, 1 + the <see cref="PrimitiveGeometry.HalfCube"/> faces; 0 for the whole mesh.</param>
internal readonly record struct MeshBatch(UnitMesh Mesh, MeshDetail Detail, bool Unlit, bool Mirrored, int Start, int Count, int CubeFaces = 0);
