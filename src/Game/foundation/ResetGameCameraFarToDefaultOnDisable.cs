using YVK;
using Zarnik.Engine;

/// <summary>Gives the hero's camera its default view distance back when this object hides.</summary>
public sealed class ResetGameCameraFarToDefaultOnDisable : Component
{
    // A distance, despite its name.
    public float defaultFOV = 300f;

    protected override void OnDisable()
    {
        if (PlayerManager.instance?.robotCam is { } cam) cam.FarClipPlane = defaultFOV;
    }
}
