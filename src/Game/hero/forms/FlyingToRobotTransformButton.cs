using System.Collections;
using YVK;
using Zarnik.Engine;

/// <summary>
/// On the ROBOT button a quest's place shows when the hero arrives in flight: once the press has brought him out of
/// the air (he no longer flies), the location prompt hears that he is the robot again, and the button goes.
/// </summary>
public sealed class FlyingToRobotTransformButton : Component
{
    public PromptToGoInRobotModeOnLocationReached? promptScript;

    private Routine? waiting;

    public void ButtonClicked()
    {
        // Only while a quest's place waits for the robot; any other press is the plain form change.
        if (promptScript is not { keepCheckForRobotTransformation: true }) return;
        StopCoroutine(waiting);
        // The wait runs on the prompt: the press itself puts the flying form's HUD, and this button, away.
        waiting = promptScript is not null ? promptScript.StartCoroutine(WaitUntilLanded()) : StartCoroutine(WaitUntilLanded());
    }

    private IEnumerator WaitUntilLanded()
    {
        // A frame for the form change to take effect.
        yield return null;
        while (PlayerManager.instance is { } players && players.isRobotFlying()) yield return null;
        waiting = null;
        promptScript?.SwitchedToRobot();
        if (this) GameObject.SetActive(false);
    }
}
