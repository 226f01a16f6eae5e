using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> in real time (it runs while game time stands still) and puts the camera on its
/// object at the live virtual camera each frame: the timeline's shot, or the highest priority when no shot has started.
/// Signals are raised once each as the play head passes them.
/// </summary>
public sealed class ShotDirector : Component
{
    private int nextSignal;

    public TimelineAsset? Asset { get; set; }
    public List<ShotCamera?> Cameras { get; } = new();
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }
    public event Action<string>? Signal;

    public ShotCamera? Live
    {
        get
        {
            var shot = Asset?.ShotAt(Time) ?? -1;
            if (shot >= 0 && shot < Cameras.Count && Cameras[shot] is { } chosen && chosen) return chosen;
            ShotCamera? best = null;
            foreach (var c in Cameras)
                if (c && (best is null || c!.Priority > best.Priority)) best = c;
            return best;
        }
    }

    public void Play(TimelineAsset asset)
    {
        Asset = asset;
        Time = 0f;
        nextSignal = 0;
        IsPlaying = true;
        RaiseDue();
    }

    public void Stop() => IsPlaying = false;

    protected override void LateUpdate()
    {
        if (IsPlaying)
        {
            Time += Engine.Time.UnscaledDeltaTime;
            RaiseDue();
            if (Asset is { } a && Time >= a.Duration) IsPlaying = false;
        }
        if (Live is not { } live) return;
        Transform.Position = live.PosePosition;
        Transform.Rotation = live.PoseRotation;
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = live.FieldOfView;
    }

    private void RaiseDue()
    {
        if (Asset is not { } a) return;
        while (nextSignal < a.Signals.Count && a.Signals[nextSignal].Time <= Time) Signal?.Invoke(a.Signals[nextSignal++].MethodName);
    }
}
