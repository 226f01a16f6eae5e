/*
 * Reads small Ogg fixtures from the test output folder and checks the parsed header, the clip
 * built from it and its playback. Parsing and playback are linked by one number: sample frames
 * divided by rate is the clip length that decides when a voice ends.
 */
namespace Zarnik.Engine.Tests.Audio;

/// <summary>Compressed clips: their length, channels and rate come from the Ogg pages, they time a voice headless
/// like any clip, and a broken file is refused rather than timed wrong.</summary>
[Collection("World")]
public sealed class OggClipTests
{
    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "fixtures", name));

    [Theory]
    [InlineData("tone-mono-22050.ogg", 1, 22050, 11025)]
    [InlineData("tone-stereo-44100.ogg", 2, 44100, 11025)]
    public void The_header_gives_channels_rate_and_the_exact_sample_count(string file, int channels, int rate, long frames)
    {
        var info = OggVorbisInfo.Read(Fixture(file));
        Assert.Equal(new OggVorbisInfo(channels, rate, frames), info);
        var clip = AudioClip.FromOggVorbis("tone", Fixture(file));
        // For the mono file 11025 / 22050 is 0.5 s; for the stereo one 11025 / 44100 is 0.25 s.
        Assert.Equal(frames / (float)rate, clip.Length, 4);
        Assert.Equal(".ogg", clip.EncodedType);
    }

    [Fact]
    public void A_cut_file_or_another_format_is_refused()
    {
        var file = Fixture("tone-mono-22050.ogg");
        // Losing the last 100 bytes damages only the end of the file, so a reader that trusted the
        // opening header alone would miss it.
        Assert.Throws<InvalidDataException>(() => OggVorbisInfo.Read(file.AsSpan(0, file.Length - 100)));
        Assert.Throws<InvalidDataException>(() => OggVorbisInfo.Read(WavEncoder.Encode(AudioFixture.Clip(0.1f))));
        Assert.Throws<InvalidDataException>(() => OggVorbisInfo.Read(file.AsSpan(0, 20)));
    }

    [Fact]
    public void An_encoded_clip_plays_for_its_length_and_keeps_its_samples_to_the_device()
    {
        using var f = new AudioFixture();
        var clip = AudioClip.FromOggVorbis("tone", Fixture("tone-mono-22050.ogg"));
        var source = f.Source(clip: clip);
        source.Play();
        // The clip lasts 0.5 s, so it is still playing at 0.4 s and over at 0.6 s.
        f.Seconds(0.4f);
        Assert.True(source.IsPlaying);
        f.Seconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Throws<InvalidOperationException>(() => clip.Data.Length);
    }
}
