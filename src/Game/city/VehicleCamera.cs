using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The driving camera: view 0 chases the car from behind (distance, height, pitch <see cref="angle"/>), views 1 to n sit
/// at the car's fixed view points. Eased after all per-frame work.
/// </summary>
public sealed class VehicleCamera : Component
{
    public Transform? target;
    public float distance = 5f;
    public float height = 1f;
    public float angle = 20f;
    public List<Transform?> cameraViews = new();
    public int viewIndex;

    /// <summary>How quickly the chase view closes on its place, per second.</summary>
    public float smoothing = 5f;

    private bool placed;

    /// <summary>Takes a vehicle's framing and jumps to it at the next update.</summary>
    public void Apply(CameraViewSetting setting, Transform car)
    {
        target = car;
        cameraViews = setting.cameraViews;
        distance = setting.distance;
        height = setting.height;
        angle = setting.Angle;
        placed = false;
    }

    public void NextView()
    {
        viewIndex++;
        if (viewIndex > cameraViews.Count) viewIndex = 0;
        placed = false;
    }

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (target is null) return;
        if (viewIndex > 0 && viewIndex <= cameraViews.Count && cameraViews[viewIndex - 1] is { } view)
        {
            Transform.SetPositionAndRotation(view.Position, view.Rotation);
            return;
        }
        var forward = target.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var wanted = target.Position - forward * distance + new Vector3(0f, height, 0f);
        var look = Rotations.LookRotation(forward) * Rotations.Euler(angle, 0f, 0f);
        var t = placed ? 1f - MathF.Exp(-smoothing * Time.DeltaTime) : 1f;
        placed = true;
        Transform.SetPositionAndRotation(Vector3.Lerp(Transform.Position, wanted, t), Quaternion.Slerp(Transform.Rotation, look, t));
    }
}
