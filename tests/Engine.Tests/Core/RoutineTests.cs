/*
 * Checks coroutines started on a component: when they resume, what they can wait for and what
 * stops them. A routine runs to its first yield inside StartCoroutine and is resumed once a frame,
 * between the Update and LateUpdate phases. Bodies are iterators that write to a log or set a
 * flag, and the tests step the TestWorld by frames and compare the result. The world's
 * Routines.Count shows whether stopped routines were really let go.
 */
using System.Collections;

namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class RoutineTests
{
    private static IEnumerator Steps(List<string> log, string name)
    {
        log.Add(name + ".1");
        yield return null;
        log.Add(name + ".2");
        yield return null;
        log.Add(name + ".3");
    }

    /// <summary>
    /// Has no end of its own, so it can only be done because something stopped it.
    /// </summary>
    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_resumes_once_a_frame_after_the_updates()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = t.Recording("A");
        t.Frames(1);
        var from = t.Log.Count;

        // Started between frames, and from inside an Update: both resume in the frame after.
        a.StartCoroutine(Steps(t.Log, "outside"));
        a.OnUpdate = r =>
        {
            r.OnUpdate = null;
            r.StartCoroutine(Steps(t.Log, "inside"));
        };
        Assert.Equal(new[] { "outside.1" }, t.Since(from));

        t.Frames(1);
        // Both routines started before this frame's routine phase, but the one started inside
        // Update waits for the next frame; only outside.2 appears here.
        Assert.Equal(new[] { "outside.1", "A.Update", "inside.1", "outside.2", "A.LateUpdate" }, t.Since(from));
        t.Frames(1);
        // Skips the 5 lines checked above; the next offset, 9, adds the 4 lines of this frame.
        Assert.Equal(new[] { "A.Update", "outside.3", "inside.2", "A.LateUpdate" }, t.Since(from + 5));
        t.Frames(1);
        Assert.Equal(new[] { "A.Update", "inside.3", "A.LateUpdate" }, t.Since(from + 9));
    }

    /// <summary>
    /// A frame lasts 1/30 s, so 0.5 s is 15 frames. Game time at scale 0.5 needs 30, while a
    /// realtime wait takes 15 at any scale, even 0. The count 0 in the last row marks a wait that
    /// must not end while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 15)]
    [InlineData(true, 1f, 15)]
    [InlineData(false, 0.5f, 30)]
    [InlineData(true, 0.5f, 15)]
    [InlineData(true, 0f, 15)]
    [InlineData(false, 0f, 0)]
    public void Waits_for_seconds_count_game_time_and_realtime_waits_count_unscaled_time(bool realtime, float timeScale, int framesToResume)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = t.Recording("A");
        var resumed = false;
        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            resumed = true;
        }
        Time.TimeScale = timeScale;
        a.StartCoroutine(Body());

        if (framesToResume == 0)
        {
            // 300 frames are 10 s of unscaled time, far beyond the wait.
            t.Frames(300);
            Assert.False(resumed);
            Time.TimeScale = 1f;
            // The pause used up none of the wait, so the full 0.5 s is run once time moves again.
            t.Seconds(0.5f);
            Assert.True(resumed);
            return;
        }
        t.Frames(framesToResume - 1);
        Assert.False(resumed);
        t.Frames(1);
        Assert.True(resumed);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("deactivate and reactivate before the routines run")]
    [InlineData("destroy")]
    [InlineData("StopCoroutine")]
    [InlineData("StopAllCoroutines")]
    public void A_routine_stops_when_its_object_is_deactivated_or_its_owner_destroyed_or_it_is_stopped(string how)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var parent = new GameObject("P");
        var a = t.Recording("A", parent.Transform);
        var routine = a.StartCoroutine(Forever(t.Log));
        t.Frames(2);
        // One tick comes from StartCoroutine itself and one from each of the two frames.
        Assert.Equal(3, t.Log.Count(l => l == "tick"));

        switch (how)
        {
            case "deactivate": a.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // No frame runs between the two calls, so the stop has to happen in the deactivation
            // itself; a check made only when routines resume would find the object active.
            case "deactivate and reactivate before the routines run":
                a.GameObject.SetActive(false);
                a.GameObject.SetActive(true);
                break;
            case "destroy": EngineObject.Destroy(a); break;
            case "StopCoroutine": a.StopCoroutine(routine); break;
            case "StopAllCoroutines": a.StopAllCoroutines(); break;
        }
        t.Frames(3);
        // Switching the object back on must not revive the routine, so more frames are run before
        // counting again.
        if (how.StartsWith("deactivate", StringComparison.Ordinal))
        {
            a.GameObject.SetActive(true);
            parent.SetActive(true);
            t.Frames(3);
        }

        Assert.Equal(3, t.Log.Count(l => l == "tick"));
        // The handle reports done even though the body was cut off and did not reach an end.
        Assert.True(routine.IsDone);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void A_routine_waits_on_nested_enumerators_other_routines_and_conditions()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = t.Recording("A");
        var log = new List<string>();
        var gate = false;
        IEnumerator Inner()
        {
            log.Add("inner.1");
            yield return null;
            log.Add("inner.2");
        }
        IEnumerator Other()
        {
            // Looks at gate while waiting, so the test controls the moment by changing the
            // captured variable.
            yield return new WaitUntil(() => gate);
            log.Add("other.done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after inner");
            yield return a.StartCoroutine(Other());
            log.Add("after other");
            yield return new WaitWhile(() => gate);
            log.Add("after while");
        }

        var outer = a.StartCoroutine(Outer());
        // A nested enumerator starts at once too, so its first line is there before any frame.
        Assert.Equal(new[] { "inner.1" }, log);
        t.Frames(1);
        // When the inner enumerator ends, the outer one goes on in the same frame.
        Assert.Equal(new[] { "inner.1", "inner.2", "after inner" }, log);
        t.Frames(5);
        Assert.Equal(3, log.Count);

        gate = true;
        // Two frames leave room for Other to finish and for the routine waiting on it to follow.
        // Outer then stops at WaitWhile because gate is still true.
        t.Frames(2);
        Assert.Equal(new[] { "inner.1", "inner.2", "after inner", "other.done", "after other" }, log);
        t.Frames(5);
        Assert.Equal(5, log.Count);

        gate = false;
        t.Frames(1);
        Assert.Equal("after while", log[^1]);
        Assert.True(outer.IsDone);
    }
}
