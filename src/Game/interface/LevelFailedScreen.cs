using Zarnik.Engine;

/// <summary>The slowed-down failure overlay of "GamePlay": play runs at a fifth of its speed behind it with the HUD
/// hidden; closing it lets the quest code abort the quest and start the call again.</summary>
public sealed class LevelFailedScreen : Component
{
    public static event Action? lfScreenDisabledEvent;

    public Camera? levelFailedCam;
    public float timeScaleToSet = 0.2f;

    protected override void Start()
    {
        Time.TimeScale = timeScaleToSet;
        if (UIManager.instance is { } ui)
        {
            ui.RenderAllGameplayCanvases(false);
            ui.EnableUIManagerCanvas(true);
        }
        levelFailedCam?.GameObject.SetActive(true);
    }

    public void DisableScreen()
    {
        Time.TimeScale = 1f;
        lfScreenDisabledEvent?.Invoke();
        levelFailedCam?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
