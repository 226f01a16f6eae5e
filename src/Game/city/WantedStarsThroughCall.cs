using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The wanted stars stay up while a quest call hides the rest of the HUD during a pursuit: the officers keep shooting,
/// so the player must still see what is after him. Outside a call the stars follow their HUD group as before.
/// </summary>
public sealed class WantedStarsThroughCall : Component
{
    public CanvasGroup? group;

    protected override void Awake() => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group is null) return;
        var keep = WantedLevelManager.instance is { currentWantedLevel: > 0 } && CallShowing();
        group.IgnoreParentGroups = keep;
        if (keep) group.Alpha = 1f;
    }

    private static bool CallShowing() =>
        QuestManagerScript.instance is { } manager && manager && manager.questUI.callUIParent is { } call && call && call.ActiveInHierarchy;
}
