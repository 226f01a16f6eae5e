using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Shapes the renderer knows how to draw with the lit shader.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}

/// <summary>One lit 3D shape: a unit primitive placed by <see cref="Model"/> (world matrix, engine axes).</summary>
/// <remarks>Unit primitives are centred on the origin: cube 1x1x1, sphere diameter 1, cylinder/capsule/cone height 1 and
/// diameter 1 along Y, plane 1x1 on XZ facing +Y. A plane with <see cref="Windows"/> is painted with that grid.</remarks>
public readonly record struct MeshCommand(PrimitiveShape Shape, Matrix4x4 Model, Color Color, bool Unlit = false, WindowGrid? Windows = null);

/// <summary>An unlit 3D line segment.</summary>
public readonly record struct LineCommand(Vector3 From, Vector3 To, Color Color);

/// <summary>A camera-facing quad (particles, sprites in the world).</summary>
public readonly record struct BillboardCommand(Vector3 Center, float Size, Color Color);

/// <summary>2D screen-space drawing, in window pixels, in paint order.</summary>
public enum Draw2DKind
{
    Rect,
    RectOutline,
    /// <summary>A rectangle filled as a pie slice: <see cref="Draw2DCommand.Fill"/> of a full turn, clockwise from the top.</summary>
    RadialRect,
    Circle,
    Text,
    /// <summary>A filled rectangle with rounded corners; <see cref="Draw2DCommand.Fill"/> carries the corner radius in pixels.</summary>
    RoundedRect,
    /// <summary>A rounded rectangle's outline, <see cref="Draw2DCommand.Thickness"/> wide inside the edge; <see cref="Draw2DCommand.Fill"/> carries the corner radius in pixels.</summary>
    RoundedRectOutline,
    /// <summary>The outline of the circle (or ellipse) inscribed in the rectangle, <see cref="Draw2DCommand.Thickness"/> wide inside the edge.</summary>
    CircleOutline,
    /// <summary>A straight stroke from (<see cref="Draw2DCommand.X"/>, <see cref="Draw2DCommand.Y"/>) to (X + Width, Y + Height), <see cref="Draw2DCommand.Thickness"/> wide, square ends.</summary>
    Segment,
}

/// <summary>One 2D command. Text is drawn at <see cref="X"/>,<see cref="Y"/> (top-left) with <see cref="FontSize"/> pixels.</summary>
public readonly record struct Draw2DCommand(
    Draw2DKind Kind,
    float X,
    float Y,
    float Width,
    float Height,
    Color Color,
    string? Text = null,
    float FontSize = 0f,
    float Thickness = 1f,
    float Fill = 1f,
    float ClipX = 0f,
    float ClipY = 0f,
    float ClipW = float.PositiveInfinity,
    float ClipH = float.PositiveInfinity);

/// <summary>How the 3D view is seen this frame (engine axes: +X right, +Y up, +Z forward).</summary>
/// <param name="OrthographicSize">Half the view's height in world units for a parallel projection; 0 for perspective.</param>
public readonly record struct ViewSetup(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far, Color Background, SkyGradient? Sky = null, float OrthographicSize = 0f);

/// <summary>A camera's view rendered into <see cref="Target"/> before the screen's view. With <see cref="ClipPlane"/>
/// (normal xyz, offset w, engine axes) only what lies on the normal's side of the plane is drawn.</summary>
/// With <see cref="Meshes"/> the view shows only those, and none of the frame's lines or billboards.
public readonly record struct OffscreenView(ViewSetup View, RenderTexture Target, System.Numerics.Vector4? ClipPlane = null, MeshCommand[]? Meshes = null);

/// <summary>A surface that shows a render texture seen from the screen, mirrored across (a planar reflection):
/// <see cref="Shape"/> placed by <see cref="Model"/>, blended over what is drawn there by <see cref="Strength"/>.</summary>
public readonly record struct ReflectionCommand(PrimitiveShape Shape, Matrix4x4 Model, RenderTexture Texture, float Strength);

/// <summary>A quad in the screen projection: corners in viewport units (0..1 from the bottom-left) with their texture
/// coordinates, showing <see cref="Texture"/> (or plain <see cref="Tint"/>) tinted, blended by the tint's alpha.</summary>
public readonly record struct ScreenQuadCommand(Vector2 C0, Vector2 C1, Vector2 C2, Vector2 C3, Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    RenderTexture? Texture, Color Tint);

/// <summary>The main camera's image copied through a shader (<see cref="Shader"/>, the material's name) with its one input.</summary>
public readonly record struct ImageEffectCommand(string Shader, float Value);

/// <summary>Light of the scene: one directional light plus ambient, used by the lit shader.</summary>
public readonly record struct LightSetup(Vector3 Direction, Color LightColor, Color Ambient, float FogDensity, Color FogColor);

/// <summary>
/// Everything one frame draws. Components fill it; the window host replays it; headless, nobody reads it.
/// It is cleared and refilled every drawn frame.
/// </summary>
public sealed class DrawList
{
    public ViewSetup? View { get; set; }
    public LightSetup Light { get; set; } = new(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), new Color(1f, 0.97f, 0.9f), new Color(0.35f, 0.38f, 0.45f), 0f, new Color(0.7f, 0.78f, 0.88f));
    public List<MeshCommand> Meshes { get; } = new();
    public List<LineCommand> Lines { get; } = new();
    public List<BillboardCommand> Billboards { get; } = new();
    public List<Draw2DCommand> Overlay { get; } = new();
    public List<OffscreenView> Offscreen { get; } = new();
    public List<ReflectionCommand> Reflections { get; } = new();
    public List<ScreenQuadCommand> ScreenQuads { get; } = new();
    public List<ImageEffectCommand> ImageEffects { get; } = new();

    public void Clear()
    {
        View = null;
        Offscreen.Clear();
        Reflections.Clear();
        ScreenQuads.Clear();
        ImageEffects.Clear();
        Meshes.Clear();
        Lines.Clear();
        Billboards.Clear();
        Overlay.Clear();
    }

    public void Mesh(PrimitiveShape shape, Matrix4x4 model, Color color) => Meshes.Add(new MeshCommand(shape, model, color));

    public void Box(Vector3 center, Vector3 size, Quaternion rotation, Color color) =>
        Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), color));

    public void Line(Vector3 from, Vector3 to, Color color) => Lines.Add(new LineCommand(from, to, color));

    public void Rect(float x, float y, float w, float h, Color color) => Overlay.Add(new Draw2DCommand(Draw2DKind.Rect, x, y, w, h, color));

    public void Text(string text, float x, float y, float size, Color color) => Overlay.Add(new Draw2DCommand(Draw2DKind.Text, x, y, 0, 0, color, text, size));
}
