using Zarnik.Engine;

/// <summary>
/// The main menu's own controller: the menu music as the menu opens, the exit panel that the back key opens on the
/// main panel (NO puts the main panel back, YES ends the game), PLAY straight into the open world, and the links.
/// </summary>
public sealed class MainMenuManager : Component
{
    public GameObject? exitPanel;
    public GameObject? loadingPanel;
    public MenuLinks links = new();

    protected override void Start()
    {
        // Only the mission music makes way for the menu music; the city ambience is left as it is.
        if (SoundManager.Instance?.bgMission is { IsPlaying: true } mission) mission.Pause();
        if (GlobalSoundManager.Instance is { } sound) sound.playBgSound(sound.mainMenuBGSound);
    }

    // The device back key, held: on the main panel (whose way back is the exit) it asks to quit.
    protected override void Update()
    {
        if (exitPanel is not { ActiveSelf: false } || !(Input.GetKey(KeyCode.Escape) || Input.GetButton("Cancel"))) return;
        if (MainMenuUIHandler.instance is { } menu)
        {
            if (menu.previousPanel == PanelType.Quit) menu.openPanel(PanelType.Quit);
            return;
        }
        exitPanel.SetActive(true);
    }

    private static void Click()
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
    }

    public void OnExit()
    {
        if (exitPanel is not { ActiveSelf: false }) return;
        Click();
        if (MainMenuUIHandler.instance is { } menu) menu.openPanel(PanelType.Quit);
        else exitPanel.SetActive(true);
    }

    public void OnPlay()
    {
        Click();
        SceneManager.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
        loadingPanel?.SetActive(true);
    }

    // Both links are left empty: the buttons answer with a log line and open nothing.
    public void OnMoreApps()
    {
        Click();
        MenuLinks.Open(string.Empty);
    }

    public void RateUs()
    {
        Click();
        MenuLinks.Open(string.Empty);
    }

    public void Leave()
    {
        Click();
        Application.Quit();
    }

    public void Stay()
    {
        if (exitPanel is not { ActiveSelf: true }) return;
        Click();
        exitPanel.SetActive(false);
        MainMenuUIHandler.instance?.openPanel(PanelType.MainMenu);
    }
}
