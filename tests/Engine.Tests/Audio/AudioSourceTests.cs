/*
 * Follows an AudioSource through play, pause, stop, loop, delay, copying and disabling. Each test
 * builds its own AudioFixture, acts on a source, steps frames to let time pass, and then checks
 * two sides: the source's own state, and the voices and commands the recorder received. Live lists
 * voices that still exist, paused ones included, while Sent keeps the history of commands, so a
 * restart shows up in Sent even when Live looks the same.
 */
namespace Zarnik.Engine.Tests.Audio;

[Collection(WorldCollection.Name)]
public sealed class AudioSourceTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused game: sounds still run out in real time
    public void A_one_second_clip_plays_for_one_second_of_unscaled_frames(float timeScale)
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f, "beep"));
        f.World.Clock.TimeScale = timeScale;

        source.Play();
        Assert.True(source.IsPlaying);
        // A frame lasts 1/30 second, so 29 frames stop just short of the clip's end and one more
        // reaches it.
        f.Frames(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29f / 30f, source.Time, 3);
        Assert.Single(f.Live("beep"));

        f.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(f.Live());
        // A clip that runs out sends exactly one Stop, so a backend is told to release the voice.
        Assert.Equal(["beep"], f.Sent(AudioCommandKind.Stop).Select(c => c.Clip));
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f, "music"));
        source.Loop = true;
        source.Play();

        f.Seconds(2.5f);

        Assert.True(source.IsPlaying);
        // 2.5 seconds into a 1 second loop is 0.5 into its third pass.
        Assert.Equal(0.5f, source.Time, 3);
        var voice = Assert.Single(f.Live("music"));
        Assert.True(voice.Loop);
        // Wrapping must not send Play again; the one voice loops by itself.
        Assert.Single(f.Sent(AudioCommandKind.Play));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(3f, "main"));
        var shot = AudioFixture.Clip(1f, "shot");
        source.Play();

        source.PlayOneShot(shot, 0.5f);
        f.Seconds(0.5f);
        source.PlayOneShot(shot);

        var shots = f.Live("shot");
        Assert.Equal(2, shots.Length);
        Assert.Equal(2, shots.Select(v => v.Voice).Distinct().Count());
        // Ordering by voice number gives the order of starting: the shot at half volume came
        // first.
        Assert.Equal([0.5f, 1f], shots.OrderBy(v => v.Voice).Select(v => v.Volume));
        Assert.Single(f.Live("main"));
        // Playing the same clip twice loads it only once.
        Assert.Single(f.Sent(AudioCommandKind.Load), c => c.Clip == "shot");

        // At 1.1 seconds the first shot, due to end at 1.0, is gone; the second started at 0.5 and
        // lasts until 1.5.
        f.Seconds(0.6f); // the first shot has run out, the second has not
        Assert.Single(f.Live("shot"));
        f.Seconds(0.5f);
        Assert.Empty(f.Live("shot"));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Only_one_shots_keep_a_source_playing_after_its_main_clip_ends()
    {
        using var f = new AudioFixture();
        // This source has no main clip, so IsPlaying can be true only because of the one-shot.
        var source = f.Source();
        source.PlayOneShot(AudioFixture.Clip(0.5f));
        Assert.True(source.IsPlaying);
        f.Seconds(0.5f);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(null); // ignored, no voice
        Assert.Empty(f.Live());
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_or_play_resumes_it()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f, "line"));
        var shot = AudioFixture.Clip(1f, "shot");
        source.Play();
        f.Seconds(0.5f);
        source.PlayOneShot(shot);

        source.Pause();
        // Waits longer than either clip has left, so a voice that still ran down while paused
        // would be gone.
        f.Seconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.All(f.Live(), v => Assert.True(v.Paused));

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.All(f.Live(), v => Assert.False(v.Paused));
        f.Seconds(0.2f);

        source.Pause();
        source.Play(); // resumes where it was, not from the start
        Assert.Equal(0.7f, source.Time, 3);
        // One Play command for the whole test shows that resuming continues the old voice rather
        // than starting a new one.
        Assert.Single(f.Sent(AudioCommandKind.Play), c => c.Clip == "line");
        // The line reaches its full second here, while the shot has sounded for only 0.5 of its
        // own.
        f.Seconds(0.3f);
        Assert.Equal(["shot"], f.Live().Select(v => v.Clip));
    }

    [Fact]
    public void Stop_ends_every_voice_and_play_while_playing_starts_over()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(2f, "line"));
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(2f, "shot"));
        f.Seconds(1f);

        source.Play();
        Assert.Equal(0f, source.Time);
        // Play restarts only the main clip: its old voice is replaced, and the one-shot goes on,
        // which leaves two.
        Assert.Equal(2, f.Live().Length);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Live());
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_clip_only()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(2f, "a"));
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(2f, "shot"));

        source.Clip = source.Clip; // the same clip changes nothing
        Assert.Single(f.Live("a"));

        source.Clip = AudioFixture.Clip(2f, "b");
        // The old clip's voice is gone and the new clip waits for Play.
        Assert.Equal(["shot"], f.Live().Select(v => v.Clip));
        source.Play();
        Assert.Single(f.Live("b"));
    }

    [Fact]
    public void Pitch_sets_the_playback_rate()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f));
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the 1 second clip lasts 0.5 seconds, so it still sounds at 0.4 and has ended
        // at 0.5.
        f.Seconds(0.4f);
        Assert.True(source.IsPlaying);
        f.Seconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(2f, f.Sent(AudioCommandKind.Play).Single().Pitch);
    }

    [Fact]
    public void Play_delayed_waits_in_unscaled_time_then_plays_the_whole_clip()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f, "late"));
        f.World.Clock.TimeScale = 0f;

        source.PlayDelayed(0.5f);
        // A source waiting for its delay already counts as playing, though no Play command has
        // been sent.
        Assert.True(source.IsPlaying);
        f.Seconds(0.4f);
        Assert.Empty(f.Sent(AudioCommandKind.Play));
        f.Seconds(0.2f);
        var play = Assert.Single(f.Sent(AudioCommandKind.Play));
        // The range allows the start to fall on a frame near 0.5 seconds. Time scale is 0, so the
        // command's time must come from the unscaled clock.
        Assert.InRange(play.Time, 0.49, 0.61);
        f.Seconds(1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Time_set_before_play_or_while_playing_moves_the_start()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(2f, "line"));
        source.Time = 1.5f;
        source.Play();
        Assert.Equal(1.5f, f.Sent(AudioCommandKind.Play).Single().Offset);
        // Starting at 1.5 leaves 0.5 seconds of the 2 second clip.
        f.Seconds(0.5f);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal(0f, f.Sent(AudioCommandKind.Play).Last().Offset); // a set time is used once
        source.Time = 1f;
        var restarted = f.Sent(AudioCommandKind.Play).Last();
        Assert.Equal(1f, restarted.Offset);
        // Setting the time while playing starts a new voice at that offset, and the old one must
        // be gone.
        Assert.Equal(restarted.Voice, Assert.Single(f.Live()).Voice);
    }

    [Fact]
    public void Turning_loop_on_while_playing_restarts_the_voice_looping_from_where_it_is()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(1f, "city"));
        source.Play();
        f.Seconds(0.5f);

        source.Loop = true;
        // The test steps a frame before looking for the looping voice, which is why the offset may
        // lie slightly past 0.5.
        f.Frames();

        var voice = Assert.Single(f.Live());
        Assert.True(voice.Loop);
        Assert.InRange(voice.Offset, 0.49f, 0.55f);
        // Well past the clip's 1 second, so only a looping voice can still be playing.
        f.Seconds(2f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_or_destroyed_source_stops_and_plays_nothing()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip(5f, "hum"));
        source.Play();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Live());
        // Both calls are ignored while the source is disabled; they must not be kept and played on
        // enable.
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f));
        Assert.Empty(f.Live());

        // The fixture turns PlayOnAwake off, so it is set here before enabling, which is when it
        // takes effect.
        source.PlayOnAwake = true;
        source.Enabled = true; // play-on-awake starts afresh on every enable
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.Empty(f.Live());
        source.GameObject.SetActive(true);
        Assert.Equal(0f, source.Time);

        EngineObject.Destroy(source.GameObject);
        // The test steps a frame so that the destruction is carried out before the voices are
        // counted.
        f.Frames();
        Assert.Empty(f.Live());
        Assert.Equal(0, f.Audio.VoiceCount);
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_its_settings_but_none_of_its_voices()
    {
        using var f = new AudioFixture();
        var original = f.Source("Point", AudioFixture.Clip(2f, "boom"));
        original.Volume = 0.4f;
        original.Play();
        original.PlayOneShot(AudioFixture.Clip(2f, "shot"));

        var copy = EngineObject.Instantiate(original);
        Assert.Equal((0.4f, "boom"), (copy.Volume, copy.Clip!.Name));
        Assert.False(copy.IsPlaying);
        // The copy has no voices of its own yet, so stopping and pausing it must not touch the
        // original's two.
        copy.Stop();
        copy.Pause();
        Assert.True(original.IsPlaying);
        Assert.Equal(2, f.Live().Length);

        copy.Play();
        // The names are sorted, so the check does not depend on voice order: two voices from the
        // original and one from the copy.
        Assert.Equal(["Point", "Point", "Point(Clone)"], f.Live().Select(v => v.Source).Order());
    }

    [Fact]
    public void A_source_made_in_a_builder_with_play_on_awake_starts_when_it_wakes()
    {
        using var f = new AudioFixture();
        AudioSource source = null!;
        // The source is made without the fixture's helper, so PlayOnAwake keeps its default.
        // Inside the batch the source does not wake yet, which lets the clip, loop and volume be
        // set before it starts.
        f.World.Batch(() =>
        {
            source = new GameObject("Ambience").AddComponent<AudioSource>();
            source.Clip = AudioFixture.Clip(2f, "city");
            source.Loop = true;
            source.Volume = 0.3f;
        });

        // The voice is there without a Play call or a frame step, so it must have started as the
        // batch ended.
        var voice = Assert.Single(f.Live());
        Assert.Equal(("city", "Ambience", 0.3f, true), (voice.Clip, voice.Source, voice.Volume, voice.Loop));
        Assert.True(source.IsPlaying);
    }
}
