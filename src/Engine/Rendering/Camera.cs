using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A perspective camera, or an orthographic one (<see cref="Orthographic"/>) such as a map view drawn into a UI rect.
/// The main camera is the enabled camera tagged "MainCamera" with the highest depth (the first enabled on a tie), else
/// the untagged one with the highest depth.
/// Viewport points run 0..1 from the bottom-left, with z the distance along the view; screen points are window pixels
/// from the top-left, like the pointer.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    public DepthTextureMode DepthTextureMode { get; set; }

    public Color BackgroundColor { get; set; } = new(0.55f, 0.7f, 0.88f);

    /// <summary>Parallel projection: <see cref="OrthographicSize"/> is half the view's height in world units.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units; a negative size shows the view turned by a half turn.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers this camera shows (bit n = layer n); everything by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera renders: the screen (null) or this image. An enabled camera with a target renders into
    /// it every frame; any camera with one renders on demand through <see cref="Render"/>.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>A plane (normal xyz, offset w) the view is cut at: only what lies on the normal's side is drawn.</summary>
    public Vector4? ClipPlane { get; set; }

    /// <summary>Renders the view as it stands now into <see cref="TargetTexture"/> in this frame (enabled or not).</summary>
    public void Render()
    {
        if (TargetTexture is { } target && World.Current is { } w) w.QueueOffscreen(new OffscreenView(ViewSetup(), target, ClipPlane));
    }

    /// <summary>Renders only <paramref name="meshes"/> (a camera that sees one layer of the scene) into <see cref="TargetTexture"/>.</summary>
    public void Render(MeshCommand[] meshes)
    {
        if (TargetTexture is { } target && World.Current is { } w) w.QueueOffscreen(new OffscreenView(ViewSetup(), target, ClipPlane, meshes));
    }

    /// <summary>Width over height of the view; 0 takes the window's.</summary>
    public float AspectRatio { get; set; }

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            Camera? tagged = null;
            foreach (var c in EnabledCameras)
            {
                // A camera of another world (one a test left running) is never this world's view.
                if (!c.IsActiveAndEnabled || World.Current is not { } w || c.GameObject.Scene is not { } scene || c.TargetTexture is not null) continue;
                if (scene.Owner is { } owner && !ReferenceEquals(owner, w)) continue;
                if (c.CompareTag("MainCamera"))
                {
                    if (tagged is null || c.Depth > tagged.Depth) tagged = c;
                }
                else if (best is null || c.Depth > best.Depth) best = c;
            }
            return tagged ?? best;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    /// <summary>A new object "Main Camera", tagged as the main camera, with a camera of these settings.</summary>
    public static Camera CreateMain(Color? background = null, float fieldOfView = 60f, float nearClipPlane = 0.3f, float farClipPlane = 1000f)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        if (background is { } b) camera.BackgroundColor = b;
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = nearClipPlane;
        camera.FarClipPlane = farClipPlane;
        return camera;
    }

    public float Aspect => AspectRatio > 0f ? AspectRatio : World.Current is { } w ? w.ScreenWidth / (float)Math.Max(1, w.ScreenHeight) : 16f / 9f;

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    /// <summary>World point to viewport: x, y in 0..1 inside the view (bottom-left origin), z the depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var scale = Transform.LossyScale;
        local *= scale;
        var depth = local.Z;
        if (Orthographic)
        {
            var size = MathF.Abs(OrthographicSize) < 1e-6f ? 1e-6f : OrthographicSize;
            return new Vector3((local.X / (size * Aspect) + 1f) * 0.5f, (local.Y / size + 1f) * 0.5f, depth);
        }
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        if (MathF.Abs(depth) < 1e-7f) return new Vector3(0.5f, 0.5f, 0f);
        var ndcX = local.X / (depth * tan * Aspect);
        var ndcY = local.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, depth);
    }

    /// <summary>World point to window pixels (top-left origin); z is the depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, (1f - v.Y) * Screen.Height, v.Z);
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (Orthographic)
        {
            var offset = new Vector3((viewport.X * 2f - 1f) * OrthographicSize * Aspect, (viewport.Y * 2f - 1f) * OrthographicSize, 0f);
            return new Ray(Transform.TransformPoint(offset), Transform.Forward);
        }
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var dir = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(dir));
    }

    /// <summary>A ray through a window pixel (top-left origin), e.g. the pointer.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Math.Max(1, Screen.Width), 1f - screen.Y / Math.Max(1, Screen.Height)));

    internal ViewSetup ViewSetup()
    {
        var pos = Transform.Position;
        bool main = ReferenceEquals(this, Main);
        var skybox = main ? RenderSettings.Skybox : null;
        var sky = skybox?.Color ?? BackgroundColor;
        // A flat sky material (the night a spell calls) keeps the gradient's shape in its own colour.
        var gradient = main && RenderSettings.Sky is { } g ? (skybox is null ? g : g.Under(skybox.Color)) : (SkyGradient?)null;
        var ortho = Orthographic ? MathF.Max(1e-3f, MathF.Abs(OrthographicSize)) : 0f;
        return new ViewSetup(pos, pos + Transform.Forward, Transform.Up, FieldOfView, NearClipPlane, FarClipPlane, sky, ortho > 0f ? null : gradient, ortho);
    }
}
