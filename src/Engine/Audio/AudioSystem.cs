using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// The world's audio: every voice of every <see cref="AudioSource"/>, advanced by unscaled frame time at the start of
/// each frame (so sounds run out while the game is paused, as real audio does), and the commands that keep the
/// backends in step. Whether a source is playing comes from this clock, never from a device, so headless runs and
/// tests behave exactly like a run with speakers.
/// </summary>
/// <remarks>
/// Every command goes to the <see cref="Recorder"/>, and also to <see cref="Backend"/> when a device backend is
/// installed. Play, stop and pause go out at once; volume, pitch and the listener's pause are compared with what was
/// last sent at the end of each frame, so mixer and listener changes reach voices already sounding.
/// </remarks>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Slowest and fastest playback rate a voice is given; pitch 0 would freeze it forever.</summary>
    public const float MinPitch = 0.05f;

    public const float MaxPitch = 3f;

    private const double EndEpsilon = 1e-6;
    private const float SendEpsilon = 1e-4f;

    private readonly List<AudioVoice> voices = new();
    private readonly Dictionary<AudioSource, AudioVoice> mains = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> recorderLoaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> outputLoaded = new(ReferenceEqualityComparer.Instance);
    private IAudioBackend? output;
    private int nextVoiceId;
    private float listenerVolume = 1f;

    public AudioSystem(World world)
    {
        World = world;
        Recorder = new RecordingAudioBackend(() => world.Clock.UnscaledTime, world.Trace);
    }

    public World World { get; }

    /// <summary>The silent recorder every command goes to.</summary>
    public RecordingAudioBackend Recorder { get; }

    /// <summary>The sound output: the recorder until a device backend is installed; null puts the recorder back.
    /// Voices already sounding move to the new backend at their current position.</summary>
    [AllowNull]
    public IAudioBackend Backend
    {
        get => output ?? Recorder;
        set
        {
            var next = ReferenceEquals(value, Recorder) ? null : value;
            if (ReferenceEquals(next, output)) return;
            if (output is not null)
                foreach (var v in voices)
                    if (v.Started) output.StopVoice(v.Id);
            output = next;
            outputLoaded.Clear();
            if (output is null) return;
            foreach (var v in voices)
            {
                if (!v.Started) continue;
                if (outputLoaded.Add(v.Clip)) output.LoadClip(v.Clip);
                output.PlayVoice(StartOf(v));
                if (v.SentPaused) output.PauseVoice(v.Id);
            }
        }
    }

    /// <summary>Gain 0..1 on every source that does not ignore it (<see cref="AudioListener.Volume"/>).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Holds every voice whose source does not ignore it (<see cref="AudioListener.Pause"/>); they neither sound nor advance.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Voices sounding or scheduled.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>The world's audio system, or null before anything used audio.</summary>
    public static AudioSystem? Get(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is AudioSystem audio) return audio;
        return null;
    }

    /// <summary>The world's audio system, added on first use.</summary>
    public static AudioSystem Ensure(World world)
    {
        var audio = Get(world);
        if (audio is not null) return audio;
        audio = new AudioSystem(world);
        world.AddSystem(audio);
        return audio;
    }

    // ---------------------------------------------------------------- frame

    public void BeginFrame() => Advance(World.Clock.UnscaledDeltaTime);

    public void EndFrame()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (!v.Started) continue;
            if (!v.OneShot && v.Loop != v.Source.Loop)
            {
                // A loop switched on or off mid-play restarts at the backends from where it is.
                StopAtBackends(v.Id);
                v.Loop = v.Source.Loop;
                Start(v);
                continue;
            }
            SendChanges(v);
        }
        var dt = World.Clock.UnscaledDeltaTime;
        output?.Update(dt);
    }

    // Every frame for every voice: written without closures so a steady frame allocates nothing.
    private void SendChanges(AudioVoice v)
    {
        var volume = VolumeOf(v);
        if (MathF.Abs(volume - v.SentVolume) > SendEpsilon)
        {
            v.SentVolume = volume;
            Recorder.SetVoiceVolume(v.Id, volume);
            output?.SetVoiceVolume(v.Id, volume);
        }
        var pitch = PitchOf(v.Source);
        if (MathF.Abs(pitch - v.SentPitch) > SendEpsilon)
        {
            v.SentPitch = pitch;
            Recorder.SetVoicePitch(v.Id, pitch);
            output?.SetVoicePitch(v.Id, pitch);
        }
        var paused = IsHeld(v);
        if (paused != v.SentPaused)
        {
            v.SentPaused = paused;
            if (paused)
            {
                Recorder.PauseVoice(v.Id);
                output?.PauseVoice(v.Id);
            }
            else
            {
                Recorder.ResumeVoice(v.Id);
                output?.ResumeVoice(v.Id);
            }
        }
    }

    private void StopAtBackends(int id)
    {
        Recorder.StopVoice(id);
        output?.StopVoice(id);
    }

    private void Advance(double dt)
    {
        if (dt <= 0d) return;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (!v.Source)
            {
                Finish(v);
                continue;
            }
            if (IsHeld(v)) continue;
            var rate = PitchOf(v.Source);
            if (!v.Started)
            {
                v.Delay -= dt;
                if (v.Delay > 0d) continue;
                v.Position = -v.Delay * rate;
                v.Delay = 0d;
                Start(v);
            }
            else
            {
                v.Position += dt * rate;
            }
            var length = v.Clip.LengthSeconds;
            if (v.Position < length - EndEpsilon) continue;
            if (v.Loop && length > 0d) v.Position %= length;
            else Finish(v);
        }
    }

    // ---------------------------------------------------------------- what sources ask

    internal void PlayMain(AudioSource source, AudioClip clip, double offset, double delay)
    {
        ResumeAll(source);
        if (mains.TryGetValue(source, out var old)) Finish(old);
        var v = new AudioVoice(++nextVoiceId, source, clip, false)
        {
            Loop = source.Loop,
            Position = Math.Clamp(offset, 0d, clip.LengthSeconds),
            Delay = Math.Max(0d, delay),
        };
        voices.Add(v);
        mains[source] = v;
        if (v.Delay <= 0d) Start(v);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        var v = new AudioVoice(++nextVoiceId, source, clip, true) { VolumeScale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f };
        voices.Add(v);
        Start(v);
    }

    /// <summary>Ends the source's main voice only (its clip changed).</summary>
    internal void StopMain(AudioSource source)
    {
        if (mains.TryGetValue(source, out var v)) Finish(v);
    }

    internal void Stop(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && ReferenceEquals(voices[i].Source, source)) Finish(voices[i]);
    }

    internal void Pause(AudioSource source)
    {
        foreach (var v in voices)
        {
            if (!ReferenceEquals(v.Source, source) || v.Paused) continue;
            v.Paused = true;
            SyncPause(v);
        }
    }

    internal void ResumeAll(AudioSource source)
    {
        foreach (var v in voices)
        {
            if (!ReferenceEquals(v.Source, source) || !v.Paused) continue;
            v.Paused = false;
            SyncPause(v);
        }
    }

    internal bool IsMainPaused(AudioSource source) => mains.TryGetValue(source, out var v) && v.Paused;

    /// <summary>True while the main clip (scheduled counts) or a one-shot of the source sounds and is not paused by it.</summary>
    internal bool IsPlaying(AudioSource source)
    {
        foreach (var v in voices)
            if (ReferenceEquals(v.Source, source) && !v.Paused) return true;
        return false;
    }

    internal double? MainPosition(AudioSource source) => mains.TryGetValue(source, out var v) ? v.Position : null;

    internal bool Seek(AudioSource source, double position)
    {
        if (!mains.TryGetValue(source, out var v)) return false;
        v.Position = Math.Clamp(position, 0d, v.Clip.LengthSeconds);
        if (v.Started)
        {
            Send(b => b.StopVoice(v.Id));
            Start(v);
        }
        return true;
    }

    internal void Note(string text)
    {
        if (World.Trace.IsOn(TraceTopics.Audio)) World.Trace.Write(TraceTopics.Audio, text);
    }

    // ---------------------------------------------------------------- commands

    private void Start(AudioVoice v)
    {
        if (v.Started) v.Id = ++nextVoiceId;
        v.Started = true;
        v.SentVolume = VolumeOf(v);
        v.SentPitch = PitchOf(v.Source);
        v.SentPaused = IsHeld(v);
        var start = StartOf(v);
        if (recorderLoaded.Add(v.Clip)) Recorder.LoadClip(v.Clip);
        Recorder.PlayVoice(start);
        if (output is not null)
        {
            if (outputLoaded.Add(v.Clip)) output.LoadClip(v.Clip);
            output.PlayVoice(start);
        }
        if (v.SentPaused) Send(b => b.PauseVoice(v.Id));
    }

    private AudioVoiceStart StartOf(AudioVoice v) =>
        new(v.Id, v.Clip, v.SentVolume, v.SentPitch, v.Loop, (float)v.Position, SourceName(v.Source));

    private void Finish(AudioVoice v)
    {
        voices.Remove(v);
        if (mains.TryGetValue(v.Source, out var main) && ReferenceEquals(main, v)) mains.Remove(v.Source);
        if (v.Started) Send(b => b.StopVoice(v.Id));
    }

    private void SyncPause(AudioVoice v)
    {
        if (!v.Started) return;
        var held = IsHeld(v);
        if (held == v.SentPaused) return;
        v.SentPaused = held;
        if (held) Send(b => b.PauseVoice(v.Id));
        else Send(b => b.ResumeVoice(v.Id));
    }

    private void Send(Action<IAudioBackend> command)
    {
        command(Recorder);
        if (output is not null) command(output);
    }

    private bool IsHeld(AudioVoice v) => v.Paused || (ListenerPaused && !v.Source.IgnoreListenerPause);

    private float VolumeOf(AudioVoice v)
    {
        var s = v.Source;
        if (s.Mute) return 0f;
        var volume = s.Volume * v.VolumeScale;
        if (s.OutputAudioMixerGroup is { } group) volume *= group.EffectiveVolume;
        if (!s.IgnoreListenerVolume) volume *= listenerVolume;
        return Math.Clamp(volume, 0f, 1f);
    }

    private static float PitchOf(AudioSource s) => Math.Clamp(s.Pitch, MinPitch, MaxPitch);

    private static string SourceName(AudioSource s) => s.GameObjectOrNull?.Name ?? "?";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"AudioSystem({voices.Count} voices)");
}
