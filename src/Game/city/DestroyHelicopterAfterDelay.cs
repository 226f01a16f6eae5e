using System.Collections;
using Zarnik.Engine;

namespace YVK;

/// <summary>Drops a helicopter: 1.5 s (real time) after <see cref="Explode"/> its body falls and the blast shows.</summary>
// Bound by scene data to a helicopter's destroy callback; the helicopters of later missions carry it.
public sealed class DestroyHelicopterAfterDelay : Component
{
    public const float Delay = 1.5f;

    public GameObject? obj;
    public GameObject? explosion;
    public bool onDrone;

    /// <summary>Bound in scene data.</summary>
    public void Explode() => StartCoroutine(StartDelay());

    private IEnumerator StartDelay()
    {
        yield return new WaitForSecondsRealtime(Delay);
        if (obj is not null)
        {
            var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
            body.Mass = 100f;
        }
        explosion?.SetActive(true);
    }
}
