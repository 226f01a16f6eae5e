using Zarnik.Engine;

/// <summary>A small menu controller: PLAY into the open world, the links, and an exit panel that the back key opens.</summary>
public sealed class MainMenuManager : Component
{
    public GameObject? exitPanel;
    public GameObject? loadingPanel;
    public MenuLinks links = new();

    protected override void Start()
    {
        if (SoundManager.Instance is { } sound) sound.CityBgSound(sound.mmSound, false);
    }

    protected override void Update()
    {
        if (exitPanel is { ActiveSelf: false } && Input.GetKeyDown(KeyCode.Escape)) exitPanel.SetActive(true);
    }

    private static void Click()
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
    }

    public void OnExit()
    {
        if (exitPanel is not { ActiveSelf: false }) return;
        Click();
        exitPanel.SetActive(true);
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
    }
}
