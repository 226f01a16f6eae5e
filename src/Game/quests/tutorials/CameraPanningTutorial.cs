using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The camera step: a look swipe starts the clock, and the step is done <see cref="timeAfterPanning"/> later
/// even if the player stops.</summary>
public sealed class CameraPanningTutorial : Component
{
    public const float Threshold = 0.2f;

    public bool isMainTutorial = true;
    public float timeAfterPanning = 1.5f;
    public TutorialController? tutorialController;
    public UIEvent? eventOnSwipeComplete;

    public float t;
    public bool pannned;
    public bool donotRunUpdate;

    protected override void Update()
    {
        if (donotRunUpdate) return;
        // Any direction counts: a swipe left or down is as much a look as one right or up.
        if (MathF.Abs(InputHandler.GetAxis("Mouse X")) > Threshold || MathF.Abs(InputHandler.GetAxis("Mouse Y")) > Threshold) pannned = true;
        if (!pannned) return;
        t += Time.DeltaTime;
        if (t < timeAfterPanning) return;
        donotRunUpdate = true;
        Completed();
    }

    public void Completed()
    {
        if (isMainTutorial) (tutorialController ?? TutorialController.Instance)?.CurrentIndexCompleted();
        else eventOnSwipeComplete?.Invoke();
    }
}
