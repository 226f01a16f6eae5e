namespace Zarnik.Engine;

/// <summary>
/// Where the world's <see cref="AudioSystem"/> sends its playback: a silent recorder headless, the sound device in
/// the window. Voices are numbered by the system and never reused; volumes are final (source, mixer group and
/// listener already multiplied in). The system keeps the authoritative clock, so a backend never reports back and
/// may drop any command it cannot honour (no device, a clip that failed to load).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip; sent once per clip before its first voice.</summary>
    void LoadClip(AudioClip clip);

    /// <summary>Starts a voice; <see cref="AudioVoiceStart.Offset"/> seconds into the clip.</summary>
    void PlayVoice(in AudioVoiceStart start);

    /// <summary>Ends a voice (also sent when a non-looping voice runs out).</summary>
    void StopVoice(int voice);

    void PauseVoice(int voice);

    void ResumeVoice(int voice);

    void SetVoiceVolume(int voice, float volume);

    void SetVoicePitch(int voice, float pitch);

    /// <summary>Once per frame, after the frame's commands, with the unscaled frame time.</summary>
    void Update(float unscaledDelta) { }
}
