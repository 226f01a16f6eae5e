/*
 * Checks calls scheduled by method name on a component: Invoke, InvokeRepeating, IsInvoking and
 * CancelInvoke. A test builds a TestWorld, loads an empty scene, schedules calls on a Caller and
 * steps frames, then reads what the Caller recorded. Delays count game time, so the tests also
 * change Time.TimeScale. Other cases cover cancelling, destroyed components and names that cannot
 * be scheduled.
 */
namespace Zarnik.Engine.Tests.Core;

/// <summary>
/// Tests of one xunit collection do not run in parallel, which these need because they share static
/// state such as Time.TimeScale and World.Require().
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class InvokeTests
{
    private sealed class Caller : Recorder
    {
        public List<double> FiredAt { get; } = new();

        public List<string> Calls { get; } = new();

        public void Fire()
        {
            // The frame's clock time is stored with the call so that a test can check when it
            // fired as well as how often.
            FiredAt.Add(World.Require().Clock.FrameTime);
            Calls.Add("Fire");
        }

        /// <summary>
        /// Private on purpose of the lookup: scheduling it by name shows that non-public methods
        /// are found too.
        /// </summary>
        private void Other() => Calls.Add("Other");

        public void WithArgument(int x) => Calls.Add("WithArgument" + x);
    }

    /// <summary>
    /// 15 frames for 0.5 s means a frame lasts 1/30 s. At time scale 0.5 a frame adds only 1/60 s
    /// of game time, so the same delay takes 30 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(0.5f, 30)]
    public void Invoke_calls_the_named_method_once_after_the_delay_in_game_time(float timeScale, int frames)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = t.Recording<Caller>("C");
        Time.TimeScale = timeScale;

        c.Invoke("Fire", 0.5f);
        Assert.True(c.IsInvoking("Fire"));
        // Stops one frame short, so a call that fires early is caught.
        t.Frames(frames - 1);
        Assert.Empty(c.Calls);
        t.Frames(1);
        Assert.Equal(new[] { "Fire" }, c.Calls);
        t.Frames(60);
        Assert.Single(c.Calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_delayed_call_waits_while_the_game_is_paused()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = t.Recording<Caller>("C");
        c.Invoke("Fire", 0.1f);

        Time.TimeScale = 0f;
        // Five seconds of frames pass without using up any of the 0.1 s delay, which then runs in
        // full after the scale returns to 1.
        t.Seconds(5f);
        Assert.Empty(c.Calls);
        Time.TimeScale = 1f;
        t.Seconds(0.1f);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void InvokeRepeating_fires_after_the_first_delay_then_at_every_interval_until_cancelled_by_name()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = t.Recording<Caller>("C");

        c.InvokeRepeating("Fire", 1f, 0.5f);
        c.Invoke("Other", 3f);
        // The extra 0.1 s takes the run safely past the call at 2.0 but well short of the one at
        // 2.5.
        t.Seconds(2.1f);
        Assert.Equal(3, c.FiredAt.Count);
        // A call fires on a frame, not at the exact due time, so times are compared to one
        // decimal.
        Assert.Equal(new[] { 1.0, 1.5, 2.0 }, c.FiredAt.Select(x => Math.Round(x, 1)));

        c.CancelInvoke("Fire");
        Assert.False(c.IsInvoking("Fire"));
        Assert.True(c.IsInvoking("Other"));
        // Runs on to about 4.1 s, past the 3 s call that the cancel by name must leave alone.
        t.Seconds(2f);
        Assert.Equal(new[] { "Fire", "Fire", "Fire", "Other" }, c.Calls);
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_every_call_of_that_component_only()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = t.Recording<Caller>("A");
        var b = t.Recording<Caller>("B");
        a.Invoke("Fire", 0.1f);
        a.Invoke("Other", 0.1f);
        b.Invoke("Fire", 0.1f);

        a.CancelInvoke();
        t.Seconds(0.5f);

        Assert.Empty(a.Calls);
        Assert.Equal(new[] { "Fire" }, b.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Delayed_calls_die_with_their_component(bool destroyWholeObject)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = t.Recording<Caller>("C");
        c.Invoke("Fire", 0.5f);
        c.InvokeRepeating("Other", 0.1f, 0.1f);
        // Long enough for the repeating call to have started, too short for the 0.5 s call.
        t.Seconds(0.2f);

        EngineObject.Destroy(destroyWholeObject ? c.GameObject : c);
        var before = c.Calls.Count;
        t.Seconds(1f);

        Assert.Equal(before, c.Calls.Count);
        Assert.DoesNotContain("Fire", c.Calls);
        // The scheduler must also drop its entries, not merely skip them when they fall due.
        Assert.Equal(0, t.World.Invoker.Count);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("WithArgument")]
    public void Invoke_of_a_name_without_a_parameterless_method_logs_a_warning_and_schedules_nothing(string name)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var c = t.Recording<Caller>("C");

        c.Invoke(name, 0.1f);
        c.InvokeRepeating(name, 0.1f, 0.1f);

        // One warning for each of the two calls, naming the method that was asked for.
        Assert.Equal(2, t.World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains(name, StringComparison.Ordinal)));
        Assert.False(c.IsInvoking());
        t.Seconds(1f);
        Assert.Empty(c.Calls);
    }
}
