using YVK;
using Zarnik.Engine;

/// <summary>Puts the cameras' view distance back to the device's default when this object hides.</summary>
public sealed class ResetCameraFarsOnDisable : Component
{
    protected override void OnDisable() => LocalGameManager.instance?.lowEndDeviceOptimizations?.ResetCameraFar();
}
