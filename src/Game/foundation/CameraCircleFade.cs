using Zarnik.Engine;

/// <summary>A full-screen circle wipe on a camera: "_Radius" of the circle shader is how much of the view shows
/// (0 closed, 1.2 fully open).</summary>
public sealed class CameraCircleFade : Component, IDrawable
{
    private static readonly Color Closed = new(0f, 0f, 0f, 1f);

    public const string ShaderName = "Hidden/Circle";
    public const string RadiusProperty = "_Radius";

    public float radius;
    public float _radius = -1f;
    public Material? _mtl;

    public Material Material => _mtl ??= new Material(ShaderName);

    protected override void Update()
    {
        if (radius == _radius) return;
        Material.SetFloat(RadiusProperty, radius);
        _radius = radius;
    }

    // Radius 1 reaches the screen's corners; what lies outside the circle is black.
    public void Draw(DrawList list)
    {
        if (_radius < 0f) return;
        var w = (float)Screen.Width;
        var h = (float)Screen.Height;
        var corner = MathF.Sqrt(w * w + h * h) / 2f;
        var inner = Math.Max(0f, _radius) * corner;
        if (inner >= corner) return;
        var outer = corner + 2f;
        list.Overlay.Add(new Draw2DCommand(Draw2DKind.CircleOutline, w / 2f - outer, h / 2f - outer, 2f * outer, 2f * outer, Closed,
            Thickness: outer - inner));
    }
}
