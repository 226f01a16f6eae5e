namespace Zarnik.Engine;

/// <summary>One sounding (or scheduled) clip of a source: its main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id, AudioSource source, AudioClip clip, bool oneShot)
    {
        Id = id;
        Source = source;
        Clip = clip;
        OneShot = oneShot;
    }

    /// <summary>Voice number at the backends; a voice that restarts there (seek, loop switch) takes a new one.</summary>
    public int Id { get; set; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool OneShot { get; }

    public bool Loop { get; set; }

    public float VolumeScale { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>Unscaled seconds left before it starts (<see cref="AudioSource.PlayDelayed"/>).</summary>
    public double Delay { get; set; }

    /// <summary>Paused by its source.</summary>
    public bool Paused { get; set; }

    /// <summary>The backends were told to play it.</summary>
    public bool Started { get; set; }

    public float SentVolume { get; set; }

    public float SentPitch { get; set; }

    public bool SentPaused { get; set; }
}
