using Zarnik.Engine;

/// <summary>Registers its sniper-scene figure with the scene's edge-of-screen markers when it is enabled.</summary>
public sealed class OffscreenIndicatorEnemies : Component
{
    public int indicatorRef;

    protected override void OnEnable() => GameManager.Instance?.AddToIndicator(Transform, indicatorRef);
}
