using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Turns the frame's mesh commands into instance batches, CPU side only. Opaque meshes are bucketed by mesh, detail,
/// lighting and winding (order does not matter with depth testing), so thousands of meshes cost a handful of draw
/// calls. Translucent ones are sorted back to front and only consecutive equal pieces share a batch, so blending stays right.
/// </summary>
internal sealed class MeshBatcher
{
    private const float OpaqueAlpha = 0.999f;

    /// <summary>Curved meshes smaller than this on screen use the coarse level; its facets stay under about a pixel.</summary>
    public const float CoarseBelowPixels = 40f;

    private static readonly int MeshCount = Enum.GetValues<UnitMesh>().Length;

    private readonly MeshInstance[][] _buckets;
    private readonly int[] _bucketCounts;
    private TranslucentPiece[] _translucent = new TranslucentPiece[64];
    private int _translucentCount;
    private MeshInstance[] _instances = new MeshInstance[256];
    private readonly List<MeshBatch> _batches = new();

    public MeshBatcher()
    {
        _buckets = new MeshInstance[MeshCount * 8][];
        _bucketCounts = new int[_buckets.Length];
        for (int i = 0; i < _buckets.Length; i++) _buckets[i] = new MeshInstance[16];
    }

    /// <summary>All instances of the frame, batches in draw order pointing into it.</summary>
    public ReadOnlySpan<MeshInstance> Instances => _instances.AsSpan(0, InstanceCount);

    public int InstanceCount { get; private set; }

    public IReadOnlyList<MeshBatch> Batches => _batches;

    /// <summary>Batches from here on are translucent: they blend and must come after lines and billboards.</summary>
    public int FirstTranslucentBatch { get; private set; }

    /// <param name="eye">Camera position in engine axes, for the back-to-front order and the level of detail.</param>
    /// <param name="pixelsPerUnit">Screen pixels covered by one world unit at distance 1 (screen height / (2·tan(fov/2))).</param>
    public void Build(List<MeshCommand> meshes, Vector3 eye, float pixelsPerUnit)
    {
        Array.Clear(_bucketCounts);
        _translucentCount = 0;
        _batches.Clear();
        Span<(UnitMesh Mesh, Matrix4x4 Model)> parts = stackalloc (UnitMesh, Matrix4x4)[3];

        for (int i = 0; i < meshes.Count; i++)
        {
            var command = meshes[i];
            var color = new Vector4(Math.Clamp(command.Color.R, 0f, 1f), Math.Clamp(command.Color.G, 0f, 1f), Math.Clamp(command.Color.B, 0f, 1f), Math.Clamp(command.Color.A, 0f, 1f));
            if (color.W <= 0f) continue;

            int n;
            if (command.Shape == PrimitiveShape.Capsule) n = CapsuleSplit.Split(command.Model, parts);
            else
            {
                parts[0] = (MeshFor(command.Shape), command.Model);
                n = 1;
            }
            bool translucent = color.W < OpaqueAlpha;
            float distanceSquared = Vector3.DistanceSquared(eye, command.Model.Translation);
            // One level for the whole command, so a capsule's tube and caps meet on the same rim.
            bool small = IsSmallOnScreen(command.Model, distanceSquared, pixelsPerUnit);

            for (int p = 0; p < n; p++)
            {
                var (mesh, model) = parts[p];
                bool coarse = small && PrimitiveGeometry.IsCurved(mesh);
                bool mirrored = Handedness.Mirrors(model);
                var instance = new MeshInstance { Model = Handedness.MirrorZ(model), Color = color };
                if (translucent) AddTranslucent(new TranslucentPiece(distanceSquared, _translucentCount, mesh, coarse, command.Unlit, mirrored, instance));
                else AddOpaque(KeyOf(mesh, coarse, command.Unlit, mirrored), instance);
            }
        }

        InstanceCount = 0;
        for (int key = 0; key < _buckets.Length; key++)
        {
            int count = _bucketCounts[key];
            if (count == 0) continue;
            int start = Reserve(count);
            _buckets[key].AsSpan(0, count).CopyTo(_instances.AsSpan(start));
            _batches.Add(new MeshBatch((UnitMesh)(key >> 3), (key & 4) != 0, (key & 2) != 0, (key & 1) != 0, start, count));
        }
        FirstTranslucentBatch = _batches.Count;

        Array.Sort(_translucent, 0, _translucentCount, TranslucentPiece.FarthestFirst);
        for (int i = 0; i < _translucentCount; i++)
        {
            ref var piece = ref _translucent[i];
            int at = Reserve(1);
            _instances[at] = piece.Instance;
            if (_batches.Count > FirstTranslucentBatch && _batches[^1] is var last
                && last.Mesh == piece.Mesh && last.Coarse == piece.Coarse && last.Unlit == piece.Unlit && last.Mirrored == piece.Mirrored)
                _batches[^1] = last with { Count = last.Count + 1 };
            else
                _batches.Add(new MeshBatch(piece.Mesh, piece.Coarse, piece.Unlit, piece.Mirrored, at, 1));
        }
    }

    /// <summary>Projected size from the longest local axis, an upper bound of the mesh's extent.</summary>
    private static bool IsSmallOnScreen(in Matrix4x4 m, float distanceSquared, float pixelsPerUnit)
    {
        float extentSquared = MathF.Max(
            MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33);
        float limit = CoarseBelowPixels / pixelsPerUnit;
        return extentSquared < limit * limit * distanceSquared;
    }

    private static UnitMesh MeshFor(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => UnitMesh.Cube,
        PrimitiveShape.Sphere => UnitMesh.Sphere,
        PrimitiveShape.Cylinder => UnitMesh.Cylinder,
        PrimitiveShape.Plane => UnitMesh.Plane,
        PrimitiveShape.Cone => UnitMesh.Cone,
        _ => UnitMesh.Sphere, // capsules are split before this
    };

    private static int KeyOf(UnitMesh mesh, bool coarse, bool unlit, bool mirrored) =>
        ((int)mesh << 3) | (coarse ? 4 : 0) | (unlit ? 2 : 0) | (mirrored ? 1 : 0);

    private void AddOpaque(int key, in MeshInstance instance)
    {
        ref var bucket = ref _buckets[key];
        int count = _bucketCounts[key];
        if (count == bucket.Length) Array.Resize(ref bucket, count * 2);
        bucket[count] = instance;
        _bucketCounts[key] = count + 1;
    }

    private void AddTranslucent(in TranslucentPiece piece)
    {
        if (_translucentCount == _translucent.Length) Array.Resize(ref _translucent, _translucentCount * 2);
        _translucent[_translucentCount++] = piece;
    }

    private int Reserve(int count)
    {
        int start = InstanceCount;
        if (start + count > _instances.Length) Array.Resize(ref _instances, Math.Max(start + count, _instances.Length * 2));
        InstanceCount = start + count;
        return start;
    }
}
