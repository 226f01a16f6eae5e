using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The world's virtual-camera director. At the end of every frame, after all LateUpdate work has placed the real
/// cameras, each <see cref="CameraBrain"/>'s camera takes the pose of the active <see cref="VirtualCamera"/> (highest
/// priority, then the one activated last), blended from the pose it showed before or cut to it, or blends back to the
/// pose its own drivers gave it when none is active; shakes are added on top. The drivers' pose is put back at the
/// start of the next frame, so whatever moves the camera itself keeps working from its own last pose.
/// Added to a world by the first brain or virtual camera enabled in it.
/// </summary>
public sealed class CameraDirector : IEngineSystem
{
    [RunState]
    private static long stampCounter;

    private readonly List<VirtualCamera> cameras = new();
    private readonly Dictionary<CameraBrain, BrainState> brains = new();
    private readonly List<Impulse> impulses = new();

    public CameraDirector(World world) => World = world;

    public World World { get; }

    /// <summary>The virtual camera that holds the view now, or none.</summary>
    public VirtualCamera? Active
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in cameras)
            {
                if (!c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy) continue;
                if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp)) best = c;
            }
            return best;
        }
    }

    /// <summary>The offset that shakes add to the view this frame.</summary>
    public Vector3 ShakeOffset { get; private set; }

    public int ImpulseCount => impulses.Count;

    public static CameraDirector? Get(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is CameraDirector d) return d;
        return null;
    }

    public static CameraDirector Ensure(World world)
    {
        var d = Get(world);
        if (d is not null) return d;
        d = new CameraDirector(world);
        world.AddSystem(d);
        return d;
    }

    // Only orders activations; its value means nothing across worlds.
    internal static long NextStamp() => Interlocked.Increment(ref stampCounter);

    internal void Register(VirtualCamera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Unregister(VirtualCamera camera) => cameras.Remove(camera);

    internal void Register(CameraBrain brain) => brains.TryAdd(brain, new BrainState());

    internal void Unregister(CameraBrain brain)
    {
        if (brains.Remove(brain, out var s) && s.Restore is { } r && !brain.IsDestroyed) brain.Transform.SetPositionAndRotation(r.Position, r.Rotation);
    }

    internal bool IsBlending(CameraBrain brain) => brains.TryGetValue(brain, out var s) && s.Elapsed < s.Duration;

    /// <summary>A shake felt from <paramref name="origin"/>: <paramref name="amplitude"/> metres at first, gone after
    /// <paramref name="duration"/> seconds, weaker with the view's distance and not felt beyond <paramref name="range"/>.</summary>
    public void AddImpulse(Vector3 origin, float amplitude, float duration, float range)
    {
        if (amplitude <= 0f || duration <= 0f) return;
        impulses.Add(new Impulse(origin, amplitude, duration, MathF.Max(0.01f, range), impulses.Count));
    }

    public void BeginFrame()
    {
        foreach (var (brain, s) in brains)
        {
            if (s.RestoreFar is { } far && !brain.IsDestroyed && brain.GetComponent<Camera>() is { } cam) cam.FarClipPlane = far;
            s.RestoreFar = null;
            if (s.Restore is not { } r) continue;
            if (!brain.IsDestroyed) brain.Transform.SetPositionAndRotation(r.Position, r.Rotation);
            s.Restore = null;
        }
    }

    public void EndFrame()
    {
        var active = Active;
        foreach (var (brain, s) in brains)
        {
            if (!brain.IsActiveAndEnabled) continue;
            var t = brain.Transform;
            var basePose = new Pose(t.Position, t.Rotation);
            var dt = brain.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (!ReferenceEquals(active, s.Target))
            {
                s.From = s.LastOutput ?? basePose;
                s.Target = active;
                s.Elapsed = 0f;
                s.Duration = brain.DefaultBlend == CameraBlendStyle.Cut ? 0f : MathF.Max(0f, brain.BlendTime);
            }
            else
            {
                s.Elapsed += dt;
            }
            var wanted = active is not null ? new Pose(active.Pose()) : basePose;
            var k = s.Duration <= 0f ? 1f : Mathf.SmoothStep(0f, 1f, Math.Clamp(s.Elapsed / s.Duration, 0f, 1f));
            var output = k >= 1f ? wanted : new Pose(Vector3.Lerp(s.From.Position, wanted.Position, k), Quaternion.Slerp(s.From.Rotation, wanted.Rotation, k));
            s.LastOutput = active is null && k >= 1f ? null : output;
            if (active?.FarClipPlane is { } lensFar && brain.GetComponent<Camera>() is { } view)
            {
                s.RestoreFar = view.FarClipPlane;
                view.FarClipPlane = lensFar;
            }
            var shaken = output.Position + ShakeAt(output.Position);
            if (shaken == basePose.Position && output.Rotation == basePose.Rotation) continue;
            t.SetPositionAndRotation(shaken, output.Rotation);
            s.Restore = basePose;
        }
        AgeImpulses();
    }

    public void SceneUnloading(Scene scene) => impulses.Clear();

    private Vector3 ShakeAt(Vector3 viewPosition)
    {
        var sum = Vector3.Zero;
        foreach (var i in impulses)
        {
            var fade = Math.Clamp(1f - Vector3.Distance(viewPosition, i.Origin) / i.Range, 0f, 1f);
            if (fade <= 0f) continue;
            var left = 1f - i.Elapsed / i.Duration;
            var a = i.Amplitude * fade * left * left;
            // A bounce: mostly vertical, a little sideways, at a few distinct rates so it never looks like a sway.
            var e = i.Elapsed + i.Phase * 0.37f;
            sum += new Vector3(MathF.Sin(e * 47f) * 0.45f, MathF.Sin(e * 61f), MathF.Sin(e * 53f) * 0.3f) * a;
        }
        ShakeOffset = sum;
        return sum;
    }

    private void AgeImpulses()
    {
        var dt = Time.UnscaledDeltaTime;
        for (var n = impulses.Count - 1; n >= 0; n--)
        {
            var i = impulses[n];
            i.Elapsed += dt;
            if (i.Elapsed >= i.Duration) impulses.RemoveAt(n);
        }
        if (impulses.Count == 0) ShakeOffset = Vector3.Zero;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public Pose((Vector3 Position, Quaternion Rotation) p) : this(p.Position, p.Rotation) { }
    }

    private sealed class BrainState
    {
        public VirtualCamera? Target;
        public Pose From;
        public Pose? LastOutput;
        public Pose? Restore;
        public float? RestoreFar;
        public float Elapsed;
        public float Duration;
    }

    private sealed class Impulse(Vector3 origin, float amplitude, float duration, float range, int phase)
    {
        public Vector3 Origin { get; } = origin;
        public float Amplitude { get; } = amplitude;
        public float Duration { get; } = duration;
        public float Range { get; } = range;
        public int Phase { get; } = phase;
        public float Elapsed { get; set; }
    }
}
