using Zarnik.Engine;

/// <summary>The main panel's own component: its bottom button bar and the quit button.</summary>
public sealed class MainMenuPanelHandler : Component
{
    public void panelEnabled()
    {
        if (MainMenuUIHandler.instance is { bottomButtonBar: { } bar } && bar) bar.SetActive(true);
    }

    public void ExitGame() => Application.Quit();
}
