using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Replays the 3D part of a <see cref="DrawList"/>: opaque meshes, lines, billboards, then translucent meshes
/// back to front. Everything crosses into raylib axes here and nowhere else.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float DefaultNear = 0.05f;
    private const float DefaultFar = 1000f;
    private const float DefaultFov = 60f;
    private const float OpaqueAlpha = 0.999f;

    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _shader;
    private readonly Texture2D _white;
    private Material _material;

    private float[] _sortKeys = new float[64];
    private int[] _sortItems = new int[64];
    private readonly List<int> _translucent = new();

    public SceneRenderer()
    {
        RaylibThread.AssertOwner();
        _meshes = new PrimitiveMeshes();
        _shader = new LitShader();
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        var image = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
    }

    /// <summary>Meshes drawn last frame, counting each capsule part.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the 3D view of <paramref name="list"/>; does nothing when it has none. Call between BeginDrawing and the overlay.</summary>
    public void Draw(DrawList list)
    {
        RaylibThread.AssertOwner();
        DrawCalls = 0;
        if (list.View is not { } view) return;

        var camera = new Camera3D(
            Handedness.ToRaylib(view.Position),
            Handedness.ToRaylib(view.Target),
            Handedness.ToRaylib(view.Up),
            view.FieldOfView > 0f && view.FieldOfView < 180f ? view.FieldOfView : DefaultFov,
            CameraProjection.Perspective);
        float near = view.Near > 0f ? view.Near : DefaultNear;
        float far = view.Far > near ? view.Far : MathF.Max(DefaultFar, near * 2f);
        Rlgl.SetClipPlanes(near, far);

        Rl.BeginMode3D(camera);
        _shader.SetFrame(list.Light, Handedness.ToRaylib(list.Light.Direction), camera.Position);

        _translucent.Clear();
        var meshes = list.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            if (meshes[i].Color.A < OpaqueAlpha) _translucent.Add(i);
            else DrawMesh(meshes[i]);
        }

        foreach (var line in list.Lines)
            Rl.DrawLine3D(Handedness.ToRaylib(line.From), Handedness.ToRaylib(line.To), ColorConvert.ToRaylib(line.Color));

        DrawBillboards(list.Billboards, camera);
        // Lines and billboards sit in rlgl's batch; flush them so translucent meshes blend over them, not under.
        Rlgl.DrawRenderBatchActive();

        if (_translucent.Count > 0)
        {
            int n = PrepareSort(_translucent.Count);
            for (int k = 0; k < n; k++)
            {
                var m = meshes[_translucent[k]].Model;
                _sortKeys[k] = -Vector3.DistanceSquared(view.Position, m.Translation);
                _sortItems[k] = _translucent[k];
            }
            Array.Sort(_sortKeys, _sortItems, 0, n);
            for (int k = 0; k < n; k++) DrawMesh(meshes[_sortItems[k]]);
        }

        Rl.EndMode3D();
        _shader.SetUnlit(false);
    }

    private void DrawBillboards(List<BillboardCommand> billboards, Camera3D camera)
    {
        int n = PrepareSort(billboards.Count);
        var eye = camera.Position;
        for (int k = 0; k < n; k++)
        {
            _sortKeys[k] = -Vector3.DistanceSquared(eye, Handedness.ToRaylib(billboards[k].Center));
            _sortItems[k] = k;
        }
        Array.Sort(_sortKeys, _sortItems, 0, n);
        for (int k = 0; k < n; k++)
        {
            var b = billboards[_sortItems[k]];
            Rl.DrawBillboard(camera, _white, Handedness.ToRaylib(b.Center), b.Size, ColorConvert.ToRaylib(b.Color));
        }
    }

    private void DrawMesh(in MeshCommand command)
    {
        _shader.SetUnlit(command.Unlit);
        var color = ColorConvert.ToRaylib(command.Color);
        if (command.Shape == PrimitiveShape.Capsule) DrawCapsule(command.Model, color);
        else Submit(command.Shape, command.Model, color);
    }

    /// <summary>A cylinder between two spheres, so the caps stay hemispheres however tall the capsule is.</summary>
    private void DrawCapsule(in Matrix4x4 model, Raylib_cs.Color color)
    {
        if (!Matrix4x4.Decompose(model, out var scale, out var rotation, out var translation))
        {
            Submit(PrimitiveShape.Sphere, model, color);
            return;
        }
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y), sz = MathF.Abs(scale.Z);
        float diameter = (sx + sz) * 0.5f;
        float body = sy - diameter;
        if (body <= 1e-4f)
        {
            Submit(PrimitiveShape.Sphere, model, color);
            return;
        }
        var basis = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
        var cap = Matrix4x4.CreateScale(sx, diameter, sz);
        Submit(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(sx, body, sz) * basis, color);
        Submit(PrimitiveShape.Sphere, cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * basis, color);
        Submit(PrimitiveShape.Sphere, cap * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * basis, color);
    }

    private unsafe void Submit(PrimitiveShape shape, in Matrix4x4 model, Raylib_cs.Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        bool mirrored = Handedness.Mirrors(model);
        if (mirrored) Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(_meshes[shape], _material, Handedness.ModelToRaylib(model));
        if (mirrored) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private int PrepareSort(int count)
    {
        if (_sortKeys.Length < count)
        {
            int size = Math.Max(count, _sortKeys.Length * 2);
            _sortKeys = new float[size];
            _sortItems = new int[size];
        }
        return count;
    }

    public void Dispose()
    {
        RaylibThread.AssertOwner();
        Rl.UnloadTexture(_white);
        Rl.UnloadMaterial(_material); // also unloads the shader
        _meshes.Dispose();
    }
}
