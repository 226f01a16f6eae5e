namespace Zarnik.Game;

/// <summary>The fight's effects: reload, empty click, punch, hit, swing and blast.</summary>
public static class CombatEffects
{
    /// <summary>A magazine out and a new one in: two clacks and the slide.</summary>
    public static void Reload(float[] buffer, SynthRandom random)
    {
        foreach (var (at, low, high, gain) in new[] { (0.02f, 700f, 3500f, 0.8f), (0.45f, 900f, 5000f, 1f), (0.7f, 1500f, 7000f, 0.7f) })
        {
            var clack = SoundSynth.Noise(random, 0.09f, Envelope.Strike(0.09f, 0.0004f));
            SoundSynth.BandPass(clack, low, high);
            SoundSynth.Mix(buffer, clack, at, gain);
        }
        SoundSynth.FinishOneShot(buffer, 0.8f, 1.4f);
    }

    /// <summary>The dry click of a trigger on an empty chamber.</summary>
    public static void EmptyClick(float[] buffer, SynthRandom random)
    {
        var click = SoundSynth.Noise(random, 0.02f, Envelope.Strike(0.02f, 0.0002f));
        SoundSynth.BandPass(click, 2000f, 8000f);
        SoundSynth.Mix(buffer, click, 0f, 1f);
        SoundSynth.FinishOneShot(buffer, 0.6f, 1.2f);
    }

    /// <summary>A metal fist: a low thump under a short slap.</summary>
    public static void Punch(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.18f, Waveform.Sine, t => 70f + 110f * MathF.Exp(-t / 0.02f), t => MathF.Exp(-t * 22f)), 0f, 1f);
        var slap = SoundSynth.Noise(random, 0.05f, Envelope.Strike(0.05f, 0.0005f));
        SoundSynth.BandPass(slap, 400f, 2500f);
        SoundSynth.Mix(buffer, slap, 0f, 0.7f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1.8f);
    }

    /// <summary>A hit landing on a target: a bright tick over a dull knock.</summary>
    public static void Hit(float[] buffer, SynthRandom random)
    {
        var tick = SoundSynth.Noise(random, 0.03f, Envelope.Strike(0.03f, 0.0003f));
        SoundSynth.HighPass(tick, 2500f);
        SoundSynth.Mix(buffer, tick, 0f, 0.8f);
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.12f, Waveform.Triangle, t => 220f - 120f * t, t => MathF.Exp(-t * 30f)), 0f, 0.7f);
        SoundSynth.FinishOneShot(buffer, 0.75f, 1.5f);
    }

    /// <summary>A blade through the air.</summary>
    public static void Swish(float[] buffer, SynthRandom random)
    {
        var air = SoundSynth.Noise(random, 0.25f, Envelope.Flat);
        SoundSynth.Shape(air, t => MathF.Sin(MathF.PI * Math.Clamp(t / 0.25f, 0f, 1f)));
        SoundSynth.BandPass(air, 1200f, 6000f);
        SoundSynth.Mix(buffer, air, 0f, 1f);
        SoundSynth.FinishOneShot(buffer, 0.6f, 1.2f);
    }

    /// <summary>The cloth-change blast: a rising shimmer and a deep boom.</summary>
    public static void Blast(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.5f, Waveform.Saw, t => 300f + 900f * t, t => 0.3f * t * 2f), 0f, 0.5f);
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.9f, Waveform.Sine, t => 45f + 90f * MathF.Exp(-t / 0.08f), t => MathF.Exp(-t * 5f)), 0.45f, 1f);
        var roar = SoundSynth.Noise(random, 0.8f, Envelope.Strike(0.8f, 0.002f));
        SoundSynth.LowPass(roar, 900f);
        SoundSynth.Mix(buffer, roar, 0.45f, 0.6f);
        SoundSynth.FinishOneShot(buffer, 0.89f, 2f);
    }
}
