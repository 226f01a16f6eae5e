using Zarnik.Engine;

/// <summary>Switches its own object off when the mode being played is <see cref="mode"/>.</summary>
// Waits for the mode-specific objects of the gameplay scene's quest roots.
public class DisableObjectBasedOnMode : Component
{
    public CurrentMode mode;

    protected override void Awake()
    {
        if (GlobalGameManager.Instance is { } manager && manager.currentGameMode == mode) GameObject.SetActive(false);
    }
}
