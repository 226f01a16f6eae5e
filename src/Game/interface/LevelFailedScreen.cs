using Zarnik.Engine;

/// <summary>The slowed-down failure overlay of "GamePlay": play runs at a fifth of its speed behind it with the HUD
/// hidden; closing it lets the quest code abort the quest and start the call again.</summary>
/// <remarks>Every showing slows play and hides the HUD, not only the first, and the HUD comes back whenever the overlay
/// goes, also when the hospital respawn hides it without its close button.</remarks>
public sealed class LevelFailedScreen : Component
{
    [field: RunState]
    public static event Action? lfScreenDisabledEvent;

    public Camera? levelFailedCam;
    public float timeScaleToSet = 0.2f;

    protected override void OnEnable()
    {
        Time.TimeScale = timeScaleToSet;
        if (UIManager.instance is { } ui)
        {
            ui.RenderAllGameplayCanvases(false);
            ui.EnableUIManagerCanvas(true);
        }
        levelFailedCam?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (Time.TimeScale == timeScaleToSet) Time.TimeScale = 1f;
        UIManager.instance?.RenderAllGameplayCanvases(true);
        if (levelFailedCam) levelFailedCam!.GameObject.SetActive(false);
    }

    public void DisableScreen()
    {
        Time.TimeScale = 1f;
        lfScreenDisabledEvent?.Invoke();
        levelFailedCam?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
