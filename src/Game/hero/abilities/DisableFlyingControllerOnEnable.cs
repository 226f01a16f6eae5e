using Zarnik.Engine;

namespace YVK;

/// <summary>On a cutscene camera: when it comes on, the last flight's plane (what the flight camera follows) leaves the
/// scene, so a plane left parked from a flight does not stand in the shot.</summary>
public sealed class DisableFlyingControllerOnEnable : Component
{
    protected override void OnEnable()
    {
        if (FlyingController.instance?.flightCamera?.Target is { GameObject: { } plane } && plane) plane.SetActive(false);
    }
}
