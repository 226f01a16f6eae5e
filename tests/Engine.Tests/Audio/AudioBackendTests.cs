/*
 * Covers three separate parts of the audio output: handing live voices to an installed backend,
 * the text trace of commands, and clips whose samples come from a callback. The first two play
 * sources in an AudioFixture world and then read what the backend, recorder or trace received. The
 * last needs no world and checks the bytes of the encoded WAV.
 */
namespace Zarnik.Engine.Tests.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioBackendTests
{
    [Fact]
    public void An_installed_backend_takes_over_sounding_voices_at_their_position_and_the_recorder_keeps_recording()
    {
        using var f = new AudioFixture();
        var music = f.Source("Music", AudioFixture.Clip(10f, "theme"));
        music.Loop = true;
        music.Play();
        f.Seconds(1f);
        // Pausing before the backend exists means the takeover must carry over the paused state
        // and the offset of 1 second, not just the clip.
        music.Pause();

        var device = new RecordingAudioBackend();
        ((IAudioHost)f.World).AudioBackend = device;
        Assert.Same(device, f.World.AudioBackend);

        var moved = Assert.Single(device.Voices.Values);
        Assert.Equal(("theme", true, true), (moved.Clip, moved.Loop, moved.Paused));
        Assert.Equal(1f, moved.Offset, 2);
        Assert.Equal(["theme"], device.LoadedClips);

        music.UnPause();
        var shot = f.Source("Fx");
        shot.PlayOneShot(AudioFixture.Clip(0.2f, "click"));
        Assert.Equal(2, device.Voices.Count);
        // The recorder holds the same two voices as the device, so tests can read it whether or
        // not a backend is installed.
        Assert.Equal(2, f.Recorder.Voices.Count);

        f.World.AudioBackend = null; // the host closes: its voices are stopped there
        Assert.Empty(device.Voices);
        Assert.Null(f.World.AudioBackend);
        // Removing the backend ends only the device's voices; the recorder still holds both.
        Assert.Equal(2, f.Recorder.Voices.Count);
    }

    [Fact]
    public void The_recorder_traces_commands_on_the_audio_topic()
    {
        using var f = new AudioFixture();
        var output = new StringWriter();
        // The output and topic are set before the first Play, because loading the clip is already
        // traced.
        f.World.Trace.Output = output;
        f.World.Trace.Enable(TraceTopics.Audio);
        var source = f.Source("Phone", AudioFixture.Clip(0.5f, "ring"));

        source.Play();
        f.Seconds(0.5f);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(3, lines.Length);
        Assert.Equal("t=0.000 audio load \"ring\" 0.50s 1000Hz", lines[0]);
        // The voice number is matched as any digits, so the test does not depend on how voices are
        // numbered.
        Assert.Matches("^t=0\\.000 audio play #\\d+ \"ring\" on Phone volume=1\\.00 pitch=1\\.00$", lines[1]);
        Assert.Matches("^t=0\\.500 audio stop #\\d+ \"ring\"$", lines[2]);
    }

    [Fact]
    public void A_generated_clip_makes_its_samples_once_on_first_read_and_encodes_to_wav()
    {
        var calls = 0;
        // 100 samples per channel at 50 Hz last 2 seconds; with two channels the callback fills
        // 200 values.
        var clip = AudioClip.Create("tone", 100, 2, 50, data =>
        {
            calls++;
            for (var i = 0; i < data.Length; i++) data[i] = i % 2 == 0 ? 1f : -2f;
        });
        // The length is known from the counts alone, so reading it must not run the callback.
        Assert.Equal((2f, false), (clip.Length, clip.IsLoaded));

        var wav = WavEncoder.Encode(clip);
        _ = clip.Data.Length;

        Assert.Equal(1, calls);
        // A 44-byte header, then 100 samples for 2 channels at 2 bytes each, gives 444 bytes.
        Assert.Equal(44 + 100 * 2 * 2, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // In this header the channel count is at byte 22 and the sample rate at byte 24; samples
        // start at byte 44.
        Assert.Equal(2, BitConverter.ToInt16(wav, 22));
        Assert.Equal(50, BitConverter.ToInt32(wav, 24));
        Assert.Equal((short)32767, BitConverter.ToInt16(wav, 44));
        Assert.Equal((short)-32767, BitConverter.ToInt16(wav, 46)); // clamped
    }
}
