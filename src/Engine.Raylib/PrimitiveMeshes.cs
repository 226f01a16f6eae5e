using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Mesh = Raylib_cs.Mesh;

/// <summary>The <see cref="UnitMesh"/> set on the GPU, both levels of detail, uploaded once after the window opens.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private static readonly int Count = Enum.GetValues<UnitMesh>().Length;
    private readonly Mesh[] _meshes = new Mesh[Count * 2];

    public PrimitiveMeshes()
    {
        RaylibThread.AssertOwner();
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            _meshes[(int)kind] = Upload(PrimitiveGeometry.Build(kind));
            _meshes[Count + (int)kind] = PrimitiveGeometry.IsCurved(kind) ? Upload(PrimitiveGeometry.Build(kind, coarse: true)) : _meshes[(int)kind];
        }
    }

    public Mesh Get(UnitMesh kind, bool coarse) => _meshes[(coarse ? Count : 0) + (int)kind];

    public void Dispose()
    {
        foreach (var kind in Enum.GetValues<UnitMesh>())
        {
            Rl.UnloadMesh(Get(kind, coarse: false));
            if (PrimitiveGeometry.IsCurved(kind)) Rl.UnloadMesh(Get(kind, coarse: true));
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
