/*
 * Plays a small scripted cutscene against a simulated world and checks object switching, movement,
 * signals, pausing and restoring, then covers coroutines started by name and the spawning of a
 * quest root. The timeline tests share one builder, which makes a root holding the player and a
 * signal listener, with the animated objects as its children. Time moves only when a test runs it,
 * so the expected positions and signal times follow from the seconds run so far.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine.Quests;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Timeline;

[Collection(WorldCollection.Name)]
public sealed class TimelinePlayerTests
{
    /// <summary>Answers the timeline's signals.</summary>
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();

        public void Cue(string what) => Heard.Add(what + "@" + World.Require().Clock.FrameTime.ToString("0.0"));
    }

    /// <summary>
    /// Tracks find their targets by object name, so the names here must match those in the
    /// timeline. The late signal is added before the early one to show that firing goes by time and
    /// not by order of adding, and "Missing" matches no object, which must be logged without
    /// stopping the rest.
    /// </summary>
    private static (TimelinePlayer Player, GameObject Shown, Transform Moved, Listener Listener) Build()
    {
        var root = new GameObject("Cutscene");
        var shown = new GameObject("Caption", root.Transform);
        var moved = new GameObject("Camera", root.Transform).Transform;
        var listener = root.AddComponent<Listener>();
        var player = root.AddComponent<TimelinePlayer>();
        player.timeline = new Engine.Timeline { Duration = 4f }
            .Activate("Caption", 1f, 3f)
            .Pose("Camera", new PoseKey(0f, Vector3.Zero, Vector3.Zero), new PoseKey(2f, new Vector3(0f, 0f, 10f), new Vector3(0f, 90f, 0f)))
            .Signal(2.5f, "Cue", "late")
            .Signal(0.5f, "Cue", "early")
            .Activate("Missing", 0f, 1f);
        return (player, shown, moved, listener);
    }

    [Fact]
    public void A_timeline_switches_and_moves_its_objects_calls_its_signals_in_time_order_and_puts_them_back_at_the_end()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var (player, shown, moved, listener) = Build();
        // Off before playback, so being on between seconds 1 and 3 is the timeline's doing, and
        // off is the state to restore.
        shown.SetActive(false);
        var stops = 0;
        player.Stopped += _ => stops++;
        player.Play();
        Assert.True(player.IsPlaying);
        Assert.True(t.World.Log.Contains("no object \"Missing\""));

        t.Seconds(1.5f);
        Assert.True(shown.ActiveSelf);
        // The move runs evenly from 0 to 10 over 2 seconds: 1.5 / 2 * 10 = 7.5. The tolerance
        // allows for frame steps.
        Assert.Equal(7.5f, moved.LocalPosition.Z, 0.3f);
        t.Seconds(1f);
        // At 2.5 seconds the last key, at 2, has passed and its pose is held.
        Assert.Equal(10f, moved.LocalPosition.Z, 0.01f);
        Assert.Equal(90f, moved.LocalEulerAngles.Y, 0.5f);
        t.Seconds(0.6f);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(["early@0.5", "late@2.5"], listener.Heard);

        t.Seconds(1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, stops);
        Assert.False(shown.ActiveSelf);
        // 4.1 seconds have been run, but the time stops at the Duration of 4.
        Assert.Equal(4f, player.CurrentTime, 0.001f);
    }

    [Fact]
    public void A_paused_timeline_holds_still_and_a_stopped_or_switched_off_one_restores_what_it_switched()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var (player, shown, _, listener) = Build();
        shown.SetActive(false);
        player.Play();
        t.Seconds(1.2f);
        player.Pause();
        // Unpaused, this would reach 4.2 seconds and end the timeline. A paused player still
        // counts as playing.
        t.Seconds(3f);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.2f, player.CurrentTime, 0.05f);
        Assert.True(shown.ActiveSelf);
        player.Resume();
        t.Seconds(0.5f);
        // Stopped at about 1.7 seconds, inside the caption's active span and before the signal at
        // 2.5, so the caption is restored and "late" is never heard.
        player.Stop();
        Assert.False(shown.ActiveSelf);
        Assert.Equal(["early@0.5"], listener.Heard);

        player.Play();
        t.Seconds(1.5f);
        // Switching off the player's object has to end playback and restore the caption just as
        // Stop does.
        player.GameObject.SetActive(false);
        Assert.False(player.IsPlaying);
        Assert.False(shown.ActiveSelf);
    }

    private sealed class Named : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Work()
        {
            Log.Add("a");
            yield return new WaitForSeconds(1f);
            Log.Add("b");
            Log.Add("c");
            yield return new WaitForSeconds(1f);
            Log.Add("d");
        }

        public void StopMyself() => StopCoroutine(nameof(Work));
    }

    [Fact]
    public void A_routine_started_by_name_stops_by_that_name_at_its_next_wait_and_other_routines_go_on()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = new GameObject("Owner").AddComponent<Named>();
        c.StartCoroutine(nameof(Named.Work));
        // Both routines run under the same name, so one stop by that name ends both. Each has
        // logged its "a" and neither reaches "b", although 3.5 seconds would have been enough for
        // "d".
        var other = c.StartCoroutine(nameof(Named.Work));
        t.Seconds(0.5f);
        c.StopCoroutine("Nope");
        c.StopMyself();
        t.Seconds(3f);
        Assert.Equal(["a", "a"], c.Log);
        Assert.True(other.IsDone);
        // The method exists but returns void, so it cannot be started as a routine.
        Assert.Throws<MissingMethodException>(() => c.StartCoroutine("StopMyself"));

        // Stopped from inside its own pass, the routine finishes that pass and ends at the wait.
        var log = new List<string>();
        c.StartCoroutine(Self(c, log));
        t.Seconds(2f);
        Assert.Equal(["before", "after"], log);
    }

    /// <summary>
    /// Stops itself in the middle of a pass. Code up to the next yield still runs, so "after" is
    /// logged; the routine is not resumed beyond the yield.
    /// </summary>
    private static IEnumerator Self(Named c, List<string> log)
    {
        log.Add("before");
        c.StopAllCoroutines();
        log.Add("after");
        yield return null;
        log.Add("never");
    }

    private sealed class NameAtEnable : Component
    {
        public static string? Seen;

        /// <summary>
        /// Takes the name as it is at that moment, so a name corrected only after enabling would
        /// not show up. The field is static so that the test can read it without finding the
        /// spawned component.
        /// </summary>
        protected override void OnEnable() => Seen = GameObject.Name;
    }

    [Fact]
    public void A_spawned_quest_root_carries_its_template_name_from_its_first_enable_and_the_template_stays_on()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var template = GameObject.CreateTemplate("Quest1");
        template.AddComponent<NameAtEnable>();
        var spawner = new GameObject("Spawner").AddComponent<QuestSpawner>();
        var root = spawner.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal("Quest1", NameAtEnable.Seen);
        Assert.True(root.ActiveSelf);
        Assert.True(template.ActiveSelf);
    }
}
