using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The tutorial teaches one control at a time: of the HUD's controls only those the current step teaches are shown
/// and pressable, none before START or after the end; the HUD's panels that no step teaches (the top bar, the
/// minimap, the secret-mode timer, the quest panels) stay away throughout. Each control is faded through a canvas
/// group of its own, so whatever else switches it on or off keeps working underneath.
/// </summary>
public sealed class TutorialHudFocus : Component
{
    public TutorialController? tutorialController;

    /// <summary>Every HUD control a step may show.</summary>
    public List<GameObject> controls = new();

    /// <summary>Per step, by the step's index: the controls it teaches.</summary>
    public List<GameObject[]> stepControls = new();

    /// <summary>HUD panels no step teaches.</summary>
    public List<GameObject> hiddenPanels = new();

    private readonly Dictionary<GameObject, CanvasGroup> groups = new();
    private int shownStep = int.MinValue;

    protected override void Start()
    {
        foreach (var go in controls.Concat(hiddenPanels))
            if (go is not null && go && !groups.ContainsKey(go)) groups[go] = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>The index of the step whose controls show; -1 before START and after the end.</summary>
    public int CurrentStep
    {
        get
        {
            var c = tutorialController;
            if (c is null || !c || c.completed || c.currentIndex < 0) return -1;
            if (c.startingPanel is { ActiveInHierarchy: true }) return -1;
            return c.currentIndex;
        }
    }

    private void Apply()
    {
        var step = CurrentStep;
        foreach (var panel in hiddenPanels)
            if (panel is not null && groups.TryGetValue(panel, out var g)) Show(g, false);
        if (step == shownStep) return;
        shownStep = step;
        var allowed = step >= 0 && step < stepControls.Count ? stepControls[step] : [];
        foreach (var control in controls)
            if (control is not null && groups.TryGetValue(control, out var g)) Show(g, allowed.Contains(control));
        TutorialTrace.Hud(step, allowed.Where(a => a).Select(a => a.Name));
    }

    private static void Show(CanvasGroup group, bool on)
    {
        group.Alpha = on ? 1f : 0f;
        group.BlocksRaycasts = on;
        group.Interactable = on;
    }
}
