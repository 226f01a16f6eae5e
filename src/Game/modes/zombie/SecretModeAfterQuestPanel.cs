using System.Collections;
using Zarnik.Engine;

/// <summary>A short notice that the secret mode waits: it stops play while it shows, 3.5 s of real time.</summary>
public sealed class SecretModeAfterQuestPanel : Component
{
    public const float ShowSeconds = 3.5f;

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        StartCoroutine(Close());
    }

    private IEnumerator Close()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        GameObject.SetActive(false);
        Time.TimeScale = 1f;
    }
}
