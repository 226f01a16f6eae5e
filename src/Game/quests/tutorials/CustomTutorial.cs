using Zarnik.Engine;

/// <summary>A small holder of a lesson and its objects; nothing sets its flags.</summary>
public sealed class CustomTutorial : Component
{
    public List<GameObject> list = new();
    public bool runningTutorial;
    public bool tutorialCompleted;
    public bool tutorialStarted;
    public MiniTutorial? currentTutorial;

    public void InitTutorial(MiniTutorial tutorial) => currentTutorial = tutorial;

    public void StartTutorial(MiniTutorial? tutorial, Action? callback)
    {
        if (tutorial is null) return;
        currentTutorial = tutorial;
        callback?.Invoke();
    }

    public void EndTutorail() => currentTutorial = null;
}
