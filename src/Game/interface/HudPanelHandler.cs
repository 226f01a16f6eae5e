using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A coin display: counts up from the stored balance to a new one over at most <see cref="duration"/> seconds of real
/// time, stopping within 5 coins of the target and then showing it exactly. It never writes the balance.
/// </summary>
public sealed class HudPanelHandler : Component
{
    public Text? coinText;
    public Image? powerPanelFiller;
    public bool canLerpScore;
    public bool canPlayCoinCounter = true;
    public int currentCoins;
    public int coinsTo;
    public float lerp;
    public float duration = 1.5f;

    /// <summary>The count's animation on the text's object (any component there that plays while enabled).</summary>
    public UITweenAnimation? coinsAnimator;

    /// <summary>Raised with the target of every refresh.</summary>
    [field: RunState]
    public static event Action<int>? coinsRefreshedEvent;

    /// <summary>The displays shown now in the running world: the ones the coin owner tells of a change.</summary>
    public static IReadOnlyList<HudPanelHandler> LiveDisplays =>
        World.Current is null ? [] : EngineObject.FindObjectsOfType<HudPanelHandler>();

    protected override void Awake()
    {
        if (coinText) coinsAnimator ??= coinText!.GetComponent<UITweenAnimation>();
    }

    protected override void OnEnable() => refreshView(0, false);

    /// <summary>Counts from the stored balance to the stored balance + <paramref name="addition"/>.</summary>
    public void refreshView(int addition, bool playCoinCounter) => Refresh(addition);

    /// <summary>The same as <see cref="refreshView"/>; kept under its own name for its callers.</summary>
    public void refreshViewDontUpdatePref(int addition, bool playCoinCounter) => Refresh(addition);

    private void Refresh(int addition)
    {
        var stored = Prefs.GetInt(ZKConstants.COINS_PREF);
        currentCoins = stored;
        coinsTo = CoinMath.Add(stored, addition);
        canLerpScore = true;
        coinsRefreshedEvent?.Invoke(coinsTo);
    }

    /// <summary>Shows the stored balance at once; the count state is left as it is.</summary>
    public void hardRefresh()
    {
        var stored = Prefs.GetInt(ZKConstants.COINS_PREF);
        if (coinText is not null) coinText.Value = stored.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coinsRefreshedEvent?.Invoke(stored);
    }

    public void SetCanPlayCounter(bool canPlay)
    {
        canPlayCoinCounter = canPlay;
        canLerpScore = canPlay;
    }

    /// <summary>A quest cutscene switched on freezes and silences the count; switched off, it may count again.</summary>
    internal void StopCoinCounter(QuestCutsceneObject cs, bool enabled)
    {
        canPlayCoinCounter = canLerpScore = !enabled;
        if (enabled) StopCoinsCounter();
    }

    public void StopCoinsCounter()
    {
        canLerpScore = false;
        canPlayCoinCounter = false;
        SoundManager.Instance?.PlayCoinCounter(false);
    }

    protected override void Update()
    {
        if (canLerpScore && currentCoins < coinsTo - 5)
        {
            SoundManager.Instance?.PlayCoinCounter(canPlayCoinCounter);
            if (coinsAnimator && !coinsAnimator!.Enabled) coinsAnimator.Enabled = true;
            lerp += Time.UnscaledDeltaTime / duration;
            currentCoins = (int)Mathf.Lerp(currentCoins, coinsTo, lerp);
            Show(currentCoins);
            return;
        }
        Show(coinsTo);
        canLerpScore = false;
        lerp = 0f;
        SoundManager.Instance?.PlayCoinCounter(false);
        if (coinsAnimator && coinsAnimator!.Enabled) coinsAnimator.Enabled = false;
    }

    private int shownValue = int.MinValue;
    private string shownText = string.Empty;
    private int tracedValue = int.MinValue;

    protected override void LateUpdate()
    {
        // What the player sees: the number whenever it changes on screen or the display comes back into view.
        if (coinText is null || World.Current?.Trace is not { } trace || !trace.IsOn("ui")) return;
        var visible = coinText.GameObject.ActiveInHierarchy;
        for (var t = coinText.Transform; t is not null && visible; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0f }) visible = false;
        if (!visible)
        {
            tracedValue = int.MinValue;
            return;
        }
        if (shownValue == tracedValue) return;
        tracedValue = shownValue;
        trace.Write("ui", $"coins shown {GameObject.Name} {coinText.Value}");
    }

    // Every frame puts the number back, whoever wrote the text since (a hard refresh lasts one frame); only a changed
    // number is formatted again.
    private void Show(int value)
    {
        if (coinText is null) return;
        if (value != shownValue)
        {
            shownValue = value;
            shownText = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (coinText.Value != shownText) coinText.Value = shownText;
    }
}
