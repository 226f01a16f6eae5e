using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The look-around step: once the player has dragged the view (a look axis above 0.2, the positive way only), a short
/// wait of game time and the step is done.
/// </summary>
public sealed class CameraPanningTutorialSniper : Component
{
    public const float Threshold = 0.2f;

    public bool isMainTutorial = true;
    public bool donotRunUpdate;
    public float timeAfterPanning = 1f;
    public float t;
    public bool pannned;
    public UIEvent eventOnSwipeComplete = new();
    public TutorialController? tutorialController;

    protected override void Update()
    {
        if (donotRunUpdate) return;
        if (Input.GetAxis("Mouse X") > Threshold || Input.GetAxis("Mouse Y") > Threshold) pannned = true;
        if (!pannned) return;
        t += Time.DeltaTime;
        if (t >= timeAfterPanning) Completed();
    }

    public void Completed()
    {
        if (donotRunUpdate) return;
        donotRunUpdate = true;
        if (isMainTutorial) tutorialController?.CurrentIndexCompleted();
        else eventOnSwipeComplete.Invoke();
    }
}
