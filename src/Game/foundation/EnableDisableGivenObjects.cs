using Zarnik.Engine;

/// <summary>Objects that show and hide together with the object this sits on (a HUD group's extra pieces).</summary>
public sealed class EnableDisableGivenObjects : Component
{
    public List<GameObject?> objectsList = new();

    public void EnableObjects(bool enable)
    {
        foreach (var o in objectsList)
            if (o && o!.ActiveSelf != enable) o.SetActive(enable);
    }
}
