namespace Zarnik.Engine;

public sealed partial class World : IAudioHost
{
    /// <summary>The world's audio system (created on first use).</summary>
    public AudioSystem Audio => AudioSystem.Ensure(this);

    /// <summary>The sound output the window host installs; null (the default) leaves only the silent recorder.</summary>
    public IAudioBackend? AudioBackend
    {
        get => AudioSystem.Get(this) is { } audio && !ReferenceEquals(audio.Backend, audio.Recorder) ? audio.Backend : null;
        set => Audio.Backend = value;
    }
}
