using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Turns the frame's mesh commands into instance batches, CPU side only. Commands wholly outside the view, or under a
/// pixel on screen, are dropped. Opaque meshes are bucketed by mesh, detail, lighting and winding, so thousands of meshes cost a handful
/// of draw calls, and each bucket runs front to back so hidden fragments fail the depth test before they are shaded.
/// Window-painted planes go to their own front-to-back list. Translucent ones are sorted back to front and only
/// consecutive equal pieces share a batch, so blending stays right.
/// </summary>
internal sealed class MeshBatcher
{
    private const float OpaqueAlpha = 0.999f;

    /// <summary>Curved meshes smaller than this on screen use the coarse level; its facets stay under about a pixel.</summary>
    public const float CoarseBelowPixels = 40f;

    /// <summary>Below this they use the tiny level, whose facets stay as close.</summary>
    public const float TinyMeshBelowPixels = 20f;

    /// <summary>Meshes whose longest side covers less than this on screen are not drawn: a pixel's worth, at most, of colour.</summary>
    public const float TinyBelowPixels = 1f;

    /// <summary>Solid boxes at least this big on screen go into the occlusion picture first.</summary>
    public const float OccluderPixels = 48f;

    private static readonly int MeshCount = Enum.GetValues<UnitMesh>().Length;
    private static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;

    /// <summary>Whole mesh, or one of the eight half cubes.</summary>
    private const int FaceSets = 9;

    private readonly MeshInstance[][] _buckets;
    private readonly float[][] _bucketKeys;
    private readonly int[] _bucketCounts;
    private int[] _order = new int[256];
    private (float DistanceSquared, float Radius)[] _reach = new (float, float)[256];
    private FacadeInstance[] _facades = new FacadeInstance[64];
    private float[] _facadeKeys = new float[64];
    private FacadeInstance[] _facadeSorted = new FacadeInstance[64];
    private TranslucentPiece[] _translucent = new TranslucentPiece[64];
    private int _translucentCount;
    private MeshInstance[] _instances = new MeshInstance[256];
    private readonly List<MeshBatch> _batches = new();

    public MeshBatcher()
    {
        _buckets = new MeshInstance[MeshCount * DetailCount * FaceSets * 4][];
        _bucketKeys = new float[_buckets.Length][];
        _bucketCounts = new int[_buckets.Length];
        for (int i = 0; i < _buckets.Length; i++)
        {
            _buckets[i] = new MeshInstance[16];
            _bucketKeys[i] = new float[16];
        }
    }

    /// <summary>All instances of the frame, batches in draw order pointing into it.</summary>
    public ReadOnlySpan<MeshInstance> Instances => _instances.AsSpan(0, InstanceCount);

    public int InstanceCount { get; private set; }

    public IReadOnlyList<MeshBatch> Batches => _batches;

    /// <summary>Window-painted planes of the frame, nearest first; opaque, drawn before the opaque batches.</summary>
    public ReadOnlySpan<FacadeInstance> Facades => _facadeSorted.AsSpan(0, FacadeCount);

    public int FacadeCount { get; private set; }

    /// <summary>Commands of the last build dropped as wholly outside the view or too small to see.</summary>
    public int Culled { get; private set; }

    /// <summary>Batches from here on are translucent: they blend and must come after lines and billboards.</summary>
    public int FirstTranslucentBatch { get; private set; }

    /// <param name="eye">Camera position in engine axes, for the back-to-front order and the level of detail.</param>
    /// <param name="pixelsPerUnit">Screen pixels covered by one world unit at distance 1 (screen height / (2·tan(fov/2))).</param>
    /// <param name="view">What the camera sees; null keeps every command.</param>
    /// <param name="occlusion">Begun for this view: big solid boxes are written into it and meshes wholly behind them left out; null keeps them.</param>
    public void Build(List<MeshCommand> meshes, Vector3 eye, float pixelsPerUnit, ViewFrustum? view = null, OcclusionGrid? occlusion = null)
    {
        Array.Clear(_bucketCounts);
        _translucentCount = 0;
        FacadeCount = 0;
        Culled = 0;
        Occluded = 0;
        _batches.Clear();
        Span<(UnitMesh Mesh, Matrix4x4 Model)> parts = stackalloc (UnitMesh, Matrix4x4)[3];
        // Each command's distance and bounding sphere, once: the occluders' pass and the main pass both need them.
        if (_reach.Length < meshes.Count) _reach = new (float, float)[Math.Max(meshes.Count, _reach.Length * 2)];
        for (int i = 0; i < meshes.Count; i++)
            _reach[i] = (Vector3.DistanceSquared(eye, meshes[i].Model.Translation), ViewFrustum.BoundingRadius(meshes[i].Model));
        if (occlusion is not null) AddOccluders(meshes, pixelsPerUnit, view, occlusion);

        for (int i = 0; i < meshes.Count; i++)
        {
            var command = meshes[i];
            var color = new Vector4(Math.Clamp(command.Color.R, 0f, 1f), Math.Clamp(command.Color.G, 0f, 1f), Math.Clamp(command.Color.B, 0f, 1f), Math.Clamp(command.Color.A, 0f, 1f));
            if (color.W <= 0f) continue;
            var (distanceSquared, radius) = _reach[i];
            // The on-screen size, in pixels squared per unit of distance squared: one measure for all three thresholds.
            float extent = ExtentSquared(command.Model) * pixelsPerUnit * pixelsPerUnit;
            if (view is { } frustum && (!frustum.Touches(command.Model.Translation, radius)
                || extent < TinyBelowPixels * TinyBelowPixels * distanceSquared))
            {
                Culled++;
                continue;
            }
            if (occlusion is not null && occlusion.Hides(command.Model.Translation, radius))
            {
                Culled++;
                Occluded++;
                continue;
            }
            if (command.Windows is { } grid && command.Shape == PrimitiveShape.Plane)
            {
                AddFacade(FacadeInstance.Of(Handedness.MirrorZ(command.Model), color, grid), distanceSquared);
                continue;
            }

            int n;
            if (command.Shape == PrimitiveShape.Capsule) n = CapsuleSplit.Split(command.Model, parts);
            else
            {
                parts[0] = (MeshFor(command.Shape), command.Model);
                n = 1;
            }
            bool translucent = color.W < OpaqueAlpha;
            // One level for the whole command, so a capsule's tube and caps meet on the same rim.
            var detail = extent >= CoarseBelowPixels * CoarseBelowPixels * distanceSquared ? MeshDetail.Fine
                : extent < TinyMeshBelowPixels * TinyMeshBelowPixels * distanceSquared ? MeshDetail.Tiny
                : MeshDetail.Coarse;

            for (int p = 0; p < n; p++)
            {
                var (mesh, model) = parts[p];
                var level = PrimitiveGeometry.IsCurved(mesh) ? detail : MeshDetail.Fine;
                bool mirrored = Handedness.Mirrors(model);
                var instance = new MeshInstance { Model = Handedness.MirrorZ(model), Color = color };
                if (translucent) AddTranslucent(new TranslucentPiece(distanceSquared, _translucentCount, mesh, level, command.Unlit, mirrored, instance));
                else
                {
                    int faces = mesh == UnitMesh.Cube ? CubeFacesToward(model, eye) : 0;
                    AddOpaque(KeyOf(mesh, level, faces, command.Unlit, mirrored), instance, distanceSquared);
                }
            }
        }

        InstanceCount = 0;
        for (int key = 0; key < _buckets.Length; key++)
        {
            int count = _bucketCounts[key];
            if (count == 0) continue;
            int start = Reserve(count);
            NearestFirst(_buckets[key], _bucketKeys[key], count, _instances.AsSpan(start, count));
            int rest = key >> 2;
            _batches.Add(new MeshBatch((UnitMesh)(rest / FaceSets / DetailCount), (MeshDetail)(rest / FaceSets % DetailCount),
                (key & 2) != 0, (key & 1) != 0, start, count, rest % FaceSets));
        }
        FirstTranslucentBatch = _batches.Count;
        SortFacades();

        Array.Sort(_translucent, 0, _translucentCount, TranslucentPiece.FarthestFirst);
        for (int i = 0; i < _translucentCount; i++)
        {
            ref var piece = ref _translucent[i];
            int at = Reserve(1);
            _instances[at] = piece.Instance;
            if (_batches.Count > FirstTranslucentBatch && _batches[^1] is var last
                && last.Mesh == piece.Mesh && last.Detail == piece.Detail && last.Unlit == piece.Unlit && last.Mirrored == piece.Mirrored)
                _batches[^1] = last with { Count = last.Count + 1 };
            else
                _batches.Add(new MeshBatch(piece.Mesh, piece.Detail, piece.Unlit, piece.Mirrored, at, 1));
        }
    }

    /// <summary>Commands of the last build left out as hidden behind nearer boxes (counted in <see cref="Culled"/> too).</summary>
    public int Occluded { get; private set; }

    private void AddOccluders(List<MeshCommand> meshes, float pixelsPerUnit, ViewFrustum? view, OcclusionGrid occlusion)
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            var command = meshes[i];
            if (command.Shape != PrimitiveShape.Cube || command.Windows is not null || command.Color.A < OpaqueAlpha) continue;
            var (distanceSquared, radius) = _reach[i];
            if (!IsSmallOnScreen(command.Model, distanceSquared, pixelsPerUnit, OccluderPixels)
                && (view is not { } frustum || frustum.Touches(command.Model.Translation, radius)))
                occlusion.AddBox(command.Model);
        }
    }

    /// <summary>Projected size from the longest local axis, an upper bound of the mesh's extent.</summary>
    private static bool IsSmallOnScreen(in Matrix4x4 m, float distanceSquared, float pixelsPerUnit, float pixels)
    {
        float limit = pixels / pixelsPerUnit;
        return ExtentSquared(m) < limit * limit * distanceSquared;
    }

    private static float ExtentSquared(in Matrix4x4 m) => MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33);

    private static UnitMesh MeshFor(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => UnitMesh.Cube,
        PrimitiveShape.Sphere => UnitMesh.Sphere,
        PrimitiveShape.Cylinder => UnitMesh.Cylinder,
        PrimitiveShape.Plane => UnitMesh.Plane,
        PrimitiveShape.Cone => UnitMesh.Cone,
        _ => UnitMesh.Sphere, // capsules are split before this
    };

    private static int KeyOf(UnitMesh mesh, MeshDetail detail, int faces, bool unlit, bool mirrored) =>
        ((((int)mesh * DetailCount + (int)detail) * FaceSets + faces) << 2) | (unlit ? 2 : 0) | (mirrored ? 1 : 0);

    /// <summary>
    /// 1 + the half cube facing <paramref name="eye"/>, picked by the side of each face pair the eye is on in the cube's
    /// own frame (read through the Z mirror, as the GPU reads the mesh); 0 when the placement cannot be inverted.
    /// </summary>
    internal static int CubeFacesToward(in Matrix4x4 model, Vector3 eye)
    {
        // The eye in the cube's frame without a full inverse: with rows a, b, c of the placement, the local
        // coordinates of d are (d·(b×c), d·(c×a), d·(a×b)) / det; only their signs matter.
        var a = new Vector3(model.M11, model.M12, model.M13);
        var b = new Vector3(model.M21, model.M22, model.M23);
        var c = new Vector3(model.M31, model.M32, model.M33);
        var bc = Vector3.Cross(b, c);
        float det = Vector3.Dot(a, bc);
        if (!(MathF.Abs(det) > 1e-12f) || !float.IsFinite(det)) return 0;
        var d = (eye - model.Translation) * MathF.Sign(det);
        float x = Vector3.Dot(d, bc), y = Vector3.Dot(d, Vector3.Cross(c, a)), z = Vector3.Dot(d, Vector3.Cross(a, b));
        return 1 + (x > 0f ? 1 : 0) + (y > 0f ? 2 : 0) + (-z > 0f ? 4 : 0);
    }

    private void AddOpaque(int key, in MeshInstance instance, float distanceSquared)
    {
        ref var bucket = ref _buckets[key];
        int count = _bucketCounts[key];
        if (count == bucket.Length)
        {
            Array.Resize(ref bucket, count * 2);
            Array.Resize(ref _bucketKeys[key], count * 2);
        }
        bucket[count] = instance;
        _bucketKeys[key][count] = distanceSquared;
        _bucketCounts[key] = count + 1;
    }

    /// <summary>Writes <paramref name="count"/> items into <paramref name="into"/>, smallest key first; sorts indices, not the 80-byte items.</summary>
    private void NearestFirst<T>(T[] items, float[] keys, int count, Span<T> into)
    {
        if (_order.Length < count) _order = new int[Math.Max(count, _order.Length * 2)];
        for (int i = 0; i < count; i++) _order[i] = i;
        Array.Sort(keys, _order, 0, count);
        for (int i = 0; i < count; i++) into[i] = items[_order[i]];
    }

    private void AddFacade(in FacadeInstance facade, float distanceSquared)
    {
        if (FacadeCount == _facades.Length)
        {
            Array.Resize(ref _facades, FacadeCount * 2);
            Array.Resize(ref _facadeKeys, FacadeCount * 2);
        }
        _facades[FacadeCount] = facade;
        _facadeKeys[FacadeCount++] = distanceSquared;
    }

    private void SortFacades()
    {
        if (_facadeSorted.Length < FacadeCount) _facadeSorted = new FacadeInstance[_facades.Length];
        NearestFirst(_facades, _facadeKeys, FacadeCount, _facadeSorted.AsSpan(0, FacadeCount));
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
