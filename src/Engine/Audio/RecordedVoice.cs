namespace Zarnik.Engine;

/// <summary>The state of one live voice as the commands sent so far describe it.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(in AudioVoiceStart start)
    {
        Voice = start.Voice;
        Clip = start.Clip.Name;
        Source = start.Source;
        Volume = start.Volume;
        Pitch = start.Pitch;
        Loop = start.Loop;
        Offset = start.Offset;
    }

    public int Voice { get; }

    public string Clip { get; }

    public string Source { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; }

    public float Offset { get; }

    public bool Paused { get; internal set; }
}
