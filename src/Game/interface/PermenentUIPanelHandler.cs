using Zarnik.Engine;

/// <summary>
/// The persistent holder of the menu's coin display and loading screen, reached through <see cref="Instance"/>.
/// It lives on an object kept across scene loads (its builder makes it so); the loading screen shown by a menu road
/// survives the load and is hidden once "GamePlay" is the active scene.
/// </summary>
public sealed class PermenentUIPanelHandler : Component
{
    public static PermenentUIPanelHandler? Instance { get; private set; }

    /// <summary>The menu's coin display.</summary>
    public HudPanelHandler? hud;

    /// <summary>The loading screen object (a <c>FakeLoadingScript</c> below it).</summary>
    public GameObject? loadingScreen;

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

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == ZKConstants.GAMEPLAY_SCENE_NAME && loadingScreen) loadingScreen!.SetActive(false);
    }
}
