using Zarnik.Engine;

namespace YVK;

/// <summary>How the vehicle camera frames one vehicle: the chase distance, height and pitch, and its fixed views.</summary>
public sealed class CameraViewSetting
{
    public List<Transform?> cameraViews = new();
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
}
