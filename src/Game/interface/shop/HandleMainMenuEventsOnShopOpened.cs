using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The main menu's side of the shop: the menu steps aside while the shop is up; CONTINUE leads on to the mode
/// selection, BACK to the main panel.
/// </summary>
public sealed class HandleMainMenuEventsOnShopOpened : Component
{
    public Camera? camToDisable;
    public GameObject? mainCanvas;

    protected override void OnEnable()
    {
        ZarnikShop.shopEnabledEvent += ShopOpened;
        ZarnikShop.shopBackPressedEvent += GoToMainMenu;
    }

    protected override void OnDisable()
    {
        ZarnikShop.shopEnabledEvent -= ShopOpened;
        ZarnikShop.shopBackPressedEvent -= GoToMainMenu;
    }

    public void ShopOpened(bool isShopEnabled)
    {
        FbAnalytics.Instance?.LogEvent(isShopEnabled ? "SH_OP_MM" : "SH_CL_MM");
        if (camToDisable) camToDisable!.Enabled = !isShopEnabled;
        // The menu's panels would draw over the preview: the menu canvas and the holder's mode selection go while
        // the shop is up, and the canvas comes back on close so the panels behind the mode selection still show.
        mainCanvas?.SetActive(!isShopEnabled);
        if (isShopEnabled) PermenentUIPanelHandler.Instance?.modeSelection?.SetActive(false);
        else MainMenuUIHandler.instance?.openPanel(PanelType.ModeSelection);
    }

    public void GoToMainMenu()
    {
        if (camToDisable) camToDisable!.Enabled = true;
        mainCanvas?.SetActive(true);
        Time.TimeScale = 1f;
        MainMenuUIHandler.instance?.openPanel(PanelType.MainMenu);
    }
}
