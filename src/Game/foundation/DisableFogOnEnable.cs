using Zarnik.Engine;

/// <summary>Clears the fog while this object shows (an interior, a close-up).</summary>
public sealed class DisableFogOnEnable : Component
{
    protected override void OnEnable() => RenderSettings.Fog = false;

    protected override void OnDisable() => RenderSettings.Fog = true;
}
