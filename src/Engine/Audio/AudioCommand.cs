namespace Zarnik.Engine;

/// <summary>
/// One command as the <see cref="RecordingAudioBackend"/> kept it. <see cref="Clip"/> and <see cref="Source"/> name the
/// voice's clip and source object on every command of that voice; <see cref="Volume"/>, <see cref="Pitch"/>,
/// <see cref="Loop"/> and <see cref="Offset"/> hold the voice's settings after the command.
/// </summary>
/// <param name="Time">Unscaled run time in seconds when it was sent.</param>
public readonly record struct AudioCommand(double Time, AudioCommandKind Kind, int Voice, string Clip, string Source, float Volume, float Pitch, bool Loop, float Offset);
