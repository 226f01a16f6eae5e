/*
 * Checks the listener lists of UIEvent and UIEvent<T>: call order, changes made during a call, and
 * removal. No world is created, so the class needs neither a fixture nor the shared collection.
 */
using Zarnik.Engine.UI;

namespace Zarnik.Engine.Tests.UI;

public sealed class UIEventTests
{
    [Fact]
    public void Listeners_run_in_order_and_changes_made_while_running_apply_from_the_next_call()
    {
        var e = new UIEvent();
        var log = new List<string>();
        Action late = () => log.Add("late");
        // Declared before it is assigned, so that the lambda can refer to itself when it
        // unsubscribes.
        Action once = null!;
        once = () =>
        {
            log.Add("once");
            e.RemoveListener(once);
            e.AddListener(late);
        };
        e.AddListener(() => log.Add("a"));
        e.AddListener(once);
        e.AddListener(() => log.Add("b"));

        e.Invoke();
        Assert.Equal(new[] { "a", "once", "b" }, log);
        // The list has already changed when Invoke returns: one listener left and one joined, so
        // the count is 3 again.
        Assert.Equal(3, e.ListenerCount);

        log.Clear();
        e.Invoke();
        Assert.Equal(new[] { "a", "b", "late" }, log);

        Assert.False(e.RemoveListener(once));
        e.RemoveAllListeners();
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void The_generic_event_passes_its_value_and_removes_one_registration_at_a_time()
    {
        var e = new UIEvent<float>();
        var sum = 0f;
        Action<float> add = v => sum += v;
        e.AddListener(add);
        e.AddListener(add);

        e.Invoke(2f);
        Assert.True(e.RemoveListener(add));
        e.Invoke(1f);

        // Registered twice, the listener adds 2 + 2; after one removal it adds 1 more.
        Assert.Equal(5f, sum);
        Assert.Equal(1, e.ListenerCount);
        Assert.Throws<ArgumentNullException>(() => e.AddListener(null!));
    }
}
