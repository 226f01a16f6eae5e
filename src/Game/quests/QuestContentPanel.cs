using Zarnik.Engine;

/// <summary>The quest content panel announces itself (its object and its details object) whenever it is shown.</summary>
public sealed class QuestContentPanel : Component
{
    [field: RunState]
    public static event Action<GameObject, GameObject?>? questContentEnabledEvent;

    public GameObject? details;

    protected override void OnEnable() => questContentEnabledEvent?.Invoke(GameObject, details);
}
