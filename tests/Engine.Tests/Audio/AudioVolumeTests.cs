/*
 * Checks how loudness, muting and pausing set on a source, its mixer group, the mixer master and
 * the global listener combine into what a sounding voice gets. The tests change these settings,
 * run frames through AudioFixture, then inspect the live voice or the commands sent. Settings are
 * changed between frames, and a frame has to run before the voice is read.
 */
namespace Zarnik.Engine.Tests.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioVolumeTests
{
    [Fact]
    public void Volume_mute_group_and_listener_reach_sounding_voices_by_the_end_of_the_frame()
    {
        using var f = new AudioFixture();
        var mixer = new AudioMixer("Main");
        var sfx = mixer.AddGroup("SFX");
        var source = f.Source(clip: AudioFixture.Clip(10f));
        source.OutputAudioMixerGroup = sfx;
        source.Play();
        float Heard() => f.Live().Single().Volume;

        source.Volume = 0.5f;
        f.Frames();
        Assert.Equal(0.5f, Heard(), 4);

        // The factors multiply: source 0.5 × group 0.5 × listener 0.5 gives 0.125.
        sfx.Volume = 0.5f;
        AudioListener.Volume = 0.5f;
        f.Frames();
        Assert.Equal(0.125f, Heard(), 4);

        // Dropping the listener's factor leaves 0.5 × 0.5 = 0.25.
        source.IgnoreListenerVolume = true;
        f.Frames();
        Assert.Equal(0.25f, Heard(), 4);

        mixer.Master.Mute = true;
        f.Frames();
        Assert.Equal(0f, Heard());
        mixer.Master.Mute = false;

        source.Mute = true;
        f.Frames();
        Assert.Equal(0f, Heard());
        Assert.True(source.IsPlaying); // muted voices keep time

        source.Mute = false;
        f.Frames();
        Assert.Equal(0.25f, Heard(), 4);
        // Five values for six frames: when the master is unmuted and the source muted before the
        // next frame, the result stays 0, so no second zero is sent.
        var volumes = f.Sent(AudioCommandKind.Volume).Select(c => c.Volume).ToArray();
        Assert.Equal([0.5f, 0.125f, 0.25f, 0f, 0.25f], volumes, new ToleranceComparer());
    }

    [Fact]
    public void Listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        using var f = new AudioFixture();
        var game = f.Source("Game", AudioFixture.Clip(1f, "game"));
        var menu = f.Source("Menu", AudioFixture.Clip(1f, "menu"));
        menu.IgnoreListenerPause = true;
        game.Play();
        menu.Play();

        AudioListener.Pause = true;
        // Twice the clip's length, so the menu voice ends while the held game voice has not moved
        // from 0.
        f.Seconds(2f);

        Assert.True(game.IsPlaying); // held, not paused by its source
        Assert.Equal(0f, game.Time, 3);
        Assert.True(f.Live("game").Single().Paused);
        Assert.False(menu.IsPlaying);

        AudioListener.Pause = false;
        f.Frames();
        Assert.False(f.Live("game").Single().Paused);
        f.Seconds(1f);
        Assert.False(game.IsPlaying);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_are_clamped(float set, float expected)
    {
        using var f = new AudioFixture();
        var source = f.Source();
        source.Volume = set;
        AudioListener.Volume = set;
        var group = new AudioMixer("M").AddGroup("G");
        group.Volume = set;
        Assert.Equal((expected, expected, expected), (source.Volume, AudioListener.Volume, group.Volume));
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// A constant hash agrees with the tolerant Equals, since two values counted as equal must
        /// never hash differently.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
