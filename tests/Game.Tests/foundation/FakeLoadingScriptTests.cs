/*
 * Checks the fake loading screen's life: fill, completion, hiding and reuse. Build makes a world
 * holding a screen with a half-second fill and one listener that belongs to the scene, and Show
 * then opens the screen with a load callback. The tests step frames and compare two counters, the
 * callback's and the scene listener's, because the first kind lasts for one fill and the second
 * for as long as the screen exists.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class FakeLoadingScriptTests
{
    /// <summary>
    /// Carries the world and script out of the scene callback. Both fields are null until Build has
    /// run, and SceneRuns counts completions heard by the scene's own listener.
    /// </summary>
    private sealed class Screen
    {
        public World World = null!;
        public FakeLoadingScript Script = null!;
        public int SceneRuns;

        public Slider Bar => Script.sld!;
    }

    /// <summary>A hidden loading screen in the house style, with one listener of its own set up with the scene.</summary>
    private static Screen Build(bool useFakeLoading = true)
    {
        // Created before the load because the scene callback writes the script into it and the
        // listener keeps counting on it afterwards.
        var s = new Screen();
        s.World = TestWorlds.Load(_ =>
        {
            s.Script = LoadingScreenBuilder.Build(fillTime: 0.5f);
            s.Script.useFakeLoading = useFakeLoading;
            s.Script.onFakeLoadingComplete.AddListener(() => s.SceneRuns++);
        });
        return s;
    }

    [Fact]
    public void While_paused_the_bar_still_fills_in_half_a_second_and_runs_its_listeners_once()
    {
        var s = Build();
        try
        {
            // With game time stopped, the fill can finish only if it runs on unscaled time.
            s.World.Clock.TimeScale = 0f;
            var loads = 0;
            LoadingScreenBuilder.Show(s.Script, () => loads++);
            Assert.Equal("LOADING ...", s.Script.timepassStrings!.Value);

            var frames = s.World.RunUntil(() => loads > 0, 2f);
            Assert.InRange(frames * StartupWorlds.Frame, 0.5f, 0.6f);
            Assert.Equal(1, s.SceneRuns);
            Assert.Equal("100 %", s.Script.loadingTextPercentage!.Value);

            // Running well past the fill shows that completion does not fire again.
            s.World.RunFrames(60);
            Assert.Equal((1, 1), (loads, s.SceneRuns));
            Assert.True(s.Script.loadingNextScene);
        }
        finally
        {
            s.World.Shutdown();
        }
    }

    [Fact]
    public void A_second_show_while_the_screen_is_up_queues_no_second_load()
    {
        var s = Build();
        try
        {
            var loads = new List<string>();
            LoadingScreenBuilder.Show(s.Script, () => loads.Add("first"));
            // A few frames bring the fill under way but not to its end, so the second Show meets a
            // busy screen and its callback is dropped, not queued.
            s.World.RunFrames(3);
            LoadingScreenBuilder.Show(s.Script, () => loads.Add("second"));

            s.World.RunFrames(60);

            Assert.Equal(new[] { "first" }, loads);
        }
        finally
        {
            s.World.Shutdown();
        }
    }

    [Fact]
    public void Hiding_the_screen_before_it_is_full_resets_the_bar_and_showing_it_again_restarts_from_one()
    {
        var s = Build();
        try
        {
            var loads = 0;
            LoadingScreenBuilder.Show(s.Script, () => loads++);
            s.World.RunFrames(8);
            // The fill must be partly done here, otherwise the reset to 1 below would prove
            // nothing.
            Assert.InRange(s.Bar.Value, 10f, 99f);

            s.Script.GameObject.SetActive(false);
            Assert.Equal(1f, s.Bar.Value);
            s.World.RunFrames(30); // the first fill must not carry on while hidden
            Assert.Equal(1f, s.Bar.Value);
            Assert.Equal(0, loads);

            s.Script.GameObject.SetActive(true);
            s.World.RunFrames(1);
            Assert.InRange(s.Bar.Value, 1f, 40f);
            var frames = s.World.RunUntil(() => loads > 0, 2f);
            // Half a second is about 15 frames at 30 per second, so this range means a whole new
            // fill, not the remainder of the old one.
            Assert.InRange(frames, 15, 17);
            s.World.RunFrames(30);
            // The callback given before hiding survives the interruption and runs once, on the
            // second fill.
            Assert.Equal((1, 1), (loads, s.SceneRuns));
        }
        finally
        {
            s.World.Shutdown();
        }
    }

    [Fact]
    public void A_screen_used_twice_runs_each_run_time_listener_on_its_own_fill_only()
    {
        var s = Build();
        try
        {
            var log = new List<string>();
            LoadingScreenBuilder.Show(s.Script, () => log.Add("first"));
            // Twenty frames cover a complete fill, so the first callback has run before the screen
            // is hidden.
            s.World.RunFrames(20);
            s.Script.GameObject.SetActive(false);

            LoadingScreenBuilder.Show(s.Script, () => log.Add("second"));
            s.World.RunFrames(20);
            Assert.Equal(["first", "second"], log);
            Assert.Equal(2, s.SceneRuns); // the scene's own listener stays
            // Only the scene's listener is left: callbacks added by Show are removed once they
            // have run, or "first" would be logged twice.
            Assert.Equal(1, s.Script.onFakeLoadingComplete.ListenerCount);
        }
        finally
        {
            s.World.Shutdown();
        }
    }

    [Fact]
    public void Without_fake_loading_the_bar_never_fills_and_nothing_runs()
    {
        var s = Build(useFakeLoading: false);
        try
        {
            var loads = 0;
            LoadingScreenBuilder.Show(s.Script, () => loads++);
            s.World.RunFrames(90);
            // Neither count can be negative, so a zero sum means both are zero.
            Assert.Equal(0, loads + s.SceneRuns);
            Assert.Equal(1f, s.Bar.Value);
        }
        finally
        {
            s.World.Shutdown();
        }
    }
}
