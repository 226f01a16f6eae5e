/*
 * Renders the city's looping background from four layers: hum, traffic, wind and horns. Each layer
 * is built apart, brought to a known level or filtered, and mixed into the caller's buffer at its
 * own gain. The seam is hidden by slow movements that complete whole cycles, circular filters, and
 * events that wrap from the end to the start. The layers draw from one random source in turn, so
 * an extra draw in one changes those after it. FinishLoop has to come last.
 */
namespace Zarnik.Game;

/// <summary>The city's background, a loop: traffic hum, cars swelling by in the distance, wind, now and then a horn.</summary>
public static class GameAmbience
{
    public static void City(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        // Slow movements complete whole cycles over the loop so the seam cannot be heard.
        float Cycles(float t, float n, float phase = 0f) => MathF.Sin(2f * MathF.PI * n * t / seconds + phase);

        var hum = SoundSynth.BrownNoise(random, seconds);
        SoundSynth.LowPass(hum, 220f, circular: true);
        SoundSynth.Normalize(hum, 1f);
        // The gain stays between 0.5 and 1, so the hum never drops out.
        SoundSynth.Shape(hum, t => 0.75f + 0.15f * Cycles(t, 2f) + 0.1f * Cycles(t, 3f, 1f));
        SoundSynth.Mix(buffer, hum, 0f, 0.55f);

        var traffic = new float[buffer.Length];
        for (var k = 0; k < 8; k++)
        {
            // One car's pass in seconds; its noise and its engine share this width, so they swell
            // and fade together.
            var width = random.Range(1.6f, 3.2f);
            var swell = SoundSynth.Noise(random, width, Envelope.Flat);
            SoundSynth.LowPass(swell, random.Range(600f, 1100f));
            SoundSynth.LowPass(swell, 1500f);
            // A squared half sine is zero at both ends, so a swell can be laid anywhere without a
            // click.
            SoundSynth.Shape(swell, t => MathF.Pow(MathF.Sin(MathF.PI * t / width), 2f));
            SoundSynth.Normalize(swell, 1f);
            var engineHz = random.Range(65f, 120f);
            // The engine slides from 104% to 96% of its pitch, as a car going past does.
            var engine = SoundSynth.Sweep(width, Waveform.Saw, t => engineHz * (1.04f - 0.08f * t / width), t => MathF.Pow(MathF.Sin(MathF.PI * t / width), 2f));
            SoundSynth.LowPass(engine, 380f);
            SoundSynth.Mix(swell, engine, 0f, 0.35f);
            // Each car starts at random within its own eighth of the loop: with 16 s, k = 3 starts
            // between 6 and 8 s. A late one runs over the end and wraps.
            SoundSynth.Mix(traffic, swell, k * seconds / 8f + random.Range(0f, seconds / 8f), random.Range(0.2f, 0.35f), wrap: true);
        }
        SoundSynth.Mix(buffer, traffic, 0f);

        var wind = SoundSynth.Noise(random, seconds, Envelope.Flat);
        var gust = SoundSynth.Resonate(wind, t => 520f + 220f * Cycles(t, 1f) + 120f * Cycles(t, 3f, 2f), 1.6f, circular: true);
        SoundSynth.LowPass(gust, 1800f, circular: true);
        SoundSynth.Normalize(gust, 1f);
        SoundSynth.Shape(gust, t => 0.35f + 0.65f * MathF.Pow(0.5f + 0.5f * Cycles(t, 2f, 0.5f), 2f));
        SoundSynth.Mix(buffer, gust, 0f, 0.22f);

        var horns = new float[buffer.Length];
        float[] times = [seconds * 0.18f, seconds * 0.52f, seconds * 0.81f];
        foreach (var at in times)
        {
            var low = random.Range(330f, 420f);
            var honk = HornBlast(low, random.Range(0.22f, 0.45f));
            SoundSynth.Mix(horns, honk, at + random.Range(-0.4f, 0.4f), random.Range(0.7f, 1f), wrap: true);
            // Timed from the unshifted moment, so the second beep starts 0.2 to 1 s after the
            // first.
            if (random.Chance(0.5f)) SoundSynth.Mix(horns, HornBlast(low, 0.12f), at + 0.6f, 0.8f, wrap: true);
        }
        SoundSynth.LowPass(horns, 1100f, circular: true);
        SoundSynth.Echo(horns, 0.13f, 0.3f, 3, wrap: true);
        SoundSynth.Mix(buffer, horns, 0f, 0.09f);
        SoundSynth.FinishLoop(buffer, 0.8f, 1f);
    }

    /// <summary>A car horn: two square tones a third apart.</summary>
    public static float[] HornBlast(float lowHz, float held)
    {
        var envelope = new Envelope(0.01f, 0.05f, 0.85f, 0.05f);
        var honk = SoundSynth.Tone(lowHz, held, Waveform.Square, envelope, 0.5f);
        // 1.26 is close to four semitones, a major third. The sum is made in the first tone's
        // array, which the caller receives.
        SoundSynth.Mix(honk, SoundSynth.Tone(lowHz * 1.26f, held, Waveform.Square, envelope, 0.5f), 0f);
        return honk;
    }
}
