namespace Zarnik.Game;

/// <summary>The game's effects, each written into a buffer whose length the catalogue fixes.</summary>
public static class GameEffects
{
    /// <summary>A struck metal bar: a few inharmonic partials, the higher ones dying sooner.</summary>
    public static float[] Bell(float hz, float decay, float amplitude = 1f)
    {
        (float ratio, float gain, float life)[] partials = [(1f, 1f, 1f), (2.76f, 0.45f, 0.55f), (5.4f, 0.22f, 0.3f), (8.93f, 0.1f, 0.18f)];
        var buf = SoundSynth.Buffer(decay + 0.02f);
        foreach (var (ratio, gain, life) in partials)
        {
            if (hz * ratio > SoundSynth.SampleRate * 0.45f) continue;
            SoundSynth.Mix(buf, SoundSynth.Tone(hz * ratio, decay * life, Waveform.Sine, Envelope.Strike(decay * life, 0.001f), gain), 0f);
        }
        SoundSynth.Gain(buf, amplitude);
        return buf;
    }

    /// <summary>Reaching a checkpoint: a quick rising arpeggio of bells, the top note left ringing.</summary>
    public static void Checkpoint(float[] buffer, SynthRandom random)
    {
        float[] notes = [84f, 88f, 91f, 96f];
        for (var k = 0; k < notes.Length; k++)
        {
            var last = k == notes.Length - 1;
            SoundSynth.Mix(buffer, Bell(SoundSynth.Note(notes[k]), last ? 1f : 0.45f, last ? 0.9f : 0.6f), k * 0.075f);
        }
        SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(72f), 0.3f, Waveform.Triangle, Envelope.Strike(0.5f), 0.35f), 0.225f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>Picking up a coin: two bright square blips, the second held a moment.</summary>
    public static void Pickup(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(83f), 0.06f, Waveform.Square, new Envelope(0.002f, 0f, 1f, 0.005f), 0.5f), 0f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(88f), 0.24f, Waveform.Square, new Envelope(0.002f, 0.22f, 0f, 0.02f, true), 0.5f), 0.065f);
        SoundSynth.LowPass(buffer, 6000f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1f);
    }

    /// <summary>
    /// A car going by: tyre and wind noise that brightens as it nears and dulls as it leaves, and an engine whose
    /// pitch drops as it passes (the Doppler fall), loudest at <paramref name="passAt"/> seconds.
    /// </summary>
    public static void CarPassing(float[] buffer, SynthRandom random, float passAt, float closeness, float engineHz, float drop)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        float Near(float t)
        {
            var x = (t - passAt) / closeness;
            return 1f / (1f + x * x);
        }
        float Shift(float t) => 1f + drop * -MathF.Tanh((t - passAt) / (closeness * 0.7f));

        var hiss = SoundSynth.Noise(random, seconds, Envelope.Flat);
        SoundSynth.LowPass(hiss, t => 400f + 3800f * Near(t));
        SoundSynth.LowPass(hiss, t => 600f + 5000f * Near(t));
        SoundSynth.Shape(hiss, Near);
        SoundSynth.Normalize(hiss, 1f);

        var engine = SoundSynth.Sweep(seconds, Waveform.Saw, t => engineHz * Shift(t), Near);
        SoundSynth.Mix(engine, SoundSynth.Sweep(seconds, Waveform.Square, t => engineHz * 2.01f * Shift(t), Near), 0f, 0.35f);
        SoundSynth.LowPass(engine, t => 500f + 1500f * Near(t));
        SoundSynth.Normalize(engine, 1f);

        SoundSynth.Mix(buffer, hiss, 0f, 0.8f);
        SoundSynth.Mix(buffer, engine, 0f, 0.55f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1.1f);
        SoundSynth.FadeEdges(buffer, 0.15f, 0.25f);
    }

    /// <summary>Thunder: a sharp crack overhead, then a long low roll that swells once and dies away.</summary>
    public static void Thunder(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        var crack = SoundSynth.Noise(random, 0.18f, Envelope.Strike(0.25f, 0.002f));
        SoundSynth.HighPass(crack, 900f);
        SoundSynth.Mix(buffer, crack, 0f, 0.8f);

        var roll = SoundSynth.BrownNoise(random, seconds);
        SoundSynth.Shape(roll, t => MathF.Min(1f, t / 0.08f) * MathF.Exp(-t * 0.9f) * (0.7f + 0.3f * MathF.Sin(t * 2.1f)));
        SoundSynth.LowPass(roll, 220f);
        SoundSynth.Mix(buffer, roll, 0.05f, 1.2f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>One gust over a roof: airy noise that swells and fades, its hiss sweeping up and back down.</summary>
    public static void WindGust(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        var air = SoundSynth.Noise(random, seconds, Envelope.Flat);
        SoundSynth.LowPass(air, t => 350f + 900f * MathF.Sin(MathF.PI * t / seconds));
        SoundSynth.Shape(air, t => MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 1.5f));
        SoundSynth.Mix(buffer, air, 0f, 0.9f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>A vehicle blowing up: a bright blast, a deep thump, a rolling rumble and a crackling, tinkling tail.</summary>
    public static void VehicleDestruction(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        var blast = SoundSynth.Noise(random, 0.35f, Envelope.Strike(0.35f, 0.001f));
        SoundSynth.HighPass(blast, 500f);
        SoundSynth.Mix(buffer, blast, 0f, 0.9f);

        var thump = SoundSynth.Sweep(0.9f, Waveform.Sine, t => 32f + 70f * MathF.Exp(-t / 0.12f), t => MathF.Exp(-t * 4.5f));
        SoundSynth.Mix(buffer, thump, 0f, 1.1f);

        var rumble = SoundSynth.BrownNoise(random, seconds);
        SoundSynth.Apply(rumble, new Envelope(0.01f, seconds * 0.8f, 0f, 0.05f, true), seconds * 0.9f);
        SoundSynth.LowPass(rumble, 320f);
        SoundSynth.Mix(buffer, rumble, 0f, 0.7f);

        // Crackle: short clicks, thick at first and thinning out.
        var clicks = SoundSynth.Buffer(seconds);
        for (var k = 0; k < 150; k++)
        {
            var at = 0.15f + (seconds - 0.3f) * MathF.Pow(random.Next(), 1.8f);
            var click = SoundSynth.Noise(random, random.Range(0.002f, 0.007f), Envelope.Strike(0.006f, 0.0005f));
            SoundSynth.Mix(clicks, click, at, random.Range(0.3f, 1f) * (1f - at / seconds));
        }
        SoundSynth.BandPass(clicks, 1200f, 7000f);
        SoundSynth.Mix(buffer, clicks, 0f, 0.9f);

        // Debris: a few bits of metal landing.
        for (var k = 0; k < 6; k++)
            SoundSynth.Mix(buffer, Bell(random.Range(900f, 2600f), random.Range(0.08f, 0.2f)), random.Range(0.4f, 1.8f), random.Range(0.05f, 0.12f));
        SoundSynth.FinishOneShot(buffer, 0.89f, 2.2f);
        SoundSynth.FadeEdges(buffer, 0.001f, 0.3f);
    }

    /// <summary>A police siren's wail, rising and falling twice.</summary>
    public static void Siren(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        var cycle = seconds / 2f;
        float Hz(float t) => 720f + 600f * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / cycle));
        var body = SoundSynth.Sweep(seconds, Waveform.Square, Hz, _ => 1f);
        SoundSynth.LowPass(body, 2400f);
        SoundSynth.Mix(body, SoundSynth.Sweep(seconds, Waveform.Sine, Hz, _ => 1f), 0f, 0.6f);
        SoundSynth.BandPass(body, 450f, 4500f);
        // A little of the street's reflection behind it.
        SoundSynth.Echo(body, 0.09f, 0.25f, 2, wrap: false);
        SoundSynth.Mix(buffer, body, 0f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1.4f);
        SoundSynth.FadeEdges(buffer, 0.06f, 0.25f);
    }

    /// <summary>A police radio call: a chirp, a clipped voice, the squelch.</summary>
    public static void PoliceRadio(float[] buffer, SynthRandom random) => RadioVoice.Transmission(buffer, random, 115f, chirp: true);

    /// <summary>A UI button: a short bright tick.</summary>
    public static void ButtonClick(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Tone(1650f, 0.004f, Waveform.Sine, Envelope.Strike(0.035f, 0.0005f), 0.7f), 0f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(3300f, 0.002f, Waveform.Triangle, Envelope.Strike(0.015f, 0.0005f), 0.3f), 0f);
        var tick = SoundSynth.Noise(random, 0.004f, Envelope.Strike(0.004f, 0.0003f), 0.6f);
        SoundSynth.HighPass(tick, 2500f);
        SoundSynth.Mix(buffer, tick, 0f);
        SoundSynth.FinishOneShot(buffer, 0.8f, 1f);
    }

    /// <summary>A map or panel click: a soft wooden tick, lower and rounder than the button click.</summary>
    public static void MapClick(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Tone(880f, 0.006f, Waveform.Sine, Envelope.Strike(0.05f, 0.001f), 0.6f), 0f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(1320f, 0.004f, Waveform.Triangle, Envelope.Strike(0.03f, 0.001f), 0.25f), 0f);
        var tap = SoundSynth.Noise(random, 0.006f, Envelope.Strike(0.01f, 0.0005f), 0.4f);
        SoundSynth.BandPass(tap, 900f, 3000f);
        SoundSynth.Mix(buffer, tap, 0f);
        SoundSynth.FinishOneShot(buffer, 0.7f, 1f);
    }

    /// <summary>A metal foot on pavement: a dull thud, a short scuff of grit and a faint clank; <paramref name="pitch"/>
    /// varies one step from the next.</summary>
    public static void Footstep(float[] buffer, SynthRandom random, float pitch)
    {
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.09f, Waveform.Sine, t => (120f - t * 500f) * pitch, t => MathF.Exp(-t * 45f)), 0f, 0.9f);
        var scuff = SoundSynth.Noise(random, 0.03f, Envelope.Strike(0.06f, 0.002f), 0.5f);
        SoundSynth.BandPass(scuff, 700f * pitch, 4000f * pitch);
        SoundSynth.Mix(buffer, scuff, 0.005f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(1900f * pitch, 0.004f, Waveform.Triangle, Envelope.Strike(0.05f, 0.001f), 0.12f), 0.01f);
        SoundSynth.FinishOneShot(buffer, 0.75f, 1.1f);
    }

    /// <summary>A phone ringing: two bursts of a warbling two-tone ring, as a handset speaker plays it.</summary>
    public static void PhoneRing(float[] buffer, SynthRandom random)
    {
        foreach (var at in new[] { 0f, 0.6f })
        {
            // Alternates between the two tones sixteen times a second, without breaking the wave.
            float Hz(float t) => (int)(t * 32f) % 2 == 0 ? 1020f : 1280f;
            var ring = SoundSynth.Sweep(0.42f, Waveform.Sine, Hz, t => MathF.Min(1f, MathF.Min(t / 0.006f, (0.42f - t) / 0.012f)));
            SoundSynth.Mix(ring, SoundSynth.Sweep(0.42f, Waveform.Triangle, t => Hz(t) * 2f, t => MathF.Min(1f, MathF.Min(t / 0.006f, (0.42f - t) / 0.012f))), 0f, 0.3f);
            SoundSynth.Mix(buffer, ring, at);
        }
        SoundSynth.BandPass(buffer, 350f, 3800f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1.5f);
    }

    /// <summary>A gunshot: a sharp crack, a low boom and a short room tail.</summary>
    public static void Gunshot(float[] buffer, SynthRandom random)
    {
        var crack = SoundSynth.Noise(random, 0.05f, Envelope.Strike(0.05f, 0.0003f));
        SoundSynth.HighPass(crack, 1500f);
        SoundSynth.Mix(buffer, crack, 0f, 1f);
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.3f, Waveform.Sine, t => 50f + 140f * MathF.Exp(-t / 0.03f), t => MathF.Exp(-t * 14f)), 0f, 0.9f);
        var tail = SoundSynth.Noise(random, 0.5f, Envelope.Strike(0.5f, 0.002f));
        SoundSynth.LowPass(tail, 1400f);
        SoundSynth.Mix(buffer, tail, 0.01f, 0.35f);
        SoundSynth.FinishOneShot(buffer, 0.89f, 2.5f);
    }

    /// <summary>A till: the drawer's clack, then two coins' ring.</summary>
    public static void Cash(float[] buffer, SynthRandom random)
    {
        var clack = SoundSynth.Noise(random, 0.03f, Envelope.Strike(0.03f, 0.0005f));
        SoundSynth.BandPass(clack, 900f, 5000f);
        SoundSynth.Mix(buffer, clack, 0f, 0.7f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(220f, 0.02f, Waveform.Square, Envelope.Strike(0.04f), 0.2f), 0f);
        SoundSynth.Mix(buffer, Bell(2637f, 0.7f, 0.6f), 0.08f);
        SoundSynth.Mix(buffer, Bell(3136f, 0.6f, 0.5f), 0.1f);
        for (var k = 0; k < 5; k++) SoundSynth.Mix(buffer, Bell(random.Range(3800f, 5200f), 0.05f), 0.14f + k * random.Range(0.03f, 0.06f), 0.15f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 1f);
    }

    /// <summary>A car engine at idle, one second that loops seamlessly; pitch it up with the revs.</summary>
    public static void EngineLoop(float[] buffer, SynthRandom random)
    {
        var seconds = SoundSynth.Seconds(buffer.Length);
        const float firing = 45f; // whole cycles per second: the loop's end meets its start
        var body = SoundSynth.Sweep(seconds, Waveform.Saw, _ => firing, _ => 1f);
        SoundSynth.Mix(body, SoundSynth.Sweep(seconds, Waveform.Square, _ => firing * 2f, _ => 1f), 0f, 0.3f);
        SoundSynth.Mix(body, SoundSynth.Sweep(seconds, Waveform.Sine, _ => firing * 0.5f, _ => 1f), 0f, 0.6f);
        var pulses = SoundSynth.Noise(random, seconds, Envelope.Flat);
        SoundSynth.Shape(pulses, t => MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * firing * t), 4f));
        SoundSynth.Mix(body, pulses, 0f, 0.5f);
        SoundSynth.Shape(body, t => 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 3f * t / seconds));
        SoundSynth.LowPass(body, 700f, circular: true);
        SoundSynth.LowPass(body, 1400f, circular: true);
        SoundSynth.Mix(buffer, body, 0f);
        SoundSynth.FinishLoop(buffer, 0.8f, 1.5f);
    }
}
