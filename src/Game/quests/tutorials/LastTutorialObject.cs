using Zarnik.Engine;

/// <summary>The last object of a lesson: its going away tells the listeners the lesson is over.</summary>
public sealed class LastTutorialObject : Component
{
    [field: RunState] public static event Action? lastTutorialDisabledEvent;

    protected override void OnDisable() => lastTutorialDisabledEvent?.Invoke();
}
