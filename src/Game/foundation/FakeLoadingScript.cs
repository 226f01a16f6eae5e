using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The loading bar shown in front of a scene change: when enabled it fills to 100 over <see cref="FakeLoadingTime"/>
/// seconds of real time (so it runs while the game is paused) and, once full, runs <see cref="onFakeLoadingComplete"/>.
/// Code that shows the screen for one scene change adds its load with <see cref="AddOneShotListener"/>: such a listener
/// runs on the next fill only (after the screen's own listeners) and is then removed, so a screen that outlives its
/// scene never repeats an old load.
/// </summary>
public class FakeLoadingScript : Component
{
    public bool useFakeLoading;
    public Text? timepassStrings;
    public Text? loadingTextPercentage;

    /// <summary>Runs from 0 to 100.</summary>
    public Slider? sld;

    public float FakeLoadingTime = 0.5f;

    /// <summary>Fires once per fill, when the bar reaches 100.</summary>
    public UIEvent onFakeLoadingComplete = new();

    public bool loadingNextScene;

    /// <summary>The line naming where the player is going, when the screen has one.</summary>
    public Text? destinationText;

    private readonly List<Action> oneShot = new();
    private int shownPercent = -1;

    /// <summary>Adds <paramref name="listener"/> to <see cref="onFakeLoadingComplete"/> for the next fill; it is removed once it has run.</summary>
    public void AddOneShotListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        onFakeLoadingComplete.AddListener(listener);
        oneShot.Add(listener);
    }

    /// <summary>Shows the screen from an empty bar; <paramref name="whenFull"/> runs once it is full, on this fill only.
    /// While the screen is up with a load waiting, a further call is ignored.</summary>
    public void ShowThen(Action whenFull, string? destination = null)
    {
        // A second ask while the screen is up (a double press of back) would run two loads on one fill.
        if (GameObject.ActiveInHierarchy && oneShot.Count > 0)
        {
            World.Current?.Trace.Write(TraceTopics.Scene, "loading screen already up" + (destination is null ? string.Empty : "; not loading " + destination));
            return;
        }
        AddOneShotListener(whenFull);
        GameObject.SetActive(true);
        World.Current?.Trace.Write(TraceTopics.Scene, "loading screen shown" + (destination is null ? string.Empty : " for " + destination));
    }

    /// <summary>Leaves through <paramref name="screen"/> when there is one, else runs <paramref name="next"/> at once.</summary>
    public static void ShowThenOrRun(FakeLoadingScript? screen, Action next)
    {
        if (screen is null) next();
        else screen.ShowThen(next);
    }

    protected override void OnEnable()
    {
        if (!useFakeLoading || sld is null) return;
        sld.TweenValue(100f, FakeLoadingTime, unscaled: true);
        if (timepassStrings) timepassStrings!.Value = "LOADING ...";
    }

    protected override void Update()
    {
        if (!useFakeLoading || sld is null) return;
        if (sld.Value == 100f && !loadingNextScene)
        {
            Tweens.Kill(sld);
            loadingNextScene = true;
            Complete();
        }
        var percent = Mathf.RoundToInt(sld.Value);
        if (loadingTextPercentage && percent != shownPercent)
        {
            shownPercent = percent;
            loadingTextPercentage!.Value = percent + " %";
        }
    }

    protected override void OnDisable()
    {
        loadingNextScene = false;
        shownPercent = -1;
        if (sld is null) return;
        // A fill still running would reach 100 behind the next one and end it early.
        Tweens.Kill(sld);
        sld.Value = 1f;
    }

    private void Complete()
    {
        // Taken out before anything runs: a one-shot listener added by a listener belongs to the next fill.
        var fired = oneShot.ToArray();
        oneShot.Clear();
        foreach (var listener in fired) onFakeLoadingComplete.RemoveListener(listener);
        onFakeLoadingComplete.Invoke();
        foreach (var listener in fired) listener();
    }
}
