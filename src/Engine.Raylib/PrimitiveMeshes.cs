using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Mesh = Raylib_cs.Mesh;

/// <summary>The <see cref="UnitMesh"/> set on the GPU, every level of detail, uploaded once after the window opens.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private static readonly int Count = Enum.GetValues<UnitMesh>().Length;
    private static readonly MeshDetail[] Levels = Enum.GetValues<MeshDetail>();
    private readonly Mesh[] _meshes = new Mesh[Count * Levels.Length];
    private readonly Mesh[] _halfCubes = new Mesh[8];

    public PrimitiveMeshes()
    {
        RaylibThread.AssertOwner();
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            _meshes[(int)kind] = Upload(PrimitiveGeometry.Build(kind));
            foreach (var level in Levels.Skip(1))
                _meshes[(int)level * Count + (int)kind] = PrimitiveGeometry.IsCurved(kind) ? Upload(PrimitiveGeometry.Build(kind, level)) : _meshes[(int)kind];
        }
        for (int faces = 0; faces < _halfCubes.Length; faces++) _halfCubes[faces] = Upload(PrimitiveGeometry.HalfCube(faces));
    }

    public Mesh Get(UnitMesh kind, MeshDetail detail) => _meshes[(int)detail * Count + (int)kind];

    /// <summary>The mesh of a batch: its cube faces when it has them, else its mesh and level.</summary>
    public Mesh Get(in MeshBatch batch) => batch.CubeFaces > 0 ? _halfCubes[batch.CubeFaces - 1] : Get(batch.Mesh, batch.Detail);

    public void Dispose()
    {
        foreach (var half in _halfCubes) Rl.UnloadMesh(half);
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            Rl.UnloadMesh(Get(kind, MeshDetail.Fine));
            if (!PrimitiveGeometry.IsCurved(kind)) continue;
            foreach (var level in Levels.Skip(1)) Rl.UnloadMesh(Get(kind, level));
        }
    }

    /// <summary>Copies into raylib-owned memory (UnloadMesh frees it with raylib's allocator) and uploads.</summary>
    private static unsafe Mesh Upload(MeshData data)
    {
        int n = data.Positions.Length;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = data.Indices.Length / 3,
            Vertices = (float*)Copy(data.Positions),
            Normals = (float*)Copy(data.Normals),
            TexCoords = (float*)Copy(new Vector2[n]), // unused by our shader, but raylib uploads the slot regardless
            Indices = (ushort*)Copy(data.Indices),
        };
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe void* Copy<T>(T[] source) where T : unmanaged
    {
        void* target = Rl.MemAlloc((uint)(source.Length * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
