using System.Collections;
using Zarnik.Engine;

/// <summary>Hides the reward notification a few seconds of real time after it appears (it may appear while paused).</summary>
public class RewardNotificationAutoHide : Component
{
    public float seconds = 3f;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        GameObject.SetActive(false);
    }
}
