namespace Zarnik.Engine;

/// <summary>
/// Sits on a real camera and lets the world's <see cref="CameraDirector"/> drive it: the active virtual camera's pose
/// (blended or cut to) and any shake, laid over whatever else placed the camera this frame.
/// </summary>
public sealed class CameraBrain : Component
{
    public CameraBlendStyle DefaultBlend { get; set; } = CameraBlendStyle.EaseInOut;

    /// <summary>Seconds of an eased blend.</summary>
    public float BlendTime { get; set; } = 1f;

    /// <summary>Blends run in unscaled time, so a paused game still finishes them.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    public VirtualCamera? ActiveCamera => World.Current is { } w ? CameraDirector.Get(w)?.Active : null;

    /// <summary>A blend is under way (to a virtual camera or back to the base pose).</summary>
    public bool IsBlending => World.Current is { } w && CameraDirector.Get(w)?.IsBlending(this) == true;

    protected override void OnEnable()
    {
        if (World.Current is { } w) CameraDirector.Ensure(w).Register(this);
    }

    protected override void OnDisable()
    {
        if (World.Current is { } w) CameraDirector.Get(w)?.Unregister(this);
    }
}
