using Zarnik.Engine;

/// <summary>Once the tutorial is complete, keeps the controller's object (the hero) on: the end runs on it.</summary>
public sealed class KeepPlayerEnabledIfTutorialComplete : Component
{
    public TutorialController? tutorialController;

    protected override void Update()
    {
        if (tutorialController is { completed: true } c && !c.GameObject.ActiveInHierarchy) c.GameObject.SetActive(true);
    }
}
