using Zarnik.Engine;

/// <summary>
/// The persistent holder of the menu's coin display, its mode and level panels, the quit panel and the loading screen,
/// reached through <see cref="Instance"/>. It lives on an object kept across scene loads (its builder makes it so).
/// The loading screen shown by a menu road survives the load; once the new scene is active it is hidden, and so are
/// the menu's panels, which belong to the menu and are opened again by its panel switcher.
/// </summary>
public sealed class PermenentUIPanelHandler : Component
{
    [field: RunState]
    public static PermenentUIPanelHandler? Instance { get; private set; }

    /// <summary>The menu's coin display.</summary>
    public HudPanelHandler? hud;

    /// <summary>The boss and sniper level panels; the sniper mode loads its scene directly until its panel exists.</summary>
    public GameObject? bossPanel;

    public GameObject? sniperlevelPanel;

    /// <summary>The career level list.</summary>
    public LevelUIPanel? levelPanel;

    /// <summary>The mode-selection panel object.</summary>
    public GameObject? modeSelection;

    /// <summary>The loading screen object (a <c>FakeLoadingScript</c> below it).</summary>
    public GameObject? loadingScreen;

    public GameObject? quitPanel;

    /// <summary>The power bar that the gameplay scene switches on.</summary>
    public GameObject? PlayerPower;

    protected override void Awake() => World.Require().SceneLoaded += OnSceneLoaded;

    protected override void OnEnable()
    {
        if (!Instance) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (World.Current is { } w) w.SceneLoaded -= OnSceneLoaded;
        if (Instance == this) Instance = null;
    }

    /// <summary>The loading screen's own script, when the holder has one.</summary>
    public FakeLoadingScript? LoadingScript => loadingScreen ? loadingScreen!.GetComponentInChildren<FakeLoadingScript>(true) : null;

    private void OnSceneLoaded(Scene scene)
    {
        // Every road's destination shows itself: a loading screen left up over the tutorial, the sniper or the boss
        // scene would hide them for good, since only the gameplay scene was ever told to take it down.
        Hide(loadingScreen);
        Hide(modeSelection);
        Hide(levelPanel ? levelPanel!.GameObject : null);
        Hide(sniperlevelPanel);
        Hide(bossPanel);
        Hide(quitPanel);
        // Only the gameplay scene shows the hero's bar again (its scene manager does, at its start).
        Hide(PlayerPower);
        // The sniper scene keeps its own balance and read-outs in that corner; the main coins come back after it.
        var sniper = scene.Name == ZKConstants.SNIPER_MODE_SCENE_NAME;
        if (hud && (sniper || hiddenForSniper)) hud!.GameObject.SetActive(!sniper);
        hiddenForSniper = sniper;
    }

    private bool hiddenForSniper;

    private static void Hide(GameObject? go)
    {
        if (go) go!.SetActive(false);
    }
}
