using Zarnik.Engine;

/// <summary>A short-lived flicker that removes itself a few seconds after it is started.</summary>
public sealed class FlikerEffect : Component
{
    private const float Life = 4f;

    public void StartFlicker() => Destroy(GameObject, Life);
}
