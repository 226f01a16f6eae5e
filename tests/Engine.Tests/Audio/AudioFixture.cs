using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Audio;

/// <summary>A headless world with an empty scene, silent clips of chosen lengths and sources to play them.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int Rate = 1000;

    private readonly TestWorld test = new();

    public AudioFixture() => test.LoadEmpty();

    public World World => test.World;

    public AudioSystem Audio => World.Audio;

    public RecordingAudioBackend Recorder => Audio.Recorder;

    /// <summary>A clip of <paramref name="seconds"/> whose samples are never needed.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") => AudioClip.Create(name, new float[(int)MathF.Round(seconds * Rate)], Rate);

    /// <summary>An enabled source that does not start by itself.</summary>
    public AudioSource Source(string name = "Speaker", AudioClip? clip = null)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    public void Frames(int n = 1) => test.Frames(n);

    public void Seconds(float s) => test.Seconds(s);

    public RecordedVoice[] Live(string? clip = null) => Recorder.Voices.Values.Where(v => clip is null || v.Clip == clip).ToArray();

    public AudioCommand[] Sent(AudioCommandKind kind) => Recorder.Commands.Where(c => c.Kind == kind).ToArray();

    public void Dispose() => test.Dispose();
}
