namespace Zarnik.Engine;

/// <summary>
/// Plays a <see cref="Timeline"/> on its object in game time: activation tracks switch objects, pose tracks place
/// them, signals call methods by name on this object. When the end is reached or the player stops, tracked objects go
/// back to how they were before play, and <see cref="Stopped"/> is raised. Switching the object off stops it.
/// </summary>
public sealed class TimelinePlayer : Component
{
    public Timeline? timeline;

    /// <summary>Starts from the beginning whenever the object is switched on.</summary>
    public bool playOnEnable;

    private readonly List<(ActivationTrack Track, GameObject Target, bool Before)> activations = new();
    private readonly List<(PoseTrack Track, Transform Target)> poses = new();
    private TimelineSignal[] signals = [];
    private int nextSignal;
    private bool paused;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since play began.</summary>
    public float CurrentTime { get; private set; }

    public float Duration => timeline?.Duration ?? 0f;

    public event Action<TimelinePlayer>? Stopped;

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        if (IsPlaying) Stop();
    }

    public void Play()
    {
        if (IsPlaying) Release();
        if (timeline is null) return;
        Bind(timeline);
        signals = timeline.Signals.OrderBy(x => x.Time).ToArray();
        CurrentTime = 0f;
        nextSignal = 0;
        paused = false;
        IsPlaying = true;
        Evaluate(0f);
        if (Duration <= 0f) Stop();
    }

    public void Pause() => paused = IsPlaying;

    public void Resume() => paused = false;

    public void Stop()
    {
        if (!IsPlaying) return;
        Release();
        Stopped?.Invoke(this);
    }

    protected override void Update()
    {
        if (!IsPlaying || paused || timeline is null) return;
        var from = CurrentTime;
        var to = Math.Min(from + Time.DeltaTime, Duration);
        CurrentTime = to;
        Evaluate(to);
        if (IsPlaying && to >= Duration) Stop();
    }

    private void Bind(Timeline t)
    {
        activations.Clear();
        poses.Clear();
        foreach (var a in t.Activations)
            if (Resolve(a.Path) is { } target) activations.Add((a, target.GameObject, target.GameObject.ActiveSelf));
        foreach (var p in t.Poses)
            if (Resolve(p.Path) is { } target) poses.Add((p, target));
    }

    private Transform? Resolve(string path)
    {
        var t = path.Length == 0 ? Transform : Transform.Find(path);
        if (t is null) Debug.LogWarning($"Timeline on {GameObject.Name}: no object \"{path}\".");
        return t;
    }

    private void Evaluate(float time)
    {
        foreach (var (track, target, _) in activations)
        {
            var on = track.ActiveAt(time);
            if (target && target.ActiveSelf != on) target.SetActive(on);
        }
        foreach (var (track, target) in poses)
        {
            if (!target.GameObject) continue;
            var (position, rotation) = track.Sample(time);
            target.LocalPosition = position;
            target.LocalRotation = rotation;
        }
        while (IsPlaying && nextSignal < signals.Length && signals[nextSignal].Time <= time)
        {
            var s = signals[nextSignal++];
            GameObject.SendMessage(s.MethodName, s.Argument);
        }
    }

    private void Release()
    {
        IsPlaying = false;
        paused = false;
        foreach (var (_, target, before) in activations)
            if (target && target.ActiveSelf != before) target.SetActive(before);
        activations.Clear();
        poses.Clear();
    }
}
