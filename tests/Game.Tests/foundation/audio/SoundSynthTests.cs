/*
 * Pins down the building blocks of the synthesiser with values that can be worked out by hand:
 * oscillator shapes, envelope levels, filters, mixing and seeded random numbers. Filters and Mix
 * change the buffer they are given, so the tests pass in fresh tones or clones and then measure
 * them. Positions in seconds are turned into sample indexes with SoundSynth.Frames.
 */
namespace Zarnik.Game.Tests.Foundation.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Phase counts cycles and only its fraction matters: 1.75 falls where 0.75 does, and -1.0 is
    /// the start of a cycle. The saw climbs from -1 through 0 at half a cycle, while the triangle
    /// reaches its top there.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.25, 1f)]
    [InlineData(Waveform.Sine, 0.75, -1f)]
    [InlineData(Waveform.Square, 0.25, 1f)]
    [InlineData(Waveform.Square, 1.75, -1f)]
    [InlineData(Waveform.Saw, 0.0, -1f)]
    [InlineData(Waveform.Saw, 0.5, 0f)]
    [InlineData(Waveform.Triangle, 0.5, 1f)]
    [InlineData(Waveform.Triangle, -1.0, -1f)]
    public void Oscillators_have_their_shape(Waveform wave, double phase, float expected)
    {
        Assert.Equal(expected, SoundSynth.Oscillator(wave, phase), 4);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)] // half way up the attack
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.6f)] // end of the decay: the sustain
    [InlineData(0.8f, 0.6f)]
    [InlineData(1.25f, 0.3f)] // half way through the release
    [InlineData(1.5f, 0f)]
    public void The_envelope_rises_decays_holds_and_releases(float t, float expected)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.6, release 0.5 s. Held for 1 s, the release
        // runs from 1.0 to 1.5, so at 1.25 half of 0.6 is left: 0.3.
        var adsr = new Envelope(0.1f, 0.2f, 0.6f, 0.5f);
        Assert.Equal(expected, adsr.Level(t, held: 1f), 3);
    }

    [Fact]
    public void An_exponential_envelope_still_ends_at_zero()
    {
        var strike = Envelope.Strike(0.5f);
        Assert.True(strike.Level(0.25f, 0.5f) < 0.2f);
        // This is 0.01 s past the end of the release. The comparison is exact, so a tail that
        // merely gets very small would fail.
        Assert.Equal(0f, strike.Level(0.51f + strike.Release, 0.5f));
        Assert.True(strike.Level(0.5f + strike.Release * 0.5f, 0.5f) >= 0f);
    }

    [Fact]
    public void Low_and_high_pass_keep_their_side_of_the_cutoff()
    {
        float Through(float hz, Action<float[]> filter)
        {
            var tone = SoundSynth.Tone(hz, 0.5f, Waveform.Sine, Envelope.Flat);
            filter(tone);
            // Only the second half is measured, after the filter has settled from its start.
            return SoundSynth.Rms(tone.AsSpan(tone.Length / 2));
        }
        // A sine's RMS is 0.707; one-pole filters are gentle, so the pass side keeps most of it, the far side little.
        var low = Through(100f, b => SoundSynth.LowPass(b, 500f));
        var high = Through(5000f, b => SoundSynth.LowPass(b, 500f));
        Assert.True(low > 0.6f && high < 0.1f, $"low-pass: 100 Hz {low}, 5 kHz {high}");

        low = Through(100f, b => SoundSynth.HighPass(b, 2000f));
        high = Through(5000f, b => SoundSynth.HighPass(b, 2000f));
        Assert.True(low < 0.1f && high > 0.45f, $"high-pass: 100 Hz {low}, 5 kHz {high}");

        var mid = Through(1000f, b => SoundSynth.BandPass(b, 300f, 3000f));
        var outside = Through(8000f, b => SoundSynth.BandPass(b, 300f, 3000f));
        Assert.True(mid > 0.4f && outside < mid / 4f, $"band-pass: 1 kHz {mid}, 8 kHz {outside}");
    }

    [Fact]
    public void A_circular_filter_leaves_a_periodic_buffer_without_a_seam()
    {
        // 100 whole cycles of a square wave: its end runs into its start.
        var square = SoundSynth.Sweep(1f, Waveform.Square, _ => 100f, _ => 1f);
        // Cloned before filtering, because LowPass works in place and both runs need the same
        // input.
        var plain = (float[])square.Clone();
        SoundSynth.LowPass(square, 300f, circular: true);
        SoundSynth.LowPass(plain, 300f);

        // Half a second is 50 whole cycles, so this is the same kind of edge as the seam and gives
        // the step the seam may have.
        var inside = MathF.Abs(square[SoundSynth.Frames(0.5f)] - square[SoundSynth.Frames(0.5f) - 1]);
        Assert.True(MathF.Abs(square[0] - square[^1]) <= inside + 1e-4f);
        // Without the circular option the filter starts with no knowledge of the buffer's end,
        // which leaves a jump at the seam.
        Assert.True(MathF.Abs(plain[0] - plain[^1]) > 5f * inside);
    }

    [Fact]
    public void Mixing_with_wrap_carries_a_tail_into_the_start()
    {
        var loop = new float[SoundSynth.SampleRate];
        var snippet = Enumerable.Repeat(1f, SoundSynth.Frames(0.2f)).ToArray();
        // The 0.2 s snippet starts at 0.9 s, so its last 0.1 s wraps to the start at gain 0.5. The
        // second mix has no wrap and is cut at the end: 0.95 s gets 0.5 twice, 0.05 s only once.
        SoundSynth.Mix(loop, snippet, 0.9f, 0.5f, wrap: true);
        SoundSynth.Mix(loop, snippet, 0.9f, 0.5f);

        Assert.Equal(1f, loop[SoundSynth.Frames(0.95f)]);
        Assert.Equal(0.5f, loop[SoundSynth.Frames(0.05f)]);
        Assert.Equal(0f, loop[SoundSynth.Frames(0.5f)]);
    }

    [Fact]
    public void The_random_repeats_per_seed_and_parts_get_their_own_streams()
    {
        float[] Draw(SynthRandom r) => Enumerable.Range(0, 8).Select(_ => r.Next()).ToArray();
        Assert.Equal(Draw(new SynthRandom(3)), Draw(new SynthRandom(3)));
        Assert.NotEqual(Draw(new SynthRandom(3)), Draw(new SynthRandom(4)));
        // The same seed with another part name must give another stream.
        Assert.NotEqual(Draw(SynthRandom.For(3, "a")), Draw(SynthRandom.For(3, "b")));

        var random = new SynthRandom(1);
        for (var i = 0; i < 1000; i++)
        {
            // The upper bound of Range is exclusive: 5 is never drawn.
            Assert.InRange(random.Range(2, 5), 2, 4);
            Assert.InRange(random.Bipolar(), -1f, 1f);
        }
    }
}
