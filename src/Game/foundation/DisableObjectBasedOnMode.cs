using Zarnik.Engine;

/// <summary>Switches its own object off when the mode being played is <see cref="mode"/>.</summary>
public class DisableObjectBasedOnMode : Component
{
    public CurrentMode mode;

    protected override void Awake()
    {
        if (GlobalGameManager.Instance is { } manager && manager.currentGameMode == mode) GameObject.SetActive(false);
    }
}
