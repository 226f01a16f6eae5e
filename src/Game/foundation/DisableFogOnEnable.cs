using Zarnik.Engine;

/// <summary>Clears the fog while this object shows (an interior, a close-up).</summary>
public sealed class DisableFogOnEnable : Component
{
    private bool fogBefore;

    protected override void OnEnable()
    {
        fogBefore = RenderSettings.Fog;
        RenderSettings.Fog = false;
    }

    // Back to the fog it found: forcing fog on would undo a scene or device that keeps it off.
    protected override void OnDisable() => RenderSettings.Fog = fogBefore;
}
