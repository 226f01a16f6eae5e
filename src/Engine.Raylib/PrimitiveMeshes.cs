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
    private readonly MeshData[] _data = new MeshData[Count * Levels.Length];
    private readonly MeshData[] _halfCubeData = new MeshData[8];

    public PrimitiveMeshes()
    {
        RaylibThread.AssertOwner();
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            _data[(int)kind] = PrimitiveGeometry.Build(kind);
            _meshes[(int)kind] = Upload(_data[(int)kind]);
            foreach (var level in Levels.Skip(1))
            {
                int at = (int)level * Count + (int)kind;
                _data[at] = PrimitiveGeometry.IsCurved(kind) ? PrimitiveGeometry.Build(kind, level) : _data[(int)kind];
                _meshes[at] = PrimitiveGeometry.IsCurved(kind) ? Upload(_data[at]) : _meshes[(int)kind];
            }
        }
        for (int faces = 0; faces < _halfCubes.Length; faces++)
        {
            _halfCubeData[faces] = PrimitiveGeometry.HalfCube(faces);
            _halfCubes[faces] = Upload(_halfCubeData[faces]);
        }
    }

    public Mesh Get(UnitMesh kind, MeshDetail detail) => _meshes[(int)detail * Count + (int)kind];

    /// <summary>The mesh of a batch: its cube faces when it has them, else its mesh and level.</summary>
    public Mesh Get(in MeshBatch batch) => batch.CubeFaces > 0 ? _halfCubes[batch.CubeFaces - 1] : Get(batch.Mesh, batch.Detail);

    /// <summary>The CPU copy of a batch's mesh, for <see cref="BakedGeometry"/>.</summary>
    public MeshData Data(in MeshBatch batch) => batch.CubeFaces > 0 ? _halfCubeData[batch.CubeFaces - 1] : _data[(int)batch.Detail * Count + (int)batch.Mesh];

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
