namespace Zarnik.Game;

/// <summary>Drum hits as snippets for <see cref="SoundSynth.Mix"/>; each is peak-scaled near 1 so patterns set the balance.</summary>
public static class SynthDrums
{
    /// <summary>A sine that drops from <paramref name="startHz"/> to <paramref name="endHz"/> with a click on top.</summary>
    public static float[] Kick(SynthRandom random, float startHz = 150f, float endHz = 45f, float decay = 0.3f)
    {
        var body = SoundSynth.Sweep(decay + 0.05f, Waveform.Sine,
            t => endHz + (startHz - endHz) * MathF.Exp(-t / 0.035f),
            t => MathF.Exp(-t * 5f / decay));
        var click = SoundSynth.Noise(random, 0.004f, Envelope.Strike(0.004f, 0.0005f), 0.35f);
        SoundSynth.LowPass(click, 3000f);
        SoundSynth.Mix(body, click, 0f);
        SoundSynth.FadeEdges(body, 0.0005f, 0.01f);
        return body;
    }

    /// <summary>A bright noise burst over a short tone.</summary>
    public static float[] Snare(SynthRandom random, float decay = 0.18f, float toneHz = 185f)
    {
        var noise = SoundSynth.Noise(random, decay, Envelope.Strike(decay), 0.8f);
        SoundSynth.HighPass(noise, 900f);
        SoundSynth.LowPass(noise, 7000f);
        var tone = SoundSynth.Tone(toneHz, 0.09f, Waveform.Triangle, Envelope.Strike(0.09f), 0.6f, toneHz * 0.8f);
        SoundSynth.Mix(noise, tone, 0f);
        SoundSynth.FadeEdges(noise, 0.0005f, 0.005f);
        return noise;
    }

    /// <summary>Three quick bursts then a tail, as hands clapping.</summary>
    public static float[] Clap(SynthRandom random)
    {
        var buf = SoundSynth.Buffer(0.25f);
        for (var k = 0; k < 3; k++) SoundSynth.Mix(buf, SoundSynth.Noise(random, 0.012f, Envelope.Strike(0.012f), 0.7f), k * 0.011f);
        SoundSynth.Mix(buf, SoundSynth.Noise(random, 0.2f, Envelope.Strike(0.2f), 0.6f), 0.033f);
        SoundSynth.BandPass(buf, 900f, 3500f);
        SoundSynth.Normalize(buf, 1f);
        SoundSynth.FadeEdges(buf, 0.0005f, 0.005f);
        return buf;
    }

    /// <summary>A hi-hat: closed with a short <paramref name="decay"/>, open with a long one.</summary>
    public static float[] HiHat(SynthRandom random, float decay = 0.045f)
    {
        var buf = SoundSynth.Noise(random, decay, Envelope.Strike(decay, 0.001f));
        SoundSynth.HighPass(buf, 6000f);
        SoundSynth.HighPass(buf, 6000f);
        SoundSynth.Normalize(buf, 1f);
        SoundSynth.FadeEdges(buf, 0.0005f, 0.003f);
        return buf;
    }

    /// <summary>A tom: a pitched drop, lower for bigger drums.</summary>
    public static float[] Tom(SynthRandom random, float hz, float decay = 0.35f)
    {
        var body = SoundSynth.Sweep(decay, Waveform.Sine, t => hz * (1f + 0.6f * MathF.Exp(-t / 0.05f)), t => MathF.Exp(-t * 5f / decay));
        var skin = SoundSynth.Noise(random, 0.03f, Envelope.Strike(0.03f), 0.15f);
        SoundSynth.LowPass(skin, 2500f);
        SoundSynth.Mix(body, skin, 0f);
        SoundSynth.FadeEdges(body, 0.0005f, 0.01f);
        return body;
    }

    /// <summary>A cymbal crash: long bright noise, a little ringing metal under it.</summary>
    public static float[] Crash(SynthRandom random, float decay = 1.6f)
    {
        var buf = SoundSynth.Noise(random, decay, Envelope.Strike(decay, 0.002f));
        SoundSynth.HighPass(buf, 3500f);
        foreach (var hz in new[] { 3200f, 4700f, 6100f })
            SoundSynth.Mix(buf, SoundSynth.Tone(hz, decay * 0.6f, Waveform.Square, Envelope.Strike(decay * 0.6f), 0.05f), 0f);
        SoundSynth.Normalize(buf, 1f);
        SoundSynth.FadeEdges(buf, 0.0005f, 0.02f);
        return buf;
    }
}
