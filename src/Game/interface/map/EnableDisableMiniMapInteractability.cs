using Zarnik.Engine;

/// <summary>Locks the map and shop buttons while its object is shown (and, when asked, unlocks them when it hides).</summary>
public sealed class EnableDisableMiniMapInteractability : Component
{
    public delegate void MapInteractability(bool makeMapInteractable);

    [field: RunState]
    public static event MapInteractability? enableMapInteractabilityEvent;

    public bool disableMapInteractabilityOnEnable = true;
    public bool enableMapInteractabilityOnDisable;

    protected override void OnEnable()
    {
        if (disableMapInteractabilityOnEnable) enableMapInteractabilityEvent?.Invoke(false);
    }

    protected override void OnDisable()
    {
        if (enableMapInteractabilityOnDisable) enableMapInteractabilityEvent?.Invoke(true);
    }
}
