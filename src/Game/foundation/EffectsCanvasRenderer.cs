using Zarnik.Engine;

/// <summary>Switches the effect objects drawn over the HUD: one list shows with the effects, the other hides.</summary>
public sealed class EffectsCanvasRenderer : Component
{
    public List<GameObject?> objectsToDisable = new();
    public List<GameObject?> objectsToEnable = new();

    public void RenderEffectsCanvas(bool enableEffects)
    {
        foreach (var o in objectsToDisable)
            if (o) o!.SetActive(!enableEffects);
        foreach (var o in objectsToEnable)
            if (o) o!.SetActive(enableEffects);
    }
}
