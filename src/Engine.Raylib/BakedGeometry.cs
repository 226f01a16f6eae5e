using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Opaque instances written out as one world-space triangle list, CPU side. Software GL runs its vertex pipeline
/// once per instance of an instanced call, a fixed cost on top of the triangles, so the city's boxes go out as one
/// plain draw of vertices placed here instead. Indices are 16-bit, so the list is cut into chunks
/// of at most 65,536 vertices, one call each. Mirroring placements get their winding reversed instead of culling
/// switched off, so every triangle keeps the same front.
/// </summary>
internal sealed class BakedGeometry
{
    public const int MaxChunkVertices = 65536;

    private BakedVertex[] _vertices = new BakedVertex[4096];
    private ushort[] _indices = new ushort[8192];
    private readonly List<BakedChunk> _chunks = new();
    private int _chunkStartVertex;
    private int _chunkStartIndex;

    public ReadOnlySpan<BakedVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);
    public IReadOnlyList<BakedChunk> Chunks => _chunks;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public long Triangles => IndexCount / 3;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _chunks.Clear();
        _chunkStartVertex = 0;
        _chunkStartIndex = 0;
    }

    /// <summary>Appends one placement of <paramref name="mesh"/>; <paramref name="instance"/> holds the raylib-axes model and linear colour.</summary>
    public void Add(MeshData mesh, in MeshInstance instance, bool unlit)
    {
        int n = mesh.Positions.Length;
        if (n == 0) return;
        if (n > MaxChunkVertices) throw new ArgumentException("A mesh must fit in one 16-bit chunk.", nameof(mesh));
        if (VertexCount - _chunkStartVertex + n > MaxChunkVertices) CloseChunk();
        Grow(n, mesh.Indices.Length);

        ref readonly var m = ref instance.Model;
        var a = new Vector3(m.M11, m.M12, m.M13);
        var b = new Vector3(m.M21, m.M22, m.M23);
        var c = new Vector3(m.M31, m.M32, m.M33);
        // Cofactors: the inverse transpose up to a scale that normalising removes; the sign keeps mirrored normals out.
        var ca = Vector3.Cross(b, c);
        float side = Vector3.Dot(a, ca) < 0f ? -1f : 1f;
        ca *= side;
        var cb = Vector3.Cross(c, a) * side;
        var cc = Vector3.Cross(a, b) * side;
        uint color = Pack(instance.Color);

        int baseVertex = VertexCount - _chunkStartVertex;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var into = _vertices.AsSpan(VertexCount, n);
        for (int i = 0; i < n; i++)
        {
            var p = positions[i];
            ref var v = ref into[i];
            v.Position = Vector3.Transform(p, m);
            if (unlit) v.Normal = Vector3.Zero;
            else
            {
                var q = normals[i];
                var normal = q.X * ca + q.Y * cb + q.Z * cc;
                float length = normal.Length();
                v.Normal = length > 1e-20f ? normal / length : Vector3.UnitY;
            }
            v.Color = color;
        }
        VertexCount += n;

        var source = mesh.Indices;
        var target = _indices.AsSpan(IndexCount, source.Length);
        bool reverse = side < 0f;
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            target[i] = (ushort)(baseVertex + source[i]);
            target[i + 1] = (ushort)(baseVertex + source[reverse ? i + 2 : i + 1]);
            target[i + 2] = (ushort)(baseVertex + source[reverse ? i + 1 : i + 2]);
        }
        IndexCount += source.Length;
    }

    /// <summary>Ends the list: call once after the last <see cref="Add"/>.</summary>
    public void Finish() => CloseChunk();

    private void CloseChunk()
    {
        if (IndexCount > _chunkStartIndex)
            _chunks.Add(new BakedChunk(_chunkStartVertex, _chunkStartIndex, IndexCount - _chunkStartIndex));
        _chunkStartVertex = VertexCount;
        _chunkStartIndex = IndexCount;
    }

    private void Grow(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(VertexCount + vertices, _vertices.Length * 2));
        if (IndexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(IndexCount + indices, _indices.Length * 2));
    }

    /// <summary>RGBA8 in memory order, as GL reads four normalised unsigned bytes.</summary>
    internal static uint Pack(Vector4 color)
    {
        static uint Byte(float x) => (uint)Math.Clamp((int)MathF.Round(x * 255f), 0, 255);
        return Byte(color.X) | Byte(color.Y) << 8 | Byte(color.Z) << 16 | Byte(color.W) << 24;
    }
}
