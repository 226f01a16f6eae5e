namespace Zarnik.Game;

/// <summary>
/// A bar-and-beat view of a loop buffer: places notes and hits by beat, wrapping tails past the end into the start so
/// the loop has no seam. Parts are built on buses (same length as the loop), filtered, then mixed down.
/// </summary>
public sealed class SynthLoop
{
    public SynthLoop(float[] buffer, float bpm, int beatsPerBar = 4)
    {
        Buffer = buffer;
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
    }

    public float[] Buffer { get; }

    public float Bpm { get; }

    public int BeatsPerBar { get; }

    public float BeatSeconds => 60f / Bpm;

    public int Beats => (int)MathF.Round(SoundSynth.Seconds(Buffer.Length) / BeatSeconds);

    public int Bars => Beats / BeatsPerBar;

    /// <summary>Frames of <paramref name="bars"/> bars at <paramref name="bpm"/>: the length to give the clip.</summary>
    public static int FramesOf(float bpm, int bars, int beatsPerBar = 4) => SoundSynth.Frames(bars * beatsPerBar * 60f / bpm);

    public float At(float beat) => beat * BeatSeconds;

    /// <summary>A silent buffer as long as the loop.</summary>
    public float[] Bus() => new float[Buffer.Length];

    /// <summary>Adds <paramref name="snippet"/> at <paramref name="beat"/> into <paramref name="bus"/> (the loop itself when null).</summary>
    public void Place(float[] snippet, float beat, float gain = 1f, float[]? bus = null) =>
        SoundSynth.Mix(bus ?? Buffer, snippet, At(beat), gain, wrap: true);

    /// <summary>A note of <paramref name="beats"/> beats at <paramref name="beat"/>.</summary>
    public void Note(float[] bus, float beat, float beats, float midi, Waveform wave, Envelope envelope, float amplitude,
        int unison = 1, float detuneCents = 0f, float vibratoHz = 0f, float vibratoCents = 0f) =>
        Place(SoundSynth.Tone(SoundSynth.Note(midi), beats * BeatSeconds, wave, envelope, amplitude, 0f, unison, detuneCents, vibratoHz, vibratoCents), beat, 1f, bus);

    /// <summary>Mixes a finished bus into the loop.</summary>
    public void MixDown(float[] bus, float gain = 1f)
    {
        for (var i = 0; i < Buffer.Length; i++) Buffer[i] += bus[i] * gain;
    }
}
