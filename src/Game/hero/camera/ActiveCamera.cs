using Zarnik.Engine;

/// <summary>Announces its camera when switched on; nothing in this game listens yet.</summary>
public sealed class ActiveCamera : Component
{
    public delegate void ActiveCamDelegate(Transform activeCamTransform);

    [field: RunState]
    public static event ActiveCamDelegate? activeCameraEvent;

    protected override void OnEnable() => activeCameraEvent?.Invoke(Transform);
}
