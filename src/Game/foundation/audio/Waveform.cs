namespace Zarnik.Game;

/// <summary>Shapes of <see cref="SoundSynth.Oscillator"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
