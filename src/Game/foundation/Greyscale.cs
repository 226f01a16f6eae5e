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

    /// <summary>Puts the effect on <paramref name="camera"/> and washes the world grey while <paramref name="view"/>
    /// is shown (the knocked-out screen), so the fallen city behind the card reads as over.</summary>
    public static Greyscale WhileShown(Camera camera, GameObject view)
    {
        var effect = camera.GameObject.GetComponent<Greyscale>() ?? camera.GameObject.AddComponent<Greyscale>();
        effect.mat ??= new Material(ShaderName);
        var material = effect.mat;
        var hook = view.AddComponent<OnEnableDisableObject>();
        hook.onEnable!.AddPersistentListener(() => material.SetFloat(PowerProperty, ShownPower));
        hook.onDisable!.AddPersistentListener(() => material.SetFloat(PowerProperty, 0f));
        return effect;
    }

    /// <summary>Nearly all grey: a trace of colour keeps the city readable behind the card.</summary>
    public const float ShownPower = 0.9f;
}
