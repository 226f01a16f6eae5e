using Zarnik.Engine;

/// <summary>A circle wipe on a camera, as its image effect: "_Radius" of the circle shader is how much of the view
/// shows (0 closed, 1 reaching the screen's corners, 1.2 fully open).</summary>
public sealed class CameraCircleFade : Component, IImageEffect
{
    public const string ShaderName = "Hidden/Circle";
    public const string RadiusProperty = "_Radius";

    /// <summary>From here on the circle lies outside the screen: the image is copied as it is, so the effect is left out.</summary>
    private const float FullyOpen = 1f;

    public float radius;
    public float _radius = -1f;
    public Material? _mtl;

    public Material Material => _mtl ??= new Material(ShaderName);

    public Material? ImageEffectMaterial => _radius >= 0f && _radius < FullyOpen ? Material : null;

    public string ImageEffectProperty => RadiusProperty;

    protected override void Update()
    {
        if (radius == _radius) return;
        Material.SetFloat(RadiusProperty, radius);
        _radius = radius;
    }
}
