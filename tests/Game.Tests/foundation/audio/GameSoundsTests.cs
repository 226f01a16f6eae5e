/*
 * Checks the generated sound catalogue for level, edges, length, caching and repeatability.
 * GeneratedCatalogue reads the samples of each name once for the default seed, and xUnit passes
 * that one instance to the constructor before every test, so the per-clip theories share finished
 * data instead of synthesising it again. The tests for lazy loading and for seeds build their own
 * GameSounds, because the shared one is already loaded and has only one seed.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation.Audio;

/// <summary>The whole catalogue, generated once for the class.</summary>
public sealed class GeneratedCatalogue
{
    public GeneratedCatalogue()
    {
        // Get alone hands out a clip without samples; reading Data is what makes them, so the read
        // matters although its value is discarded.
        foreach (var name in GameSounds.Names) _ = Sounds.Get(name).Data;
    }

    /// <summary>
    /// The initialiser runs before the constructor body, so the loop above already finds the
    /// catalogue here.
    /// </summary>
    public GameSounds Sounds { get; } = new(GameSounds.DefaultSeed);
}

public sealed class GameSoundsTests : IClassFixture<GeneratedCatalogue>
{
    private readonly GameSounds sounds;

    public GameSoundsTests(GeneratedCatalogue catalogue) => sounds = catalogue.Sounds;

    public static TheoryData<string> AllNames => new(GameSounds.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_without_clipping(string name)
    {
        var clip = sounds.Get(name);
        var data = clip.Data;

        // With one channel the sample count must equal the array length; a second channel would
        // double the array.
        Assert.Equal((1, SoundSynth.SampleRate, clip.Samples), (clip.Channels, clip.Frequency, data.Length));
        Assert.True(clip.Samples > 0);
        foreach (var s in data) Assert.True(float.IsFinite(s));
        // The peak stays below 1 to leave headroom. A clip with one lone spike could pass this
        // check, so the RMS range below also asks for sustained energy.
        Assert.InRange(SoundSynth.Peak(data), 0.5f, 0.99f);
        Assert.InRange(SoundSynth.Rms(data), 0.05f, 0.6f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void One_shots_start_and_end_on_silence_and_loops_run_into_their_start(string name)
    {
        var data = sounds.Get(name).Data;
        if (!GameSounds.IsLoop(name))
        {
            Assert.InRange(MathF.Abs(data[0]), 0f, 0.01f);
            Assert.InRange(MathF.Abs(data[^1]), 0f, 0.01f);
            return;
        }
        // Across the seam the wave steps no further than it does anywhere inside, and neither end fades out.
        var largestStep = 0f;
        // Finds the largest jump between neighbours as the yardstick for the seam. For samples
        // 0.1, 0.3, 0.2 it is 0.2, and the seam from 0.2 back to 0.1 steps only 0.1, so the loop
        // passes.
        for (var i = 1; i < data.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));
        Assert.True(MathF.Abs(data[^1] - data[0]) <= largestStep, $"seam {MathF.Abs(data[^1] - data[0])} > step {largestStep}");
        // A loop faded to zero at both ends would pass the seam check, yet leave a gap at each
        // repeat; the level of the first and last tenth of a second rules that out.
        var tenth = SoundSynth.Frames(0.1f);
        Assert.True(SoundSynth.Rms(data[..tenth]) > 0.02f);
        Assert.True(SoundSynth.Rms(data[^tenth..]) > 0.02f);
    }

    /// <summary>
    /// The bounds are in seconds and both are inclusive.
    /// </summary>
    [Theory]
    [InlineData(GameSounds.MenuMusic, 8f, 16f)]
    [InlineData(GameSounds.MissionMusic1, 8f, 16f)]
    [InlineData(GameSounds.MissionMusic2, 8f, 16f)]
    [InlineData(GameSounds.MissionMusic3, 8f, 16f)]
    [InlineData(GameSounds.CityAmbience, 10f, 20f)]
    [InlineData(GameSounds.PhoneRing, 0.8f, 2.4f)] // rings repeat every 2.5 s
    [InlineData(GameSounds.ButtonClick, 0.02f, 0.15f)]
    [InlineData(GameSounds.Pickup, 0.1f, 0.6f)]
    public void Clips_last_as_long_as_their_use_needs(string name, float min, float max)
    {
        Assert.InRange(sounds.Get(name).Length, min, max);
    }

    [Fact]
    public async Task The_catalogue_makes_each_clip_once_and_its_samples_only_when_read()
    {
        // A catalogue of its own, since IsLoaded can only be seen false before anything has read
        // the samples.
        var fresh = new GameSounds(5);
        var clip = fresh.Get(GameSounds.VehicleDestruction);
        Assert.Same(clip, fresh.Get(GameSounds.VehicleDestruction));
        Assert.False(clip.IsLoaded);
        // The length is known while the samples are still unmade.
        Assert.Equal(3f, clip.Length, 3);

        Assert.False(fresh.TryGet("Nope", out _));
        Assert.Throws<ArgumentException>(() => fresh.Get("Nope"));

        var ring = fresh.Get(GameSounds.PhoneRing);
        // The clip was fetched before preparing, so this also shows that preparing fills the
        // cached instance rather than a new one.
        await fresh.PrepareAsync([GameSounds.PhoneRing]);
        Assert.True(ring.IsLoaded);

        var registry = new ResourceRegistry();
        fresh.RegisterResources(registry);
        // The registry path is the clip name behind "Sounds/", and it yields the same object as
        // Get.
        Assert.Same(clip, registry.Load<AudioClip>("Sounds/VehicleDestruction"));
    }

    [Fact]
    public void The_lists_name_catalogue_clips()
    {
        Assert.Equal(GameSounds.Names.Count, GameSounds.Names.Distinct().Count());
        Assert.Equal(["Checkpoint", "Pickup", "CarPassing1", "CarPassing2", "VehicleDestruction"], GameSounds.SfxOrder);
        Assert.All(GameSounds.SfxOrder.Concat(GameSounds.MissionMusic).Concat(GameSounds.RadioChatter), n => Assert.Contains(n, GameSounds.Names));
        Assert.All(GameSounds.MissionMusic.Append(GameSounds.MenuMusic).Append(GameSounds.CityAmbience), n => Assert.True(GameSounds.IsLoop(n)));
    }

    [Theory]
    [InlineData(GameSounds.CityAmbience)]
    [InlineData(GameSounds.RadioChatter2)]
    [InlineData(GameSounds.VehicleDestruction)]
    [InlineData(GameSounds.MissionMusic1)]
    public void A_seed_always_makes_the_same_sound_and_another_seed_another(string name)
    {
        var again = new GameSounds(GameSounds.DefaultSeed).Get(name).Data;
        var other = new GameSounds(GameSounds.DefaultSeed + 1).Get(name).Data;

        // Both sides come from separate catalogues, so equality proves a repeated synthesis,
        // sample for sample, not a cached array.
        Assert.True(again.SequenceEqual(sounds.Get(name).Data));
        Assert.False(other.SequenceEqual(again));
    }
}
