/*
 * Checks the services a world makes for itself, local analytics and a connectivity probe, by
 * stepping a simulated world by hand. A test loads a scene, starts a request and then runs a
 * chosen number of frames or seconds, so whether the request is done at each point measures its
 * delay. Analytics events are checked in three places: the in-memory list, the trace and the log
 * file in the data folder. The offline test builds its World directly because it needs its own
 * EngineOptions, and therefore does its own teardown.
 */
using System.Collections;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Services;

[Collection(WorldCollection.Name)]
public sealed class ServicesTests
{
    [Fact]
    public void Defaults_are_made_on_first_use_and_a_replacement_takes_over_the_frame_hook()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var services = t.World.Services;
        var original = Assert.IsType<LocalAnalyticsService>(services.Analytics);
        Assert.Same(original, services.Analytics);
        Assert.IsType<LocalConnectivityProbe>(services.Connectivity);

        // The delay of 3 keeps the first request open at the moment the service is swapped. Ten
        // frames later it is still open, which shows that the replaced service no longer gets the
        // frame hook.
        original.DependencyDelayFrames = 3;
        var orphaned = original.CheckAndFixDependencies();
        var replacement = new LocalAnalyticsService(t.World) { DependencyDelayFrames = 0 };
        services.Analytics = replacement;
        var answered = replacement.CheckAndFixDependencies();
        t.Frames(10);

        Assert.Same(replacement, services.Analytics);
        Assert.True(answered.IsDone);
        Assert.False(orphaned.IsDone);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void Dependency_check_answers_the_set_status_a_few_frames_later_inside_the_frame(DependencyStatus status)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var analytics = (LocalAnalyticsService)t.World.Services.Analytics;
        analytics.DependencyResult = status;
        analytics.DependencyDelayFrames = 3;
        var answers = new List<(DependencyStatus status, bool inFrame, int thread)>();

        var request = analytics.CheckAndFixDependencies();
        // The callback notes the clock's frame flag and the thread at the moment of the answer, so
        // the check below can tell that it came inside a frame and on the test's own thread.
        request.Then(s => answers.Add((s, t.World.Clock.InFrame, Environment.CurrentManagedThreadId)));
        // Two frames fall one short of the delay of 3, and the five after them go well past it.
        t.Frames(2);
        Assert.False(request.IsDone);
        Assert.Empty(answers);

        t.Frames(5);
        Assert.True(request.IsDone);
        Assert.Equal(status, request.Result);
        Assert.Equal([(status, true, Environment.CurrentManagedThreadId)], answers);

        // A continuation attached after the answer runs at once.
        var late = DependencyStatus.UnavailableMissing;
        // Starts as a status that neither case uses, and no frame runs before the check, so it can
        // only match if Then called back immediately.
        request.Then(s => late = s);
        Assert.Equal(status, late);
    }

    [Fact]
    public void Events_are_kept_traced_and_appended_to_the_log_one_name_a_line()
    {
        using var t = new TestWorld(withDataFolder: true);
        t.LoadEmpty();
        // Silences the written output, while Record still keeps the lines in Trace.Lines for the
        // check at the end.
        t.World.Trace.Output = TextWriter.Null;
        t.World.Trace.Record = true;
        t.World.Trace.Enable(TraceTopics.Analytics);
        var analytics = (LocalAnalyticsService)t.World.Services.Analytics;

        analytics.LogEvent("CS_ST_OW");
        analytics.LogEvent(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, 42);
        // A line break inside a name would split one event over two log lines. The name is refused
        // with an "invalid name" message, so four calls leave three events in memory and in the
        // file.
        analytics.LogEvent("bad\nname");
        analytics.LogEvent("level_up", new AnalyticsParameter("level", 5), new AnalyticsParameter("character", "mrspoon"));

        string[] expected = ["CS_ST_OW", "post_score", "level_up"];
        Assert.Equal(expected, analytics.EventNames);
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(t.Folder!, "analytics.log")));
        Assert.Equal(42L, analytics.Events[1].Parameters.Single().Value);
        Assert.Contains(t.World.Trace.Lines, l => l.EndsWith(" analytics event CS_ST_OW", StringComparison.Ordinal));
        Assert.True(t.World.Log.Contains("invalid name"));
    }

    [Fact]
    public void Without_a_data_folder_events_stay_in_memory()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var analytics = (LocalAnalyticsService)t.World.Services.Analytics;

        analytics.LogEvent("A");

        Assert.Null(analytics.LogPath);
        Assert.Equal(["A"], analytics.EventNames);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Probe_answers_from_the_offline_switch_after_one_frame(bool offline, bool expected)
    {
        var world = new World(new EngineOptions { Offline = offline });
        try
        {
            world.Scenes.Register("S", _ => { });
            world.LoadSceneNow("S");
            var request = world.Services.Connectivity.Begin();
            Assert.False(request.IsDone);

            world.RunFrames(1);

            Assert.True(request.IsDone);
            Assert.Equal(expected, request.Succeeded);
        }
        finally
        {
            // Runs even when an assertion fails. World.Current is static and would otherwise carry
            // this world into the next test.
            world.Shutdown();
            World.Current = null;
        }
    }

    [Fact]
    public void A_request_that_never_answers_times_out_as_false_in_real_time_even_while_paused()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var probe = (LocalConnectivityProbe)t.World.Services.Connectivity;
        probe.NeverComplete = true;
        // Three states matter here: null means the routine is still waiting, and false means it
        // resumed without a success.
        bool? answer = null;
        var request = probe.Begin();
        t.World.Routines.Start(null, Wait());
        // A scale of 0 stops game time, so the timeout can only be reached if it counts unscaled
        // time.
        Time.TimeScale = 0f;

        // 9.9 seconds stay under the limit of 10, and the next 0.2 bring the total to 10.1.
        t.Seconds(9.9f);
        Assert.Null(answer);
        Assert.False(request.TimedOut(10f));

        t.Seconds(0.2f);
        Assert.False(answer);
        Assert.True(request.TimedOut(10f));
        Assert.False(request.Succeeded);

        // The wait ends when the limit is reached, although the request itself never completes.
        // Succeeded is read only after that, so an unanswered request reads as false.
        IEnumerator Wait()
        {
            yield return request.WaitAtMost(10f);
            answer = request.Succeeded;
        }
    }
}
