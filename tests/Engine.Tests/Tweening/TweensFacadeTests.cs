/*
 * Checks that the static Tweens calls reach whichever runner is set as current. The constructor
 * installs a fresh runner for each test and Dispose puts the old one back, even after a failed
 * test.
 */
namespace Zarnik.Engine.Tests.Tweening;

/// <summary>Drives the static facade, so it swaps <see cref="TweenRunner.Current"/> and must not run beside other tests.</summary>
[Collection(TweenRunnerCurrentCollection.Name)]
public sealed class TweensFacadeTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still gets the runner that was
    /// current before the swap.
    /// </summary>
    private readonly TweenRunner previous = TweenRunner.Current;
    private readonly TweenRunner runner = new();

    public TweensFacadeTests() => TweenRunner.Current = runner;

    public void Dispose() => TweenRunner.Current = previous;

    [Fact]
    public void Facade_starts_and_finds_tweens_on_the_current_runner()
    {
        var target = new object();
        var x = 0f;
        var tween = Tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(target);

        Assert.Equal(1, runner.ActiveCount);
        Assert.True(Tweens.IsTweening(target));
        Assert.Equal(tween.Target, target);

        Assert.Equal(1, Tweens.Complete(target));
        Assert.Equal(1f, x);
        Assert.False(Tweens.IsTweening(target));

        Tweens.To(() => x, v => x = v, 5f, 1f).SetId("fade");
        // Has no "fade" id, so it survives the kill by id and is left for KillAll.
        Tweens.Text(_ => { }, "hi", 1f);
        Assert.Equal(1, Tweens.Kill("fade"));
        Tweens.KillAll();
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Delayed_call_defaults_to_unscaled_time_so_it_fires_while_paused()
    {
        var fired = 0;
        Tweens.DelayedCall(0.5f, () => fired++);

        // 29 frames are 0.483 s, just short of the call; five more reach 0.567 s.
        for (var i = 0; i < 29; i++) runner.Update(0f, 1f / 60f);
        Assert.Equal(0, fired);
        for (var i = 0; i < 5; i++) runner.Update(0f, 1f / 60f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Current_is_never_null()
    {
        Assert.Throws<ArgumentNullException>(() => TweenRunner.Current = null!);
        // The refused assignment must leave the runner in place.
        Assert.Same(runner, TweenRunner.Current);
    }
}
