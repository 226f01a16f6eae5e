using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The hero camera rig's surface as the hero code calls it. The rig itself (presets, recentring, collision) is not
/// built yet: no scene adds this component, so every call the hero makes into it finds none and does nothing.
/// </summary>
public sealed class ZarnikCamera : Component
{
    public bool canResetCamera = true;

    public bool CanResetCamera { get => canResetCamera; set => canResetCamera = value; }

    /// <summary>Once per physics step, after the hero took the step's input.</summary>
    public void RotateCamera(float x, float y, float horizontal, float vertical, float rightLeft) { }

    public void SetCustomAttackOffset(float newOffsetZ, float newOffsetX, float newOffsetY) { }

    public void SetMainTarget(Transform newTarget) { }

    /// <summary>Snaps the view behind the hero.</summary>
    public void HardResetCam() { }
}
