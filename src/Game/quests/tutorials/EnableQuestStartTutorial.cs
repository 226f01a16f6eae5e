using Zarnik.Engine;

/// <summary>Starts the map lesson when its object first runs.</summary>
public sealed class EnableQuestStartTutorial : Component
{
    [field: RunState] public static event Action? enableTutorialEvent;

    protected override void Start() => enableTutorialEvent?.Invoke();
}
