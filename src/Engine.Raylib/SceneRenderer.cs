using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Raymath = Raylib_cs.Raymath;
using Rlgl = Raylib_cs.Rlgl;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// Replays the 3D part of a <see cref="DrawList"/>: window-painted planes (they lie in front of their walls, which
/// then fail the depth test unshaded), opaque meshes front to back, lines, billboards, then translucent meshes back
/// to front; meshes wholly outside the view are not sent. Everything
/// crosses into raylib axes here and nowhere else.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float DefaultNear = 0.05f;
    private const float DefaultFar = 1000f;
    private const float DefaultFov = 60f;

    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _shader;
    private readonly LitShader _facadeShader;
    private readonly LitShader _bakedShader;
    private readonly BakedGeometry _baked = new();
    private readonly MeshBatcher _batcher = new();
    private readonly OcclusionGrid _occlusion = new();
    private readonly InstancedMeshRenderer _instanced;
    private readonly Texture2D _white;
    private float[] _billboardKeys = new float[32];
    private int[] _billboardOrder = new int[32];

    public SceneRenderer()
    {
        RaylibThread.AssertOwner();
        _meshes = new PrimitiveMeshes();
        _shader = new LitShader();
        _facadeShader = LitShader.Facade();
        _bakedShader = LitShader.Baked();
        _instanced = new InstancedMeshRenderer(_meshes, _shader);
        var image = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
    }

    /// <summary>Mesh draw calls of the last frame (one per batch), and one each for lines and billboards when there are any.</summary>
    public int DrawCalls => _instanced.DrawCalls + _extraCalls;

    /// <summary>Triangles of the last frame's mesh calls and billboards.</summary>
    public long Triangles => _instanced.Triangles + _extraTriangles;

    /// <summary>Mesh commands of the last frame left out as wholly outside the view.</summary>
    public int Culled => _batcher.Culled;

    private int _extraCalls;
    private long _extraTriangles;

    /// <summary>Draws the 3D view of <paramref name="list"/>; nothing when it has none. Call inside BeginDrawing, before the overlay.</summary>
    public void Draw(DrawList list)
    {
        RaylibThread.AssertOwner();
        _extraCalls = 0;
        _extraTriangles = 0;
        if (list.View is not { } view)
        {
            _instanced.Upload([]);
            return;
        }

        float fov = view.FieldOfView > 0f && view.FieldOfView < 180f ? view.FieldOfView : DefaultFov;
        var camera = new Camera3D(
            Handedness.ToRaylib(view.Position),
            Handedness.ToRaylib(view.Target),
            Handedness.ToRaylib(view.Up),
            fov,
            CameraProjection.Perspective);
        float near = view.Near > 0f ? view.Near : DefaultNear;
        float far = view.Far > near ? view.Far : MathF.Max(DefaultFar, near * 2f);
        Rlgl.SetClipPlanes(near, far);

        int width = Math.Max(Rl.GetRenderWidth(), 1), height = Math.Max(Rl.GetRenderHeight(), 1);
        float pixelsPerUnit = height / (2f * MathF.Tan(fov * MathF.PI / 360f));
        var frustum = ViewFrustum.Of(view.Position, view.Target, view.Up, fov, width / (float)height, near, far);
        _occlusion.Begin(view.Position, view.Target, view.Up, fov, width / (float)height, near);
        _batcher.Build(list.Meshes, view.Position, pixelsPerUnit, frustum, _occlusion);
        _instanced.Upload(_batcher.Instances, _batcher.Facades);

        Rl.BeginMode3D(camera);
        var viewProj = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        var batches = _batcher.Batches;

        if (_batcher.FacadeCount > 0)
        {
            _facadeShader.Begin(viewProj, list.Light, Handedness.ToRaylib(list.Light.Direction), camera.Position);
            _instanced.DrawFacades();
            Rlgl.DisableShader();
        }
        Bake(batches, _batcher.FirstTranslucentBatch);
        _bakedShader.Begin(viewProj, list.Light, Handedness.ToRaylib(list.Light.Direction), camera.Position);
        _instanced.DrawBaked(_baked);
        Rlgl.DisableShader();

        if (list.Lines.Count + list.Billboards.Count > 0)
        {
            _extraCalls++;
            _extraTriangles += 2L * list.Billboards.Count;
        }
        foreach (var line in list.Lines)
            Rl.DrawLine3D(Handedness.ToRaylib(line.From), Handedness.ToRaylib(line.To), ColorConvert.ToRaylib(line.Color));
        DrawBillboards(list.Billboards, camera);
        // Lines and billboards wait in rlgl's batch; flush them so translucent meshes blend over them, not under.
        Rlgl.DrawRenderBatchActive();

        if (_batcher.FirstTranslucentBatch < batches.Count)
        {
            Rlgl.DisableDepthMask();
            BeginMeshes(viewProj, list.Light, camera.Position);
            _instanced.DrawBatches(batches, _batcher.FirstTranslucentBatch, batches.Count);
            Rlgl.DisableShader();
            Rlgl.EnableDepthMask();
        }

        Rl.EndMode3D();
        // Everything 3D is in the driver's hands: let it rasterise while the HUD is being submitted.
        Rlgl.DrawRenderBatchActive();
        GlFlush.Send();
    }

    private void Bake(IReadOnlyList<MeshBatch> batches, int to)
    {
        _baked.Clear();
        var instances = _batcher.Instances;
        for (int i = 0; i < to; i++)
        {
            var batch = batches[i];
            var data = _meshes.Data(batch);
            for (int k = batch.Start; k < batch.Start + batch.Count; k++) _baked.Add(data, instances[k], batch.Unlit);
        }
        _baked.Finish();
    }

    private void BeginMeshes(Matrix4x4 viewProj, LightSetup light, Vector3 eye) =>
        _shader.Begin(viewProj, light, Handedness.ToRaylib(light.Direction), eye);

    private void DrawBillboards(List<BillboardCommand> billboards, Camera3D camera)
    {
        int n = billboards.Count;
        if (n == 0) return;
        if (_billboardKeys.Length < n)
        {
            _billboardKeys = new float[Math.Max(n, _billboardKeys.Length * 2)];
            _billboardOrder = new int[_billboardKeys.Length];
        }
        for (int k = 0; k < n; k++)
        {
            _billboardKeys[k] = -Vector3.DistanceSquared(camera.Position, Handedness.ToRaylib(billboards[k].Center));
            _billboardOrder[k] = k;
        }
        Array.Sort(_billboardKeys, _billboardOrder, 0, n); // farthest first, they blend
        for (int k = 0; k < n; k++)
        {
            var b = billboards[_billboardOrder[k]];
            Rl.DrawBillboard(camera, _white, Handedness.ToRaylib(b.Center), b.Size, ColorConvert.ToRaylib(b.Color));
        }
    }

    public void Dispose()
    {
        RaylibThread.AssertOwner();
        Rl.UnloadTexture(_white);
        _instanced.Dispose();
        _facadeShader.Dispose();
        _bakedShader.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
