using Zarnik.Engine;

/// <summary>A full-screen circle wipe on a camera: "_Radius" of the circle shader is how much of the view shows
/// (0 closed, 1.2 fully open).</summary>
public sealed class CameraCircleFade : Component
{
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
}
