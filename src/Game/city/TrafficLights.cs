using System.Collections;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A traffic light's lamps on a fixed timetable: red, yellow, green, green blinking twice, then red again (25 s with
/// the defaults). Traffic may pass while the green is lit and steady; a blinking green already clears the junction.
/// </summary>
public sealed class TrafficLights : Component, ITrafficSignal
{
    public GameObject? Red;
    public GameObject? Yellow;
    public GameObject? Green;
    public float RedTime = 10f;
    public float GreenTime = 10f;
    public float DelayTime = 1f;

    /// <summary>Seconds of red before the first cycle: the crossing road's lights run half a cycle behind.</summary>
    public float startDelay;

    private bool blinking;

    public bool AllowsPassage => Green is { ActiveSelf: true } && !blinking;

    /// <summary>One whole cycle, seconds.</summary>
    public float CycleTime => RedTime + DelayTime + GreenTime + 4f * DelayTime;

    protected override void Start()
    {
        Show(Red);
        StartCoroutine(LightRoutine());
    }

    private IEnumerator LightRoutine()
    {
        if (startDelay > 0f) yield return new WaitForSeconds(startDelay);
        // Every crossing cycles for the whole run: its waits are made once.
        var red = new WaitForSeconds(RedTime);
        var delay = new WaitForSeconds(DelayTime);
        var green = new WaitForSeconds(GreenTime);
        while (true)
        {
            Show(Red);
            yield return red;
            Show(Yellow);
            yield return delay;
            Show(Green);
            yield return green;
            blinking = true;
            Green?.SetActive(false);
            yield return delay;
            Green?.SetActive(true);
            yield return delay;
            Green?.SetActive(false);
            yield return delay;
            Green?.SetActive(true);
            yield return delay;
            Green?.SetActive(false);
            blinking = false;
        }
    }

    private void Show(GameObject? lamp)
    {
        Red?.SetActive(ReferenceEquals(lamp, Red));
        Yellow?.SetActive(ReferenceEquals(lamp, Yellow));
        Green?.SetActive(ReferenceEquals(lamp, Green));
    }
}
