/*
 * Synthesises the special attacks' sounds as raw samples and gives the names they are fetched by.
 * A maker receives a buffer whose length is already fixed, builds its layers in seconds from the
 * start, filters them and mixes them into that buffer. The last calls set the level: struck sounds
 * end in FinishOneShot, the whirlwind in FinishLoop, and the fire and the laser in Normalize. No
 * state is kept here; playback goes through Clip, which asks the shared GameSounds.
 */
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The special attacks' sounds, synthesised like the rest (<see cref="GameSounds"/> holds their recipes).</summary>
public static class AttackSounds
{
    /// <summary>
    /// The text is the lookup key that Clip passes on, so changing it means changing the name the
    /// sound is stored under too.
    /// </summary>
    public const string Quake = "AttackQuake";
    public const string Whirlwind = "AttackWhirlwind";
    public const string ThunderClap = "AttackThunder";
    public const string Splash = "AttackSplash";
    public const string Dash = "AttackDash";
    public const string MagicChime = "AttackMagic";
    public const string FireRoar = "AttackFire";
    public const string MagnetHum = "AttackMagnet";
    public const string LaserHum = "AttackLaser";
    public const string BeamBlast = "AttackBeam";

    public static AudioClip Clip(string name) => GameSounds.Shared.Get(name);

    /// <summary>The ground splitting: a deep falling boom under rumbling earth.</summary>
    public static void MakeQuake(float[] buffer, SynthRandom random)
    {
        // The pitch starts at 98 Hz and sinks towards a floor of 28 Hz, reaching about 40 Hz at
        // 1.2 s, while the level has dropped to about 5%.
        SoundSynth.Mix(buffer, SoundSynth.Sweep(1.2f, Waveform.Sine, t => 70f * MathF.Exp(-t * 1.5f) + 28f, t => MathF.Exp(-t * 2.5f)), 0f, 1f);
        var rumble = SoundSynth.Noise(random, 1.3f, Envelope.Strike(1.3f, 0.005f));
        // Filtered before it is mixed, so the cut-off shapes the rumble and leaves the boom alone.
        SoundSynth.LowPass(rumble, 320f);
        SoundSynth.Mix(buffer, rumble, 0f, 0.9f);
        SoundSynth.FinishOneShot(buffer, 0.89f, 1.6f);
    }

    /// <summary>Wind rising and whirling: filtered noise that swells and wobbles.</summary>
    public static void MakeWhirlwind(float[] buffer, SynthRandom random)
    {
        var length = SoundSynth.Seconds(buffer.Length);
        var wind = SoundSynth.Noise(random, length, Envelope.Flat);
        // The cut-off swings between 100 and 900 Hz in exactly three cycles over the length, so
        // its value at the end meets its value at the start.
        SoundSynth.LowPass(wind, t => 500f + 400f * MathF.Sin(MathF.Tau * 3f * t / length), circular: true);
        // Four whole cycles, for the same seam; the gain moves between 0.4 and 1.
        SoundSynth.Shape(wind, t => 0.7f + 0.3f * MathF.Sin(MathF.Tau * 4f * t / length));
        SoundSynth.Mix(buffer, wind, 0f, 1f);
        SoundSynth.FinishLoop(buffer, 0.8f);
    }

    /// <summary>A sharp crack and a long rolling thunder.</summary>
    public static void MakeThunder(float[] buffer, SynthRandom random)
    {
        var crack = SoundSynth.Noise(random, 0.12f, Envelope.Strike(0.12f, 0.001f));
        SoundSynth.HighPass(crack, 1500f);
        SoundSynth.Mix(buffer, crack, 0f, 1f);
        var roll = SoundSynth.Noise(random, 1.6f, Envelope.Strike(1.6f, 0.05f));
        SoundSynth.LowPass(roll, 240f);
        // The late start and the slow attack let the crack be heard first: the roll peaks about
        // 0.1 s in.
        SoundSynth.Mix(buffer, roll, 0.05f, 1f);
        SoundSynth.FinishOneShot(buffer, 0.89f, 1.8f);
    }

    /// <summary>A wave bursting: a whoosh of bright noise and falling drops.</summary>
    public static void MakeSplash(float[] buffer, SynthRandom random)
    {
        var burst = SoundSynth.Noise(random, 0.7f, Envelope.Strike(0.7f, 0.01f));
        // Bright at the burst, then duller: the cut-off falls from 4400 Hz to about 1390 Hz at 0.7
        // s.
        SoundSynth.LowPass(burst, t => 4000f * MathF.Exp(-t * 2f) + 400f);
        SoundSynth.Mix(buffer, burst, 0f, 1f);
        // Eight drops at even steps, from 600 Hz at 0.2 s to 1440 Hz at 0.69 s.
        for (var i = 0; i < 8; i++)
            SoundSynth.Mix(buffer, SoundSynth.Tone(600f + 120f * i, 0.03f, Waveform.Sine, Envelope.Strike(0.08f), 0.3f, 300f), 0.2f + i * 0.07f, 0.5f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>A rush of air and a thud.</summary>
    public static void MakeDash(float[] buffer, SynthRandom random)
    {
        var rush = SoundSynth.Noise(random, 0.4f, Envelope.Strike(0.4f, 0.15f));
        SoundSynth.LowPass(rush, 1800f);
        SoundSynth.Mix(buffer, rush, 0f, 0.8f);
        // The thud enters at 0.35 s, when the rush, which peaked at 0.15 s, is down to about 8%.
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.4f, Waveform.Sine, t => 90f * MathF.Exp(-t * 4f) + 40f, t => MathF.Exp(-t * 8f)), 0.35f, 1f);
        SoundSynth.FinishOneShot(buffer);
    }

    /// <summary>A magic swell: a shimmering chord rising.</summary>
    public static void MakeMagic(float[] buffer, SynthRandom random)
    {
        // D, A, D and F sharp, a D major chord. The rise is in loudness, through the 0.6 s attack;
        // the notes keep their pitch.
        foreach (var midi in new[] { 62f, 69f, 74f, 78f })
            SoundSynth.Mix(buffer, SoundSynth.Tone(SoundSynth.Note(midi), 1.6f, Waveform.Triangle, new Envelope(0.6f, 0.4f, 0.6f, 0.6f), 0.25f, vibratoHz: 6f, vibratoCents: 18f), 0f, 1f);
        SoundSynth.FinishOneShot(buffer, 0.8f, 1f);
    }

    /// <summary>Fire roaring up.</summary>
    public static void MakeFire(float[] buffer, SynthRandom random)
    {
        var roar = SoundSynth.Noise(random, SoundSynth.Seconds(buffer.Length), Envelope.Flat);
        SoundSynth.LowPass(roar, 700f);
        // Full strength is reached after 0.25 s; the flicker moves the gain between 0.5 and 1
        // about five times a second.
        SoundSynth.Shape(roar, t => MathF.Min(1f, t * 4f) * (0.75f + 0.25f * MathF.Sin(t * 31f)));
        SoundSynth.Mix(buffer, roar, 0f, 1f);
        SoundSynth.FadeEdges(buffer, 0.02f, 0.2f);
        // Comes after the fades, so the peak is measured on what will be heard.
        SoundSynth.Normalize(buffer, 0.8f);
    }

    /// <summary>A deep pulsing hum of the attraction field.</summary>
    public static void MakeMagnet(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Tone(70f, 2.2f, Waveform.Saw, new Envelope(0.3f, 0.2f, 0.8f, 0.4f), 0.5f, vibratoHz: 7f, vibratoCents: 60f), 0f, 1f);
        // Filters the whole buffer, which holds just the hum at this point; a layer added above
        // would be dulled with it.
        SoundSynth.LowPass(buffer, 600f);
        SoundSynth.FinishOneShot(buffer, 0.8f, 1.4f);
    }

    /// <summary>The beam's steady buzz.</summary>
    public static void MakeLaser(float[] buffer, SynthRandom random)
    {
        SoundSynth.Mix(buffer, SoundSynth.Tone(220f, SoundSynth.Seconds(buffer.Length), Waveform.Square, Envelope.Flat, 0.25f, vibratoHz: 30f, vibratoCents: 30f), 0f, 1f);
        // Two octaves above the square wave, a fourth harmonic that a square wave lacks.
        SoundSynth.Mix(buffer, SoundSynth.Tone(880f, SoundSynth.Seconds(buffer.Length), Waveform.Sine, Envelope.Flat, 0.15f), 0f, 1f);
        SoundSynth.LowPass(buffer, 2500f);
        SoundSynth.Normalize(buffer, 0.6f);
    }

    /// <summary>The hand beam: a charge whining upward, then a wide roaring blast that dies away.</summary>
    public static void MakeBeam(float[] buffer, SynthRandom random)
    {
        // The charge climbs from 180 to 810 Hz and ends at 0.9 s, the moment both blast layers
        // start; move the three times together.
        SoundSynth.Mix(buffer, SoundSynth.Sweep(0.9f, Waveform.Triangle, t => 180f + 700f * t, t => MathF.Min(1f, t * 2f) * 0.5f), 0f, 0.6f);
        var roar = SoundSynth.Noise(random, 2.6f, new Envelope(0.05f, 0.3f, 0.8f, 0.8f));
        SoundSynth.LowPass(roar, 1400f);
        SoundSynth.Mix(buffer, roar, 0.9f, 1f);
        SoundSynth.Mix(buffer, SoundSynth.Tone(110f, 2.6f, Waveform.Saw, new Envelope(0.05f, 0.3f, 0.7f, 0.8f), 0.35f, vibratoHz: 9f, vibratoCents: 40f), 0.9f, 0.8f);
        SoundSynth.FinishOneShot(buffer, 0.85f, 3.5f);
    }
}
