namespace Zarnik.Engine;

/// <summary>Everything a backend needs to start one voice.</summary>
/// <param name="Voice">The voice number later commands refer to.</param>
/// <param name="Clip">What to play.</param>
/// <param name="Volume">Final gain 0..1.</param>
/// <param name="Pitch">Playback rate, 1 is the clip as made.</param>
/// <param name="Loop">Repeat without a gap until stopped.</param>
/// <param name="Offset">Seconds into the clip to start from.</param>
/// <param name="Source">Name of the source's object, for traces.</param>
public readonly record struct AudioVoiceStart(int Voice, AudioClip Clip, float Volume, float Pitch, bool Loop, float Offset, string Source);
