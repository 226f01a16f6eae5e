/*
 * Switches the menu's screens by turning game objects on and off, with openPanel as the central
 * step. Start opens the main panel once Awake has published the static instance, which
 * MainMenuPanelHandler and the level lists use to call back in. openPanel handles the persistent
 * holder's panels itself and leaves the scene's own to OwnPanel, which finds them by PanelType
 * value. Back navigation keeps no history: previousPanel holds a single target that most panels
 * overwrite as they open. The remaining methods serve buttons, prompts, the sponsor sequence and
 * the character and bike models.
 */
using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The main menu's panel switcher: the scene's own panels (main, character, bike, quit) and the persistent holder's
/// panels (mode selection, level lists, quit panel, coin display). Opening a panel sets the back target, so one back
/// operation walks level selection, mode selection, bike, character, main menu, quit. It also owns the backgrounds,
/// the black backdrop and the sponsor panel of the menu roads, the held back key on the main panel and the links.
/// </summary>
public sealed class MainMenuUIHandler : Component
{
    [RunState]
    public static MainMenuUIHandler? instance;

    public WatchAdsToUnlockSniperMode? watchAdsToUnlockLevelAndModes;
    /// <summary>
    /// Indexed by the numeric value of PanelType, so the order here must match the enum. A null
    /// slot is skipped.
    /// </summary>
    public GameObject?[] allPanels = [];
    public PanelType currentPanel = PanelType.MainMenu;
    /// <summary>
    /// The one target navigateBack opens. Quit and the types past BossSelection leave it as it was,
    /// so it still belongs to the panel shown before them.
    /// </summary>
    public PanelType previousPanel = PanelType.Quit;
    /// <summary>
    /// setRobotActive switches this set in the mainMenu state and allCharachtersUI in the stickman
    /// state; the same index selects in both.
    /// </summary>
    public GameObject?[] allCharachters = [];
    public GameObject?[] allCharachtersUI = [];
    public GameObject?[] allBikes = [];
    public GameObject? robotPlate;
    public GameObject? bikePlate;
    public GameObject? mainCanvas;
    public GameObject? blackBG;
    public MainMenuPanelHandler? mainMenuPanel;
    public GameObject? bottomButtonBar;
    public UITweenAnimation? carButtonAnim;
    public UITweenAnimation? robotButtonAnim;

    /// <summary>Backgrounds: 0 main menu, 1 character and bike selection, 2 mode and level selection.</summary>
    public Sprite?[] bgSprites = new Sprite?[3];

    /// <summary>The colour each background is drawn in (our sprites are shapes, the colour is the picture).</summary>
    public Color[] bgTints = [Color.Clear, Color.Clear, Color.Clear];

    public Image? BG;
    public GameObject? SponsorPanel;
    public GameObject? BlackPanel;
    public MenuLinks links = new();

    private static PermenentUIPanelHandler? Holder => PermenentUIPanelHandler.Instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only while it is still this object's, so a newer handler whose
        // Awake has already run stays registered.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // The time scale is static, so a slowed value set during play would otherwise carry over
        // into the menu.
        Time.TimeScale = 1f;
        // Overwrites whatever the field held, with null when there is no prompt panel; the four
        // prompt methods below then do nothing.
        watchAdsToUnlockLevelAndModes = RewardPromptPanel.Instance?.watchAdsToUnlockScript;
        // The menu music and the back key's exit panel are the scene's MainMenuManager's.
        CustomAdsManager.ShowBannerAd();
        openPanel(PanelType.MainMenu);
        ZKShop.ZarnikShop.Instance?.UpdateButtonsTextMM();
        FbAnalytics.Instance?.LogEvent("MM_LD");
    }

    public void openPanel(PanelType panelType)
    {
        currentPanel = panelType;
        World.Current?.Trace.Write(TraceTopics.Scene, "menu panel " + panelType);
        var holder = Holder;
        switch (panelType)
        {
            case PanelType.MainMenu:
                EnableMainCanvas(true);
                previousPanel = PanelType.Quit;
                SetBackground(0);
                ShowCoins();
                OwnPanel(panelType);
                break;
            case PanelType.LevelSelection:
                HideOwnPanels();
                previousPanel = PanelType.ModeSelection;
                SetBackground(2);
                if (holder?.levelPanel is { } level && level) level.GameObject.SetActive(true);
                break;
            case PanelType.ModeSelection:
                HideOwnPanels();
                previousPanel = PanelType.BikeSelection;
                SetBackground(2);
                // Back from any of the three lists lands here, so all of them are hidden before
                // the mode panel shows.
                Show(holder?.levelPanel?.GameObject, false);
                Show(holder?.sniperlevelPanel, false);
                Show(holder?.bossPanel, false);
                Show(holder?.modeSelection, true);
                break;
            case PanelType.Quit:
                Show(holder?.quitPanel, true);
                OwnPanel(panelType);
                break;
            case PanelType.SniperLevelSelection:
                HideOwnPanels();
                previousPanel = PanelType.ModeSelection;
                SetBackground(2);
                Show(holder?.sniperlevelPanel, true);
                // Activation comes first, then the panel's own panelEnabled hook, if it has a
                // component with that interface.
                if (holder?.sniperlevelPanel is { } sniper && sniper) sniper.GetComponent<IUIPanelInterface>()?.panelEnabled();
                break;
            case PanelType.BossSelection:
                HideOwnPanels();
                previousPanel = PanelType.ModeSelection;
                SetBackground(2);
                Show(holder?.bossPanel, true);
                break;
            // Only the scene's own panels are involved here. OwnPanel sets the back target for
            // character and bike; a later type, such as one opened from mode selection, keeps
            // BikeSelection as its target.
            case PanelType.CharacterSelection or PanelType.BikeSelection or > PanelType.BossSelection:
                OwnPanel(panelType);
                break;
        }
    }

    // The holder's panels draw over the scene's own: the one left up (the bike panel, on the way in) would show through.
    private void HideOwnPanels()
    {
        foreach (var panel in allPanels) Show(panel, false);
    }

    /// <summary>
    /// Shows the slot whose index equals the panel's value and hides the rest. The follow-up work
    /// sits inside the loop, so a value beyond the array hides every slot and sets no back target,
    /// background or coins.
    /// </summary>
    private void OwnPanel(PanelType p)
    {
        for (var i = 0; i < allPanels.Length; i++)
        {
            Show(allPanels[i], i == (int)p);
            if (i != (int)p) continue;
            currentPanel = p;
            switch (p)
            {
                case PanelType.BikeSelection:
                    previousPanel = PanelType.CharacterSelection;
                    SetBackground(1);
                    ShowCoins();
                    // Going back from mode selection arrives here, and opening the bike panel does
                    // not otherwise hide the holder's mode panel.
                    Show(Holder?.modeSelection, false);
                    break;
                case PanelType.CharacterSelection:
                    previousPanel = PanelType.MainMenu;
                    Show(bikePlate, false);
                    SetBackground(1);
                    ShowCoins();
                    Show(Holder?.modeSelection, false);
                    break;
                case PanelType.MainMenu:
                    // Turns the bottom button bar on through the static instance, so Awake must
                    // have run first.
                    mainMenuPanel?.panelEnabled();
                    break;
            }
        }
    }

    public void navigateBack() => openPanel(previousPanel);

    public void buttonPressed(int buttonIndex)
    {
        // The numbers are the button's contract with its callers; one without a case does nothing.
        switch (buttonIndex)
        {
            case 0:
                if (GlobalGameManager.Instance is { rVideoSettings.canShowFirstAd: true }) ShowMMSponsor();
                break;
            case 2:
                openPanel(PanelType.CharacterSelection);
                break;
            case 4:
                MenuLinks.Open(links.storePage);
                break;
            case 5:
                MenuLinks.Open(links.developerPage);
                break;
            case 6:
                openPanel(PanelType.LevelSelection);
                break;
        }
    }

    /// <summary>The way from the shop back into the mode road.</summary>
    public void openModeSelection()
    {
        // Opening mode selection is what sets this target, so any other value means the player did
        // not come from there and the main menu opens instead.
        if (previousPanel != PanelType.BikeSelection)
        {
            openPanel(PanelType.MainMenu);
            return;
        }
        if (BrenvikAdsHelperClass.IsMMAdAvailable() && GlobalGameManager.Instance is { rVideoSettings.canShowSecondAd: true }) ShowMMSponsor();
        openPanel(PanelType.ModeSelection);
        AdsManagerWrapper.Instance?.LoadAdaptiveBanner();
    }

    public void EnableModePrompt() => watchAdsToUnlockLevelAndModes?.EnableModePrompt();

    public void EnableModePromptCM() => watchAdsToUnlockLevelAndModes?.EnableModePromptCM();

    public void EnableCMLevelPrompt() => watchAdsToUnlockLevelAndModes?.EnableCmLevelPrompt();

    public void EnableSniperLevelPrompt() => watchAdsToUnlockLevelAndModes?.EnableSniperLevelPrompt();

    public void EnableBlackBG(bool enable) => Show(blackBG, enable);

    public void EnableMainCanvas(bool enable) => Show(mainCanvas, enable);

    public void ShowMMSponsor()
    {
        if (BrenvikAdsHelperClass.IsMMAdAvailable()) Show(SponsorPanel, true);
    }

    public void ShowMMAd() => StartCoroutine(SponsorAd());

    private IEnumerator SponsorAd()
    {
        // The panel is hidden before the first wait, so a second call during the sequence ends
        // here and does not show another ad.
        if (SponsorPanel is not { ActiveInHierarchy: true }) yield break;
        Show(BlackPanel, true);
        Show(SponsorPanel, false);
        yield return new WaitForSeconds(0.25f);
        BrenvikAdsHelperClass.ShowMMAd();
        yield return new WaitForSeconds(0.25f);
        Show(BlackPanel, false);
    }

    /// <summary>The GIFT button: without a connection the prompt's network message; with one, the gift popup (gift 0).</summary>
    public void doubleOrNothingButtonPressed()
    {
        if (GlobalGameManager.Instance is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            // Runs when the connection check reports back, not when the button is pressed.
            if (!connected) RewardPromptPanel.Instance?.ShowInternetNotAvailableMessage();
            else GlobalGiftManager.Instance?.initGiftSystemAndGiveGift(0, false, null);
        }));
    }

    public void setRobotActive(int Index, PanelState panelState)
    {
        // The plate is updated before the state is matched, so a state without a model list still
        // changes it but leaves the models alone.
        Show(robotPlate, Index != -1 && panelState != PanelState.mainMenu);
        var list = panelState switch
        {
            PanelState.mainMenu => allCharachters,
            PanelState.stickman => allCharachtersUI,
            _ => null,
        };
        if (list is null) return;
        // Index -1 matches no slot and so hides the whole list.
        for (var i = 0; i < list.Length; i++) Show(list[i], i == Index);
    }

    public void setBikeActive(int bikeIndex, PanelState panelState)
    {
        switch (panelState)
        {
            case PanelState.bike:
                Show(bikePlate, bikeIndex != -1);
                // With index 1 of three bikes, slot 1 shows and 0 and 2 hide; -1 hides all three
                // along with the plate.
                for (var i = 0; i < allBikes.Length; i++) Show(allBikes[i], i == bikeIndex);
                break;
            case PanelState.stickman:
                Show(bikePlate, false);
                break;
            // In the main menu state a real bike index matches no case, so plate and bikes stay as
            // they are.
            case PanelState.mainMenu when bikeIndex == -1:
                Show(bikePlate, false);
                break;
        }
    }

    public void animateRobotButton() => robotButtonAnim?.Play();

    public void animateCarButton() => carButtonAnim?.Play();

    public void OpenPolcyLink() => MenuLinks.Open(links.privacyPolicy);

    private void SetBackground(int index)
    {
        if (BG is null) return;
        // Sprite and tint are checked separately; an array too short for the index leaves that
        // part of the previous background in place.
        if (index < bgSprites.Length) BG.Sprite = bgSprites[index];
        if (index < bgTints.Length) BG.Color = bgTints[index];
    }

    private static void ShowCoins()
    {
        if (Holder?.hud is { } hud && hud) hud.GameObject.SetActive(true);
    }

    private static void Show(GameObject? go, bool active)
    {
        if (go) go!.SetActive(active);
    }
}
