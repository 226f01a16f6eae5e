namespace Zarnik.Engine;

/// <summary>The commands an <see cref="IAudioBackend"/> receives.</summary>
public enum AudioCommandKind
{
    Load,
    Play,
    Stop,
    Pause,
    Resume,
    Volume,
    Pitch,
}
