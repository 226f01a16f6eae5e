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
    private readonly LitShader _bakedClipShader;
    private readonly EffectShaders _effects;
    private readonly RenderTargets _targets = new();
    private readonly List<MeshCommand> _ownMeshes = new();
    private readonly RenderTexture _screenImage = new(1, 1, 24, "Screen Image");
    private readonly RenderTexture _effectImage = new(1, 1, 24, "Effect Image");
    private readonly BakedGeometry _baked = new();
    private readonly MeshBatcher _batcher = new();
    private readonly OcclusionGrid _occlusion = new();
    private readonly InstancedMeshRenderer _instanced;
    private readonly Texture2D _white;
    private readonly Texture2D _softDot;
    private float[] _billboardKeys = new float[32];
    private int[] _billboardOrder = new int[32];

    public SceneRenderer()
    {
        RaylibThread.AssertOwner();
        _meshes = new PrimitiveMeshes();
        _shader = new LitShader();
        _facadeShader = LitShader.Facade();
        _bakedShader = LitShader.Baked();
        _bakedClipShader = LitShader.BakedClipped();
        _effects = new EffectShaders();
        _instanced = new InstancedMeshRenderer(_meshes, _shader);
        var image = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        // Particles are soft round dots, solid in the middle and fading to nothing at the rim, not flat squares.
        var dot = Rl.GenImageGradientRadial(32, 32, 0.3f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _softDot = Rl.LoadTextureFromImage(dot);
        Rl.UnloadImage(dot);
        Rl.SetTextureFilter(_softDot, Raylib_cs.TextureFilter.Bilinear);
    }

    /// <summary>Mesh draw calls of the last frame (one per batch), and one each for lines and billboards when there are any.</summary>
    public int DrawCalls => _instanced.DrawCalls + _extraCalls;

    /// <summary>Triangles of the last frame's mesh calls and billboards.</summary>
    public long Triangles => _instanced.Triangles + _extraTriangles;

    /// <summary>Mesh commands of the last frame left out as wholly outside the view.</summary>
    public int Culled => _batcher.Culled;

    private int _extraCalls;
    private long _extraTriangles;

    /// <summary>
    /// Draws the 3D view of <paramref name="list"/>; nothing when it has none. Call inside BeginDrawing, before the
    /// overlay. The cameras that render into images go first; with image effects the view itself goes into an image
    /// that the effects then copy to the screen; screen-projection quads come last.
    /// </summary>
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
        int width = Math.Max(Rl.GetRenderWidth(), 1), height = Math.Max(Rl.GetRenderHeight(), 1);
        int calls = 0;
        long triangles = 0;
        foreach (var offscreen in list.Offscreen)
        {
            var target = _targets.Get(offscreen.Target);
            Rl.BeginTextureMode(target);
            // Clear to nothing: what the view does not cover is left to the surface that shows it.
            var bg = ColorConvert.ToRaylib(offscreen.View.Background);
            Rl.ClearBackground(new Raylib_cs.Color(bg.R, bg.G, bg.B, (byte)0));
            DrawView(list, offscreen.View, target.Texture.Width, target.Texture.Height, offscreen.ClipPlane, offscreen.Meshes);
            Rl.EndTextureMode();
            calls += _instanced.DrawCalls;
            triangles += _instanced.Triangles;
        }

        bool effects = list.ImageEffects.Count > 0;
        if (effects)
        {
            _screenImage.Width = width;
            _screenImage.Height = height;
            Rl.BeginTextureMode(_targets.Get(_screenImage));
            Rl.ClearBackground(ColorConvert.ToRaylib(view.Background));
        }
        DrawView(list, view, width, height, null);
        if (effects)
        {
            Rl.EndTextureMode();
            ApplyEffects(list.ImageEffects, width, height);
        }
        DrawScreenQuads(list.ScreenQuads, width, height);
        _extraCalls += calls + list.ScreenQuads.Count;
        _extraTriangles += triangles + 2L * list.ScreenQuads.Count;
        // Everything 3D is in the driver's hands: let it rasterise while the HUD is being submitted.
        Rlgl.DrawRenderBatchActive();
        GlFlush.Send();
    }

    private void DrawView(DrawList list, in ViewSetup view, int width, int height, Vector4? clip, MeshCommand[]? only = null)
    {
        float fov = view.FieldOfView > 0f && view.FieldOfView < 180f ? view.FieldOfView : DefaultFov;
        bool parallel = view.OrthographicSize > 0f;
        // A parallel view's "field of view" is its height in world units.
        var camera = new Camera3D(
            Handedness.ToRaylib(view.Position),
            Handedness.ToRaylib(view.Target),
            Handedness.ToRaylib(view.Up),
            parallel ? 2f * view.OrthographicSize : fov,
            parallel ? CameraProjection.Orthographic : CameraProjection.Perspective);
        float near = view.Near > 0f ? view.Near : DefaultNear;
        float far = view.Far > near ? view.Far : MathF.Max(DefaultFar, near * 2f);
        Rlgl.SetClipPlanes(near, far);

        // Sizes on screen do not shrink with distance in a parallel view: nothing is dropped as small there.
        float pixelsPerUnit = parallel ? float.MaxValue / 1e6f : height / (2f * MathF.Tan(fov * MathF.PI / 360f));
        var frustum = parallel
            ? ViewFrustum.OfOrthographic(view.Position, view.Target, view.Up, view.OrthographicSize, width / (float)height, near, far)
            : ViewFrustum.Of(view.Position, view.Target, view.Up, fov, width / (float)height, near, far);
        // A mirrored view looks up through its mirror's own floor: nothing may hide anything there.
        bool own = only is not null;
        if (only is not null)
        {
            _ownMeshes.Clear();
            _ownMeshes.AddRange(only);
        }
        // The occlusion picture is a perspective one: a parallel view goes without it.
        bool occlude = clip is null && !own && !parallel;
        if (occlude) _occlusion.Begin(view.Position, view.Target, view.Up, fov, width / (float)height, near);
        _batcher.Build(own ? _ownMeshes : list.Meshes, view.Position, pixelsPerUnit, frustum, occlude ? _occlusion : null);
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
        var baked = clip is null ? _bakedShader : _bakedClipShader;
        baked.Begin(viewProj, list.Light, Handedness.ToRaylib(list.Light.Direction), camera.Position);
        if (clip is { } plane)
        {
            var n = Handedness.ToRaylib(new Vector3(plane.X, plane.Y, plane.Z));
            baked.SetClipPlane(new Vector4(n, plane.W));
        }
        _instanced.DrawBaked(_baked);
        Rlgl.DisableShader();

        // The sky behind the opaque meshes of the screen's own view, before anything that blends over it.
        if (clip is null && !own && view.Sky is { } sky) SkyPainter.Paint(view, sky, list.Light.Direction, fov, width, height);

        if (clip is null && !own && list.Reflections.Count > 0) DrawReflections(list.Reflections, width, height);

        if (!own && list.Lines.Count + list.Billboards.Count > 0)
        {
            _extraCalls++;
            _extraTriangles += 2L * list.Billboards.Count;
        }
        if (!own)
        {
            foreach (var line in list.Lines)
                Rl.DrawLine3D(Handedness.ToRaylib(line.From), Handedness.ToRaylib(line.To), ColorConvert.ToRaylib(line.Color));
            DrawBillboards(list.Billboards, camera);
        }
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
    }

    private const float SoftDotScale = 1.35f;
    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;
    private const int DiscSegments = 40;

    /// <summary>The top face of each shiny surface, showing its reflection image where the surface is seen.</summary>
    private void DrawReflections(List<ReflectionCommand> reflections, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rl.BeginShaderMode(_effects.Reflection(width, height));
        foreach (var r in reflections)
        {
            if (!_targets.TryGet(r.Texture, out var image) || r.Strength <= 0f) continue;
            // After Begin: a new kind of draw starts on the default texture.
            Rlgl.Begin(RlTriangles);
            Rlgl.SetTexture(image.Texture.Id);
            Rlgl.Color4f(1f, 1f, 1f, r.Strength);
            if (r.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule or PrimitiveShape.Sphere or PrimitiveShape.Cone)
            {
                var centre = Top(r.Model, 0f, 0f, r.Shape);
                for (int k = 0; k < DiscSegments; k++)
                {
                    float a0 = k * MathF.Tau / DiscSegments, a1 = (k + 1) * MathF.Tau / DiscSegments;
                    Vertex(centre);
                    Vertex(Top(r.Model, 0.5f * MathF.Cos(a1), 0.5f * MathF.Sin(a1), r.Shape));
                    Vertex(Top(r.Model, 0.5f * MathF.Cos(a0), 0.5f * MathF.Sin(a0), r.Shape));
                }
            }
            else
            {
                var a = Top(r.Model, -0.5f, -0.5f, r.Shape);
                var b = Top(r.Model, 0.5f, -0.5f, r.Shape);
                var c = Top(r.Model, 0.5f, 0.5f, r.Shape);
                var d = Top(r.Model, -0.5f, 0.5f, r.Shape);
                Vertex(a); Vertex(c); Vertex(b);
                Vertex(a); Vertex(d); Vertex(c);
            }
            Rlgl.End();
            _extraCalls++;
            _extraTriangles += r.Shape == PrimitiveShape.Cube || r.Shape == PrimitiveShape.Plane ? 2 : DiscSegments;
        }
        Rl.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A point of a unit shape's top face, in raylib axes.</summary>
    private static Vector3 Top(in Matrix4x4 model, float x, float z, PrimitiveShape shape)
    {
        float y = shape == PrimitiveShape.Plane ? 0f : 0.5f;
        return Handedness.ToRaylib(Vector3.Transform(new Vector3(x, y, z), model));
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    /// <summary>Copies the view's image to the screen through each effect in turn (the last one draws on the screen).</summary>
    private void ApplyEffects(List<ImageEffectCommand> effects, int width, int height)
    {
        var source = _screenImage;
        for (int i = 0; i < effects.Count; i++)
        {
            bool last = i == effects.Count - 1;
            var into = ReferenceEquals(source, _screenImage) ? _effectImage : _screenImage;
            if (!last)
            {
                into.Width = width;
                into.Height = height;
                Rl.BeginTextureMode(_targets.Get(into));
            }
            Rl.BeginShaderMode(_effects.Effect(effects[i].Shader, effects[i].Value, width, height));
            Rl.DrawTextureRec(_targets.Get(source).Texture, new Raylib_cs.Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
            Rl.EndShaderMode();
            if (!last)
            {
                Rl.EndTextureMode();
                source = into;
            }
        }
        _extraCalls += effects.Count;
        _extraTriangles += 2L * effects.Count;
    }

    private void DrawScreenQuads(List<ScreenQuadCommand> quads, int width, int height)
    {
        foreach (var q in quads)
        {
            uint texture = q.Texture is { } t && _targets.TryGet(t, out var image) ? image.Texture.Id : _white.Id;
            Rlgl.Begin(RlQuads);
            Rlgl.SetTexture(texture);
            Rlgl.Color4f(q.Tint.R, q.Tint.G, q.Tint.B, q.Tint.A);
            foreach (var (c, uv) in new[] { (q.C0, q.Uv0), (q.C1, q.Uv1), (q.C2, q.Uv2), (q.C3, q.Uv3) })
            {
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(c.X * width, (1f - c.Y) * height);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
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
            // The dot's fading rim takes part of its width: drawn a little larger, it covers what the square did.
            Rl.DrawBillboard(camera, _softDot, Handedness.ToRaylib(b.Center), b.Size * SoftDotScale, ColorConvert.ToRaylib(b.Color));
        }
    }

    public void Dispose()
    {
        RaylibThread.AssertOwner();
        Rl.UnloadTexture(_white);
        Rl.UnloadTexture(_softDot);
        _instanced.Dispose();
        _facadeShader.Dispose();
        _bakedShader.Dispose();
        _bakedClipShader.Dispose();
        _effects.Dispose();
        _targets.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
