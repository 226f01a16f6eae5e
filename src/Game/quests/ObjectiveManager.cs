using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The scene's objective panel: a statement under a heading for 1.75 s, then the panel's out animation, whose
/// end switches the panel off (<see cref="ObjectivePanelAnimation"/>).</summary>
public sealed class ObjectiveManager : Component
{
    public const float ShowSeconds = 1.75f;
    public const string OutState = "objectivePanelOutAnimation";
    public const string ShownState = "objectivePanelShown";

    [RunState]
    public static ObjectiveManager? instance;

    /// <summary>The objective's text, and the heading line over it.</summary>
    public Text? txt;
    public Text? missionStatement;
    public GameObject? panel;
    public Text? objectivetext;

    protected override void Awake() => instance ??= this;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void StartText(string str, string mState)
    {
        // Switched off (the tutorial): the open world's objectives are not its steps.
        if (!Enabled) return;
        if (missionStatement) missionStatement!.Value = mState;
        if (txt) txt!.Value = str;
        if (panel) panel!.SetActive(true);
        Debug.Log($"Objective: {mState}: {str}");
        Invoke(nameof(DisablePanel), ShowSeconds);
    }

    /// <summary>Plays the out animation; a panel without an animator goes at once.</summary>
    public void DisablePanel()
    {
        if (!panel || !panel!.ActiveInHierarchy) return;
        if (panel.GetComponent<Animator>() is { Controller: not null } animator) animator.Play(OutState);
        else panel.SetActive(false);
    }

    /// <summary>The panel's animator: shown until told to go, then a short out animation that ends in "DisablePanel".</summary>
    public static AnimatorController PanelController()
    {
        var c = new AnimatorController("Objective Panel");
        var m = c.AddLayer("Base Layer").StateMachine;
        var shown = m.AddState(ShownState, 1f);
        shown.Loop = true;
        m.DefaultState = shown;
        var gone = m.AddState(OutState, 0.35f);
        gone.AddEvent(nameof(ObjectivePanelAnimation.DisablePanel), 1f);
        return c;
    }
}
