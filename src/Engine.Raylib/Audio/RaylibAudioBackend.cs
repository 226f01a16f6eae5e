namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

/// <summary>
/// Plays the world's voices on the default sound device. Clips become raylib sounds through 16-bit WAV bytes
/// (<c>LoadWaveFromMemory</c>, then <c>LoadSoundFromWave</c>); each non-looping voice is an alias of its clip's sound,
/// so one clip overlaps itself freely; looping voices, and voices that start part way into a clip, are music streams
/// decoding the same WAV bytes, which loop without a gap. Without a device it says so in one line and drops every
/// command. All calls belong to the window thread.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Starts closer to the beginning than this play the sound itself rather than a stream.</summary>
    public const float StreamOffsetThreshold = 0.05f;

    /// <summary>Stream buffer in frames of the clip's rate: about 0.19 s at 22 kHz, so a slow frame does not starve it.</summary>
    public const int StreamBufferFrames = 4096;

    private readonly Dictionary<AudioClip, RaylibClip?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly Action<string> _log;
    private bool _disposed;

    private RaylibAudioBackend(bool ready, Action<string> log)
    {
        IsReady = ready;
        _log = log;
    }

    /// <summary>True when the device opened; false means silence.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Opens the default playback device. Never throws for a missing device: the backend is then silent.</summary>
    /// <param name="log">Where the one line about a missing device goes (standard output when null).</param>
    public static RaylibAudioBackend Open(Action<string>? log = null)
    {
        log ??= Console.WriteLine;
        // raylib would print its own warnings about the missing device; the line below says it once.
        Rl.SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrorSilencer.Run(Rl.InitAudioDevice);
        var ready = Rl.IsAudioDeviceReady();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (ready) Rl.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        else log("audio: no sound device could be opened; the game runs silent");
        return new RaylibAudioBackend(ready, log);
    }

    /// <summary>Opens the device and hands it to the driver's world when the driver takes audio; null otherwise.</summary>
    public static RaylibAudioBackend? Install(IFrameDriver driver)
    {
        if (driver is not IAudioHost host) return null;
        var backend = Open();
        host.AudioBackend = backend;
        return backend;
    }

    /// <summary>Takes the backend back from the driver (its world falls back to silence), then closes the device.</summary>
    public void Uninstall(IFrameDriver driver)
    {
        try
        {
            if (driver is IAudioHost host) host.AudioBackend = null;
        }
        finally
        {
            Dispose();
        }
    }

    public void LoadClip(AudioClip clip) => Prepare(clip);

    public void PlayVoice(in AudioVoiceStart start)
    {
        if (!IsReady) return;
        StopVoice(start.Voice);
        if (Prepare(start.Clip) is not { } clip) return;
        var voice = start.Loop || start.Offset >= StreamOffsetThreshold ? OpenStream(clip, start.Loop) : null;
        voice ??= RaylibVoice.FromAlias(Rl.LoadSoundAlias(clip.Sound), start.Loop);
        _voices[start.Voice] = voice;
        voice.Play(start.Volume, start.Pitch, start.Offset);
    }

    public void StopVoice(int voice)
    {
        if (_voices.Remove(voice, out var v)) v.StopAndUnload();
    }

    public void PauseVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pause();
    }

    public void ResumeVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Resume();
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetPitch(pitch);
    }

    public void Update(float unscaledDelta)
    {
        foreach (var v in _voices.Values) v.Update();
    }

    /// <summary>Stops every voice, unloads every clip and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) v.StopAndUnload();
        _voices.Clear();
        foreach (var c in _clips.Values) c?.Dispose();
        _clips.Clear();
        if (IsReady) Rl.CloseAudioDevice();
        IsReady = false;
    }

    private RaylibClip? Prepare(AudioClip clip)
    {
        if (!IsReady) return null;
        if (_clips.TryGetValue(clip, out var known)) return known;
        RaylibClip? made = null;
        // A compressed clip goes to the device as its file; a clip of samples as 16-bit WAV.
        var wave = clip.Encoded is { } file ? Rl.LoadWaveFromMemory(clip.EncodedType ?? ".ogg", file) : Rl.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        if (Rl.IsWaveValid(wave))
        {
            made = new RaylibClip(clip, Rl.LoadSoundFromWave(wave));
            Rl.UnloadWave(wave);
            if (!made.IsValid) made = null;
        }
        if (made is null) _log($"audio: clip \"{clip.Name}\" could not be loaded; it stays silent");
        _clips[clip] = made;
        return made;
    }

    private static unsafe RaylibVoice? OpenStream(RaylibClip clip, bool loop)
    {
        var (bytes, length) = clip.StreamData();
        var type = clip.Clip.Encoded is not null ? clip.Clip.EncodedType ?? ".ogg" : ".wav";
        var fileType = stackalloc sbyte[type.Length + 1];
        for (var i = 0; i < type.Length; i++) fileType[i] = (sbyte)type[i];
        fileType[type.Length] = 0;
        var music = Rl.LoadMusicStreamFromMemory(fileType, (byte*)bytes, length);
        if (!Rl.IsMusicValid(music)) return null;
        music.Looping = loop;
        return RaylibVoice.FromStream(music);
    }
}
