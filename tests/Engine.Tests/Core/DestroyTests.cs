/*
 * Checks the two stages of destruction: an object or component counts as dead as soon as Destroy
 * is called, while its OnDisable and OnDestroy callbacks and its removal wait for the end of the
 * frame. Recorder components write their callbacks into the world's shared log, and the tests
 * compare that log with what liveness checks and lookups answer in between. Delayed destruction
 * and objects that never woke are covered too.
 */
namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class DestroyTests
{
    [Fact]
    public void An_object_destroyed_during_another_Update_is_dead_at_once_and_torn_down_with_its_children_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        Recorder killer = null!, victim = null!, child = null!;
        var scene = t.Load(_ =>
        {
            killer = t.Add(new GameObject("K"));
            victim = t.Add(new GameObject("V"));
            child = t.Add(new GameObject("C", victim.Transform));
        });
        t.Frames(1);

        bool? victimAlive = null, childAlive = null, componentAlive = null;
        GameObject? foundByName = null;
        killer.OnUpdate = _ =>
        {
            EngineObject.Destroy(victim.GameObject);
            // The conversion to bool asks whether the object is alive; the reference itself is not
            // null.
            victimAlive = victim.GameObject;
            childAlive = child.GameObject;
            componentAlive = child;
            foundByName = GameObject.Find("V");
        };
        var from = t.Log.Count;
        t.Frames(1);

        Assert.False(victimAlive);
        Assert.False(childAlive);
        Assert.False(componentAlive);
        Assert.Null(foundByName);
        var frame = t.Since(from);
        // K was added first, so V and C still had their Update ahead of them when they were
        // destroyed. Neither that nor their LateUpdate may appear.
        Assert.Equal(new[] { "K.Update", "K.LateUpdate" }, frame.Take(2));
        var teardown = frame.Skip(2).ToList();
        // Sorted before comparing, so the order between parent and child is left open. The asserts
        // below fix only that each object is disabled before it is destroyed.
        Assert.Equal(new[] { "C.OnDestroy", "C.OnDisable", "V.OnDestroy", "V.OnDisable" }, teardown.Order());
        Assert.True(teardown.IndexOf("V.OnDisable") < teardown.IndexOf("V.OnDestroy"));
        Assert.True(teardown.IndexOf("C.OnDisable") < teardown.IndexOf("C.OnDestroy"));
        Assert.Equal(new[] { killer.GameObject }, scene.RootObjects);
    }

    /// <summary>
    /// Half a second of game time takes 15 frames of 1/30 s at normal speed and 30 at half speed.
    /// At scale 0 it never passes, and the 0 in the last row stands for that.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 0)]
    public void Destroy_with_a_delay_waits_that_much_game_time(float timeScale, int framesUntilDead)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = t.Recording("A");
        Time.TimeScale = timeScale;

        EngineObject.Destroy(r.GameObject, 0.5f);
        Assert.True(r.GameObject);

        if (framesUntilDead == 0)
        {
            t.Frames(100);
            Assert.True(r.GameObject);
            return;
        }
        t.Frames(framesUntilDead - 1);
        Assert.True(r.GameObject);
        t.Frames(1);
        Assert.False(r.GameObject);
        Assert.Equal("A.OnDestroy", t.Log[^1]);
    }

    [Fact]
    public void Destroying_one_component_keeps_its_object_and_removes_the_component_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = t.Recording("A");
        var go = r.GameObject;

        EngineObject.Destroy(r);
        Assert.False(r);
        Assert.Null(go.GetComponent<Recorder>());
        // Lookup already hides the component, but the list keeps it until the frame ends.
        Assert.Contains(r, go.Components);
        Assert.DoesNotContain("A.OnDestroy", t.Log);

        t.Frames(1);
        Assert.True(go);
        Assert.Empty(go.Components);
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, t.Log.TakeLast(2));
        // It was destroyed before its first frame, so it never gets an Update, although it is
        // disabled and destroyed in full.
        Assert.DoesNotContain("A.Update", t.Log);
    }

    [Fact]
    public void An_object_that_never_woke_is_destroyed_without_OnDestroy()
    {
        using var t = new TestWorld();
        Recorder hidden = null!;
        t.Load(_ =>
        {
            hidden = t.Add(new GameObject("H"));
            // Switched off inside the load callback, before anything wakes, so Awake never ran and
            // there is nothing for OnDisable or OnDestroy to undo.
            hidden.GameObject.SetActive(false);
        });

        EngineObject.Destroy(hidden.GameObject);
        t.Frames(1);

        Assert.Empty(t.Log);
    }
}
