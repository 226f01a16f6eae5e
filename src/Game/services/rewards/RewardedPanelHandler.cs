using Zarnik.Engine;

/// <summary>A rewarded panel's home button: shown with the panel, it returns to the main menu.</summary>
// On the boss scene's revive and ammunition panels; the sniper scene's wait on their Part.
public class RewardedPanelHandler : Component
{
    public GameObject? homeButton;

    protected override void OnEnable() => homeButton?.SetActive(true);

    public void OnHomeButtonPressed()
    {
        // Panels open paused; the menu must not start frozen.
        Time.TimeScale = 1f;
        SceneManager.LoadScene(ZKConstants.MAINMENU_SCENE_NAME);
    }
}
