/*
 * Checks the sound hub's music swaps, random picks, wanted-level sequence, phone ringing and
 * narrator pause. Start builds a hub with its six audio sources on child objects and hands it back
 * with its world, which the calling test must shut down. Clips are made in memory with known
 * lengths, so the tests can run game time to just before or after a change and look at what each
 * source holds.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class SoundManagerTests
{
    /// <summary>
    /// The length follows from samples over rate: 2 seconds gives 200 samples at 100 per second.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 100)], 100);

    private static (World world, SoundManager hub) Start()
    {
        SoundManager hub = null!;
        var world = TestWorlds.Load(_ =>
        {
            var go = new GameObject("SoundManager");
            hub = go.AddComponent<SoundManager>();
            hub.bgMission = new GameObject("mission", go.Transform).AddComponent<AudioSource>();
            hub.bgAmbientCity = new GameObject("city", go.Transform).AddComponent<AudioSource>();
            hub.effects = new GameObject("effects", go.Transform).AddComponent<AudioSource>();
            hub.questNarratorSource = new GameObject("narrator", go.Transform).AddComponent<AudioSource>();
            hub.wantedLevelSource = new GameObject("wanted", go.Transform).AddComponent<AudioSource>();
            hub.phoneRingingSource = new GameObject("phone", go.Transform).AddComponent<AudioSource>();
            // Without this a source could start by itself, and IsPlaying would no longer show only
            // what the hub has done.
            foreach (var s in go.GetComponentsInChildren<AudioSource>()) s.PlayOnAwake = false;
        });
        return (world, hub);
    }

    [Fact]
    public void A_music_swap_plays_the_clip_at_radio_volume_then_restores_the_music_at_music_volume()
    {
        var (world, hub) = Start();
        try
        {
            var m = Clip("m", 30f);
            var a = Clip("a", 30f);
            hub.MisssionBgSound(m, false);
            hub.PlayGivenMusic(true, a);
            Assert.Same(a, hub.bgMission!.Clip);
            Assert.Equal(0.8f, hub.bgMission.Volume);
            // The argument is still clip a, yet m comes back, so the hub must have remembered the
            // music it replaced.
            hub.PlayGivenMusic(false, a);
            Assert.Same(m, hub.bgMission.Clip);
            Assert.Equal(0.3f, hub.bgMission.Volume);
            Assert.True(hub.bgMission.IsPlaying);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// The highest index is count - 2, so 5 clips give 0 to 3. With a single clip it stays at 0 and
    /// doesn't go negative.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void Random_picks_never_choose_the_last_clip(int count, int highest)
    {
        var (world, _) = Start();
        try
        {
            var seen = new HashSet<int>();
            // With at most four possible values, 400 draws make it practically certain that each
            // one turns up, so the set can be compared exactly.
            for (var i = 0; i < 400; i++) seen.Add(SoundManager.RandomIndex(count));
            Assert.Equal(Enumerable.Range(0, highest + 1), seen.OrderBy(x => x));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Three_two_second_wanted_clips_take_twelve_seconds_and_follow_in_order()
    {
        var (world, hub) = Start();
        try
        {
            hub.wantedLevelStartClips.AddRange(new[] { Clip("w1", 2f), Clip("w2", 2f), Clip("w3", 2f) });
            hub.PlayWantedLevelStart();
            Assert.Equal("w1", hub.wantedLevelSource!.Clip!.Name);
            // Each clip holds its place for 4 seconds, twice its length. The checks fall at 4.05 s
            // for w2 and 8.05 s for w3. The routine is still there at 11.95 s and gone at 12.15 s,
            // so the last clip waits out its full turn too.
            world.RunSeconds(4.05f);
            Assert.Equal("w2", hub.wantedLevelSource.Clip!.Name);
            world.RunSeconds(4f);
            Assert.Equal("w3", hub.wantedLevelSource.Clip!.Name);
            Assert.Equal(1, world.Routines.Count);
            world.RunSeconds(3.9f);
            Assert.Equal(1, world.Routines.Count);
            world.RunSeconds(0.2f);
            Assert.Equal(0, world.Routines.Count);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Phone_rings_after_one_second_then_every_two_and_a_half_until_cancelled()
    {
        var (world, hub) = Start();
        try
        {
            hub.phoneRingingSource!.Clip = Clip("ring", 0.5f);
            hub.PlayPhoneRinging(true);
            world.RunSeconds(0.95f);
            Assert.False(hub.phoneRingingSource.IsPlaying);
            world.RunSeconds(0.1f);
            Assert.True(hub.phoneRingingSource.IsPlaying);
            // This is 3.55 s after the start. The first ring began at 1 s and lasted half a
            // second, so a playing source can only mean the second ring, due at 3.5 s.
            world.RunSeconds(2.5f);
            Assert.True(hub.phoneRingingSource.IsPlaying);
            // The cancel comes in the middle of a ring, so it must both silence the source and
            // drop the repeating call.
            hub.PlayPhoneRinging(false);
            Assert.False(hub.phoneRingingSource.IsPlaying);
            Assert.False(hub.IsInvoking("PlayPhoneRing"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Narrator_pause_without_a_playing_clip_sets_nothing()
    {
        var (world, hub) = Start();
        try
        {
            // With nothing playing there is nothing to resume, so the paused flag must stay down.
            hub.PauseNarrator(true);
            Assert.False(hub.narratorPaused);
            hub.PauseNarrator(false);
            hub.PlayNarrator(Clip("n", 5f));
            hub.PauseNarrator(true);
            Assert.True(hub.narratorPaused);
            Assert.False(hub.questNarratorSource!.IsPlaying);
            hub.PauseNarrator(false);
            Assert.True(hub.questNarratorSource.IsPlaying);
            Assert.False(hub.narratorPaused);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
