namespace Zarnik.Game;

/// <summary>
/// Speech-like babble through a radio: a buzzing voice shaped into vowels by formant resonances, syllable by
/// syllable, squeezed into the narrow band of a handset and overdriven a little. Nothing is said; under subtitles
/// it reads as someone talking on the radio.
/// </summary>
public static class RadioVoice
{
    /// <summary>First and second formant of a few vowels, in hertz.</summary>
    private static readonly (float F1, float F2)[] Vowels = [(730f, 1090f), (530f, 1840f), (300f, 2250f), (570f, 840f), (320f, 900f), (660f, 1700f)];

    /// <summary><paramref name="seconds"/> of babble at a speaking pitch around <paramref name="pitchHz"/>.</summary>
    public static float[] Chatter(SynthRandom random, float seconds, float pitchHz)
    {
        var n = SoundSynth.Frames(seconds);
        var amp = new float[n];
        var f1 = new float[n];
        var f2 = new float[n];
        var pitch = new float[n];
        var hiss = new float[n];
        var t = 0.03f;
        while (t < seconds - 0.12f)
        {
            var length = random.Range(0.07f, 0.19f);
            var (v1, v2) = Vowels[random.Range(0, Vowels.Length)];
            // Phrases fall in pitch; each syllable wanders a little around the line.
            var p = pitchHz * (1.15f - 0.3f * t / seconds) * random.Range(0.9f, 1.12f);
            var consonant = random.Chance(0.45f) ? random.Range(0.02f, 0.05f) : 0f;
            var a = SoundSynth.Frames(t);
            var b = Math.Min(n, SoundSynth.Frames(t + length));
            var c = Math.Min(n, SoundSynth.Frames(t + consonant));
            for (var i = a; i < b; i++)
            {
                amp[i] = i < c ? 0.15f : random.Range(0.8f, 1f);
                f1[i] = v1;
                f2[i] = v2;
                pitch[i] = p;
                if (i < c) hiss[i] = 1f;
            }
            t += length;
            t += random.Chance(0.25f) ? random.Range(0.08f, 0.2f) : 0.012f;
        }
        // Glide between syllables instead of jumping.
        foreach (var control in new[] { f1, f2, pitch }) FillGaps(control);
        SoundSynth.LowPass(amp, 40f);
        SoundSynth.LowPass(f1, 25f);
        SoundSynth.LowPass(f2, 25f);
        SoundSynth.LowPass(pitch, 12f);

        var buzz = new float[n];
        double phase = 0d;
        for (var i = 0; i < n; i++)
        {
            buzz[i] = SoundSynth.Oscillator(Waveform.Saw, phase) * amp[i];
            phase += Math.Max(pitch[i], 60f) / SoundSynth.SampleRate;
        }
        float At(float[] a, float s) => a[Math.Clamp((int)(s * SoundSynth.SampleRate), 0, n - 1)];
        var voice = SoundSynth.Resonate(buzz, s => At(f1, s), 7f);
        SoundSynth.Mix(voice, SoundSynth.Resonate(buzz, s => At(f2, s), 9f), 0f, 0.7f);
        SoundSynth.Mix(voice, SoundSynth.Resonate(buzz, _ => 2600f, 10f), 0f, 0.25f);
        var fricative = SoundSynth.Noise(random, seconds, Envelope.Flat);
        SoundSynth.HighPass(fricative, 3000f);
        for (var i = 0; i < n; i++) fricative[i] *= hiss[i];
        SoundSynth.LowPass(fricative, 8000f);
        SoundSynth.Normalize(voice, 1f);
        SoundSynth.Mix(voice, fricative, 0f, 0.3f);
        return Handset(voice, random, 2.5f);
    }

    /// <summary>Squeezes a sound into a radio's band with some grit and a bed of hiss.</summary>
    public static float[] Handset(float[] sound, SynthRandom random, float drive)
    {
        SoundSynth.BandPass(sound, 320f, 3000f);
        SoundSynth.Normalize(sound, 1f);
        SoundSynth.SoftClip(sound, drive);
        var bed = SoundSynth.Noise(random, SoundSynth.Seconds(sound.Length), Envelope.Flat, 0.06f);
        SoundSynth.BandPass(bed, 500f, 5000f);
        SoundSynth.Mix(sound, bed, 0f);
        return sound;
    }

    /// <summary>The burst of noise a radio makes when the talker lets go of the button.</summary>
    public static float[] Squelch(SynthRandom random, float seconds = 0.16f)
    {
        var buf = SoundSynth.Noise(random, seconds, new Envelope(0.005f, seconds * 0.6f, 0.3f, 0.03f));
        SoundSynth.BandPass(buf, 800f, 6000f);
        SoundSynth.Normalize(buf, 1f);
        return buf;
    }

    /// <summary>A radio exchange: a chirp, the talk, the squelch; <paramref name="buffer"/> sets its length.</summary>
    public static void Transmission(float[] buffer, SynthRandom random, float pitchHz, bool chirp)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        var start = 0.02f;
        if (chirp)
        {
            SoundSynth.Mix(buffer, SoundSynth.Tone(1400f, 0.05f, Waveform.Sine, new Envelope(0.003f, 0f, 1f, 0.01f), 0.35f), 0.01f);
            SoundSynth.Mix(buffer, SoundSynth.Tone(1900f, 0.05f, Waveform.Sine, new Envelope(0.003f, 0f, 1f, 0.01f), 0.35f), 0.07f);
            start = 0.16f;
        }
        var talk = Chatter(random, seconds - start - 0.22f, pitchHz);
        SoundSynth.Mix(buffer, talk, start, 0.9f);
        SoundSynth.Mix(buffer, Squelch(random), seconds - 0.2f, 0.45f);
        SoundSynth.FinishOneShot(buffer, 0.89f, 1f);
    }

    /// <summary>Holds each value over the zero stretches after it (pauses keep the last vowel and pitch).</summary>
    private static void FillGaps(float[] control)
    {
        var last = 0f;
        for (var i = 0; i < control.Length; i++)
        {
            if (control[i] != 0f) last = control[i];
            else control[i] = last;
        }
        // The start before the first syllable takes that syllable's value.
        var first = Array.FindIndex(control, v => v != 0f);
        for (var i = 0; i < first; i++) control[i] = control[first];
    }
}
