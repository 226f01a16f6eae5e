using Zarnik.Engine;

/// <summary>
/// Knows every message panel under its master canvas by name and shows messages on them: a busy panel takes only a
/// message at least as urgent as the one it shows (a lower number is more urgent), and the fallback finds a free
/// panel of the same kind instead.
/// </summary>
public sealed class VeyMessagingSystem : Component
{
    public const string EnemyKilledHeading = "Enemy Killed!";

    [field: RunState] public static VeyMessagingSystem? Instance { get; private set; }

    public GameObject? masterCanvas;

    public readonly Dictionary<string, VEYUIPanel> VEYUIPanelDictionary = new();

    // Registration order, for the fallback's "first free panel of the kind".
    private readonly List<VEYUIPanel> order = new();
    private bool registered;

    protected override void Awake() => Instance = this;

    protected override void Start() => Register();

    /// <summary>Fills the registry once; the first panel of a name wins.</summary>
    public void Register()
    {
        if (registered) return;
        registered = true;
        masterCanvas = GameObject;
        foreach (var panel in GetComponentsInChildren<VEYUIPanel>(includeInactive: true))
        {
            if (!VEYUIPanelDictionary.TryAdd(panel.Name, panel)) continue;
            order.Add(panel);
        }
    }

    public void showPanel(string messageObjectNameKey, Func<string>? replaceFunc, string? header, string? content, int turnOffTime,
        ShowAnimationType animType, Action<bool>? actionCallBack, int priority)
    {
        Register();
        if (!VEYUIPanelDictionary.TryGetValue(messageObjectNameKey, out var panel)) return;
        if (panel.messageState != VEYMessageState.idle && panel.currentlyShowingMessagePriority < priority) return;
        panel.initMessageWithParameters(replaceFunc, priority, header, content, turnOffTime, animType, actionCallBack);
    }

    public bool showPanelWithFallBack(string messageObjectNameKey, Func<string>? replaceFunc, string? header, string? content, int turnOffTime,
        ShowAnimationType animType, Action<bool>? actionCallBack, int priority)
    {
        Register();
        if (!VEYUIPanelDictionary.TryGetValue(messageObjectNameKey, out var named)) return false;
        var chosen = named.messageState == VEYMessageState.idle
            ? named
            : order.FirstOrDefault(p => p.messageType == named.messageType && p.messageState == VEYMessageState.idle);
        if (chosen is null) return false;
        chosen.initMessageWithParameters(replaceFunc, priority, header, content, turnOffTime, animType, actionCallBack);
        return true;
    }

    /// <summary>"Enemy Killed!" for a second, without animation, at the most urgent priority.</summary>
    public void showEnemyKilledText(string panelName) =>
        showPanel(panelName, null, EnemyKilledHeading, null, 1, ShowAnimationType.none, null, 0);

    // Leaving a scene unloads its panels with it, so neither reset has anything left to do.
    public void forceResetAllPanels()
    {
    }

    public void forceHideAllPanels()
    {
    }
}
