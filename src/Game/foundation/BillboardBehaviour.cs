using System.Numerics;
using Zarnik.Engine;

/// <summary>Keeps a flat sprite facing the camera's heading, upright.</summary>
public sealed class BillboardBehaviour : Component
{
    public Transform? _transform;
    public Transform? _cameraTransform;
    public Quaternion _initialRotation;

    protected override void Awake()
    {
        _transform = Transform;
        _cameraTransform = Camera.Main?.Transform;
        _initialRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        if (_transform is null || _cameraTransform is null) return;
        var forward = _cameraTransform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // Looking straight up or down has no heading: keep the last one.
        if (flat.LengthSquared() < 1e-12f) return;
        _transform.LocalRotation = _initialRotation * Rotations.LookRotation(Vector3.Normalize(flat));
    }
}
