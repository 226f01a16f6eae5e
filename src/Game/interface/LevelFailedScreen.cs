using Zarnik.Engine;
using Zarnik.Engine.UI;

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

    /// <summary>The overlay's heading and line; a failure other than a knock-out words them for one showing.</summary>
    public Text? titleText;
    public Text? hintText;

    private (string Title, string Hint)? usual;

    public void ShowWithReason(string title, string hint)
    {
        usual ??= (titleText?.Value ?? string.Empty, hintText?.Value ?? string.Empty);
        if (titleText) titleText!.Value = title;
        if (hintText) hintText!.Value = hint;
        GameObject.SetActive(true);
    }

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
        if (usual is { } words)
        {
            if (titleText) titleText!.Value = words.Title;
            if (hintText) hintText!.Value = words.Hint;
            usual = null;
        }
    }

    public void DisableScreen()
    {
        Time.TimeScale = 1f;
        lfScreenDisabledEvent?.Invoke();
        levelFailedCam?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
