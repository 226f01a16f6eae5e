using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The quest package's HUD hook: each time the package shows the HUD (a new step) it animates out and in.</summary>
public sealed class AnimateQuestHUDOnNextTask : Component, IQuestHUD
{
    public Animator? hudAnimator;

    public bool isVisible => true;

    public void Show()
    {
        if (hudAnimator is null || !hudAnimator) return;
        hudAnimator.SetTrigger("Hide");
        hudAnimator.SetTrigger("Show");
    }

    public void Hide() { }

    public void Toggle() { }

    public void Repaint() { }

    public bool IsGroupExpanded(string group) => false;

    public void ToggleGroup(string group) { }

    /// <summary>The HUD's animator: "Hide" slides it out briefly, "Show" brings it back.</summary>
    public static AnimatorController HudController()
    {
        var c = new AnimatorController("Quest HUD");
        c.AddTrigger("Hide");
        c.AddTrigger("Show");
        var m = c.AddLayer("Base Layer").StateMachine;
        var shown = m.AddState("Shown", 1f);
        shown.Loop = true;
        m.DefaultState = shown;
        var hidden = m.AddState("Hidden", 0.25f);
        var toHidden = shown.AddTransition(hidden);
        toHidden.AddCondition(AnimatorConditionMode.If, 0f, "Hide");
        toHidden.Duration = 0f;
        var back = hidden.AddTransition(shown);
        back.AddCondition(AnimatorConditionMode.If, 0f, "Show");
        back.HasExitTime = true;
        back.ExitTime = 1f;
        back.Duration = 0f;
        return c;
    }
}
