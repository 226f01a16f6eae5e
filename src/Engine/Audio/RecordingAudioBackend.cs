using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// The silent backend: keeps every command with the run time it was sent at (the most recent
/// <see cref="Capacity"/> of them), tracks the voices that are live, and writes each command to the "audio" trace
/// topic. Every world's audio system feeds one, whatever device backend is installed beside it, so
/// <c>--trace audio</c> reads the same headless and windowed.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCommand> commands = new();
    private readonly Dictionary<int, RecordedVoice> voices = new();
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private readonly Func<double> clock;
    private readonly TraceWriter? trace;

    public RecordingAudioBackend(Func<double>? clock = null, TraceWriter? trace = null)
    {
        this.clock = clock ?? (() => 0d);
        this.trace = trace;
    }

    /// <summary>Commands kept; the oldest tenth is dropped when the list grows past it.</summary>
    public int Capacity { get; set; } = 50_000;

    public IReadOnlyList<AudioCommand> Commands => commands;

    /// <summary>Voices started and not yet stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, RecordedVoice> Voices => voices;

    /// <summary>Names of the clips loaded so far.</summary>
    public IReadOnlyCollection<string> LoadedClips => loaded;

    /// <summary>Forgets the commands (the live voices stay).</summary>
    public void Clear() => commands.Clear();

    public void LoadClip(AudioClip clip)
    {
        loaded.Add(clip.Name);
        Add(new AudioCommand(clock(), AudioCommandKind.Load, 0, clip.Name, string.Empty, 0f, 1f, false, 0f),
            Tracing ? $"load \"{clip.Name}\" {F(clip.Length)}s {clip.Frequency}Hz" : string.Empty);
    }

    public void PlayVoice(in AudioVoiceStart start)
    {
        var v = new RecordedVoice(start);
        voices[start.Voice] = v;
        Add(new AudioCommand(clock(), AudioCommandKind.Play, v.Voice, v.Clip, v.Source, v.Volume, v.Pitch, v.Loop, v.Offset),
            Tracing ? $"play #{v.Voice} \"{v.Clip}\" on {v.Source} volume={F(v.Volume)} pitch={F(v.Pitch)}{(v.Loop ? " loop" : string.Empty)}{(v.Offset > 0f ? " from " + F(v.Offset) + "s" : string.Empty)}" : string.Empty);
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Add(Command(AudioCommandKind.Stop, v), Tracing ? $"stop #{voice} \"{v.Clip}\"" : string.Empty);
    }

    public void PauseVoice(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Add(Command(AudioCommandKind.Pause, v), Tracing ? $"pause #{voice}" : string.Empty);
    }

    public void ResumeVoice(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Add(Command(AudioCommandKind.Resume, v), Tracing ? $"resume #{voice}" : string.Empty);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Add(Command(AudioCommandKind.Volume, v), Tracing ? $"volume #{voice} {F(volume)}" : string.Empty);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Pitch = pitch;
        Add(Command(AudioCommandKind.Pitch, v), Tracing ? $"pitch #{voice} {F(pitch)}" : string.Empty);
    }

    // Volume and pitch change every frame on running engines; their trace text is only made when it is read.
    private bool Tracing => trace is not null && trace.IsOn(TraceTopics.Audio);

    private AudioCommand Command(AudioCommandKind kind, RecordedVoice v) =>
        new(clock(), kind, v.Voice, v.Clip, v.Source, v.Volume, v.Pitch, v.Loop, v.Offset);

    private void Add(AudioCommand command, string traceText)
    {
        if (commands.Count >= Math.Max(Capacity, 10)) commands.RemoveRange(0, Math.Max(1, commands.Count / 10));
        commands.Add(command);
        if (trace is not null && trace.IsOn(TraceTopics.Audio)) trace.Write(TraceTopics.Audio, traceText);
    }

    private static string F(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
