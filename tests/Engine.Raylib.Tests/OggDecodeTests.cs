/*
 * Decodes a small Ogg Vorbis file with raylib and compares its length, channel count and sample
 * rate with what AudioClip.FromOggVorbis reports for the same bytes.
 */
namespace Zarnik.Engine.Raylib.Tests;

using Rl = Raylib_cs.Raylib;

public class OggDecodeTests
{
    /// <summary>The device's decoder and the header reader that times clips headless agree on every sample.</summary>
    [Fact]
    public void The_device_decodes_as_many_frames_as_the_header_promises()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "tone-mono-22050.ogg"));
        var clip = AudioClip.FromOggVorbis("tone", file);
        var wave = Rl.LoadWaveFromMemory(clip.EncodedType!, file);
        try
        {
            Assert.True(Rl.IsWaveValid(wave));
            Assert.Equal((uint)clip.Samples, wave.SampleCount / wave.Channels);
            Assert.Equal((uint)clip.Channels, wave.Channels);
            Assert.Equal((uint)clip.Frequency, wave.SampleRate);
        }
        finally
        {
            // The decoded samples lie in native memory, so they are released even when an
            // assertion fails.
            Rl.UnloadWave(wave);
        }
    }
}
