using Zarnik.Engine;

/// <summary>A camera's image effect that washes the colour out of the view by "_Power" (0 leaves it as it is, 1 all
/// grey); at 0 it is left out of the frame.</summary>
public sealed class Greyscale : Component, IImageEffect
{
    public const string ShaderName = "Hidden/Greyscale";
    public const string PowerProperty = "_Power";

    public Material? mat;

    public Material? ImageEffectMaterial => mat is { } m && m.GetFloat(PowerProperty) > 0f ? m : null;

    public string ImageEffectProperty => PowerProperty;

    protected override void Start()
    {
        mat ??= new Material(ShaderName);
        mat.SetFloat(PowerProperty, 0f);
    }
}
