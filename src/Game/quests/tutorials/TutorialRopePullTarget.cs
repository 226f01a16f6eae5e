using Zarnik.Engine;

/// <summary>The rope step's car: the rope pulling it reports the step.</summary>
public sealed class TutorialRopePullTarget : Component
{
    public bool pulled;

    /// <summary>Sent by the rope when it pulls this car.</summary>
    public void OnRopePulled()
    {
        if (pulled) return;
        pulled = true;
        TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
    }
}
