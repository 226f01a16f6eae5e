using Zarnik.Engine;

/// <summary>Hides its object once the watched one is gone (the jump hint goes with the jump button).</summary>
public sealed class HideWithObject : Component
{
    public GameObject? watched;

    protected override void Update()
    {
        if (watched is null || !watched.ActiveInHierarchy) GameObject.SetActive(false);
    }
}
