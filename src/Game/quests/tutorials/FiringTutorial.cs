/*
 * Adds up frame time while the fire button is held and, once the sum reaches the limit, hides the
 * listed objects and reports the step to TutorialController after a further delay.
 */
using YVK;
using Zarnik.Engine;

/// <summary>The fire step: fire held for <see cref="timeRequiredToQuitShooting"/>; letting go earlier starts the count
/// again.</summary>
public sealed class FiringTutorial : Component
{
    public const string FireButton = "Fire1";

    public float timeRequiredToQuitShooting = 2f;
    public float timeRequiredToExitTutorial = 1f;
    public GameObject[] objToTurnOffAfterCompletetion = [];

    public bool completed;
    public float localTime;

    protected override void Update()
    {
        if (completed) return;
        if (InputHandler.GetButton(FireButton))
        {
            localTime += Time.DeltaTime;
            if (localTime < timeRequiredToQuitShooting) return;
            // Stops Update from counting on, so the step is reported once; with the defaults that
            // takes 2 s of holding and 1 s more.
            completed = true;
            Completed();
            SetActive(false);
        }
        else localTime = 0f;
    }

    public void Completed() => HelperFunctionsZK.DelayedCall(() =>
    {
        SetActive(false);
        TutorialController.Instance?.CurrentIndexCompleted();
    }, timeRequiredToExitTutorial);

    public void SetActive(bool active)
    {
        foreach (var o in objToTurnOffAfterCompletetion) if (o) o.SetActive(active);
    }
}
