using Zarnik.Engine;

namespace YVK;

/// <summary>Switches an object off after some real seconds (a routine on the object itself).</summary>
public sealed class DelayedDeactivate : Component
{
    public float remaining;

    public static void After(GameObject target, float realSeconds)
    {
        var d = target.GetComponent<DelayedDeactivate>() ?? target.AddComponent<DelayedDeactivate>();
        d.remaining = realSeconds;
    }

    protected override void Update()
    {
        if (remaining <= 0f) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f) GameObject.SetActive(false);
    }
}
