namespace Zarnik.Game;

/// <summary>
/// A small synthesiser working on mono float buffers at <see cref="SampleRate"/>: oscillators, noise, envelopes,
/// one-pole filters, a resonant band-pass for voice-like formants, mixing and level tools. Sounds are built as
/// snippets (a note, a drum hit, a burst) and mixed into a clip's buffer; mixing can wrap past the end to the start,
/// which makes music and ambience loops seamless by construction. Filters can run "circular" for the same reason:
/// their state at the start is the state the end leaves.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    private const double TwoPi = Math.PI * 2d;

    /// <summary>Samples in <paramref name="seconds"/>.</summary>
    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float Seconds(int frames) => frames / (float)SampleRate;

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];

    // ---------------------------------------------------------------- sources

    /// <summary>One period of <paramref name="wave"/>, <paramref name="phase"/> in cycles; -1..1.</summary>
    public static float Oscillator(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * TwoPi),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2d * p - 1d),
            Waveform.Triangle => (float)(p < 0.5 ? 4d * p - 1d : 3d - 4d * p),
            _ => 0f,
        };
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 is A 440).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// A note: <paramref name="wave"/> at <paramref name="frequency"/>, held <paramref name="held"/> seconds under
    /// <paramref name="envelope"/> (the snippet also holds the release). <paramref name="endFrequency"/> glides the pitch
    /// exponentially over the held part; <paramref name="unison"/> stacks copies detuned across
    /// <paramref name="detuneCents"/>; <paramref name="vibratoHz"/> and <paramref name="vibratoCents"/> wobble it.
    /// </summary>
    public static float[] Tone(float frequency, float held, Waveform wave, Envelope envelope, float amplitude = 1f,
        float endFrequency = 0f, int unison = 1, float detuneCents = 0f, float vibratoHz = 0f, float vibratoCents = 0f)
    {
        var n = Frames(held + envelope.Release);
        var buf = new float[n];
        unison = Math.Max(1, unison);
        var glide = endFrequency > 0f && held > 0f ? MathF.Log(endFrequency / frequency) / held : 0f;
        for (var u = 0; u < unison; u++)
        {
            var cents = unison == 1 ? 0f : detuneCents * (2f * u / (unison - 1) - 1f);
            var ratio = MathF.Pow(2f, cents / 1200f);
            // Each copy starts at its own phase so a stack does not click in on one shared edge.
            double phase = unison == 1 ? 0d : u / (double)unison;
            for (var i = 0; i < n; i++)
            {
                var t = i / (float)SampleRate;
                var f = frequency * ratio * MathF.Exp(glide * MathF.Min(t, held));
                if (vibratoCents > 0f) f *= MathF.Pow(2f, vibratoCents / 1200f * MathF.Sin((float)(TwoPi * vibratoHz * t)));
                buf[i] += Oscillator(wave, phase) * envelope.Level(t, held);
                phase += f / SampleRate;
            }
        }
        Gain(buf, amplitude / unison);
        return buf;
    }

    /// <summary>Like <see cref="Tone"/> but with the frequency given at every moment (sirens, engines, dopplers).</summary>
    public static float[] Sweep(float seconds, Waveform wave, Func<float, float> frequencyAt, Func<float, float> gainAt)
    {
        var buf = Buffer(seconds);
        double phase = 0d;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)SampleRate;
            buf[i] = Oscillator(wave, phase) * gainAt(t);
            phase += frequencyAt(t) / SampleRate;
        }
        return buf;
    }

    /// <summary>White noise under an envelope held for <paramref name="held"/> seconds.</summary>
    public static float[] Noise(SynthRandom random, float held, Envelope envelope, float amplitude = 1f)
    {
        var buf = new float[Frames(held + envelope.Release)];
        for (var i = 0; i < buf.Length; i++) buf[i] = random.Bipolar() * amplitude * envelope.Level(i / (float)SampleRate, held);
        return buf;
    }

    /// <summary>Brown noise (integrated white, kept from drifting): a deep rumble, roughly -1..1.</summary>
    public static float[] BrownNoise(SynthRandom random, float seconds)
    {
        var buf = Buffer(seconds);
        var y = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            y = y * 0.995f + random.Bipolar() * 0.1f;
            buf[i] = y;
        }
        Normalize(buf, 1f);
        return buf;
    }

    // ---------------------------------------------------------------- envelopes and levels

    /// <summary>Multiplies every sample by <paramref name="gainAt"/> of its time in seconds.</summary>
    public static void Shape(float[] buf, Func<float, float> gainAt)
    {
        for (var i = 0; i < buf.Length; i++) buf[i] *= gainAt(i / (float)SampleRate);
    }

    public static void Apply(float[] buf, Envelope envelope, float held) => Shape(buf, t => envelope.Level(t, held));

    public static void Gain(float[] buf, float gain)
    {
        for (var i = 0; i < buf.Length; i++) buf[i] *= gain;
    }

    /// <summary>Linear fades at both ends, so a one-shot starts and stops on silence.</summary>
    public static void FadeEdges(float[] buf, float fadeIn, float fadeOut)
    {
        var a = Math.Min(Frames(fadeIn), buf.Length);
        for (var i = 0; i < a; i++) buf[i] *= i / (float)a;
        var b = Math.Min(Frames(fadeOut), buf.Length);
        for (var i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>Gentle saturation: near-linear for small signals, never past ±1.</summary>
    public static void SoftClip(float[] buf, float drive = 1f)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive) / norm;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(float[] buf, float peak)
    {
        var p = Peak(buf);
        if (p > 1e-9f) Gain(buf, peak / p);
    }

    public static float Peak(ReadOnlySpan<float> buf)
    {
        var p = 0f;
        foreach (var s in buf) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> buf)
    {
        if (buf.Length == 0) return 0f;
        double sum = 0d;
        foreach (var s in buf) sum += s * (double)s;
        return (float)Math.Sqrt(sum / buf.Length);
    }

    // ---------------------------------------------------------------- mixing

    /// <summary>Adds <paramref name="snippet"/> times <paramref name="gain"/> into <paramref name="dest"/> from
    /// <paramref name="atSeconds"/>; with <paramref name="wrap"/> what passes the end continues at the start.</summary>
    public static void Mix(float[] dest, float[] snippet, float atSeconds, float gain = 1f, bool wrap = false)
    {
        if (dest.Length == 0) return;
        var start = (int)MathF.Round(atSeconds * SampleRate);
        for (var i = 0; i < snippet.Length; i++)
        {
            var j = start + i;
            if (wrap) j = ((j % dest.Length) + dest.Length) % dest.Length;
            else if (j < 0) continue;
            else if (j >= dest.Length) break;
            dest[j] += snippet[i] * gain;
        }
    }

    /// <summary>Echoes: <paramref name="repeats"/> copies, each <paramref name="delaySeconds"/> later and
    /// <paramref name="feedback"/> times quieter. Wrapping keeps a loop's echoes flowing across the seam.</summary>
    public static void Echo(float[] buf, float delaySeconds, float feedback, int repeats, bool wrap)
    {
        var dry = (float[])buf.Clone();
        var g = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            g *= feedback;
            Mix(buf, dry, delaySeconds * r, g, wrap);
        }
    }

    // ---------------------------------------------------------------- filters

    /// <summary>One-pole low-pass at <paramref name="cutoff"/> hertz (6 dB per octave).</summary>
    public static void LowPass(float[] buf, float cutoff, bool circular = false) => LowPass(buf, _ => cutoff, circular);

    /// <summary>Low-pass whose cutoff follows <paramref name="cutoffAt"/> of the time (sweeps, passing cars).</summary>
    public static void LowPass(float[] buf, Func<float, float> cutoffAt, bool circular = false)
    {
        if (buf.Length == 0) return;
        var y = circular ? Warm(buf, cutoffAt) : 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            y += Coefficient(cutoffAt(i / (float)SampleRate)) * (buf[i] - y);
            buf[i] = y;
        }
    }

    /// <summary>One-pole high-pass at <paramref name="cutoff"/> hertz (6 dB per octave), passing everything above it.</summary>
    public static void HighPass(float[] buf, float cutoff, bool circular = false)
    {
        if (buf.Length == 0) return;
        var rc = 1f / (2f * MathF.PI * Math.Clamp(cutoff, 1f, SampleRate * 0.49f));
        var alpha = rc / (rc + 1f / SampleRate);
        float y = 0f, previous = 0f;
        if (circular)
        {
            // Two runs settle the state the end leaves; the real run starts from it.
            previous = buf[^1];
            for (var pass = 0; pass < 2; pass++)
                for (var i = 0; i < buf.Length; i++)
                {
                    y = alpha * (y + buf[i] - previous);
                    previous = buf[i];
                }
        }
        for (var i = 0; i < buf.Length; i++)
        {
            var x = buf[i];
            y = alpha * (y + x - previous);
            previous = x;
            buf[i] = y;
        }
    }

    /// <summary>High-pass then low-pass: keeps <paramref name="low"/> to <paramref name="high"/> hertz (a phone or radio band).</summary>
    public static void BandPass(float[] buf, float low, float high, bool circular = false)
    {
        HighPass(buf, low, circular);
        LowPass(buf, high, circular);
        HighPass(buf, low, circular);
        LowPass(buf, high, circular);
    }

    /// <summary>
    /// A resonant band-pass (state-variable) around <paramref name="centerAt"/> of the time, <paramref name="q"/> its
    /// sharpness. Returns a new buffer; voices are made by summing a few of these over a buzz (vowel formants).
    /// </summary>
    public static float[] Resonate(float[] source, Func<float, float> centerAt, float q, bool circular = false)
    {
        var output = new float[source.Length];
        float low = 0f, band = 0f;
        var damping = 1f / MathF.Max(0.5f, q);
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < source.Length; i++)
            {
                var fc = Math.Clamp(centerAt(i / (float)SampleRate), 20f, SampleRate / 6f);
                var f = 2f * MathF.Sin(MathF.PI * fc / SampleRate);
                low += f * band;
                var high = source[i] - low - damping * band;
                band += f * high;
                output[i] = band;
            }
        }
        return output;
    }

    /// <summary>Removes any offset from zero (a 20 Hz high-pass).</summary>
    public static void RemoveDc(float[] buf, bool circular = false) => HighPass(buf, 20f, circular);

    private static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, SampleRate * 0.49f) / SampleRate);

    /// <summary>The filter state a run over the whole buffer ends with: starting there, a loop's seam does not jump.</summary>
    private static float Warm(float[] buf, Func<float, float> cutoffAt)
    {
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < buf.Length; i++) y += Coefficient(cutoffAt(i / (float)SampleRate)) * (buf[i] - y);
        return y;
    }

    // ---------------------------------------------------------------- finishing

    /// <summary>Finishes a one-shot: offset removed, saturated lightly, scaled to <paramref name="peak"/>, faded at both ends.</summary>
    public static void FinishOneShot(float[] buf, float peak = 0.89f, float drive = 1.2f)
    {
        RemoveDc(buf);
        Normalize(buf, 1f);
        SoftClip(buf, drive);
        FadeEdges(buf, 0.002f, 0.01f);
        Normalize(buf, peak);
    }

    /// <summary>Finishes a loop: the same without fades, filtering circularly so the seam stays continuous.</summary>
    public static void FinishLoop(float[] buf, float peak = 0.85f, float drive = 1.2f)
    {
        RemoveDc(buf, circular: true);
        Normalize(buf, 1f);
        SoftClip(buf, drive);
        Normalize(buf, peak);
    }
}
