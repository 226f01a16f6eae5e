/*
 * Checks scene loading through SceneManager and the world. RegisterScenes sets up three small
 * scenes, and a test enters one with LoadSceneNow, which acts at once, before it requests another.
 * A plain LoadScene is carried out in the next frame; an async load spreads over several and can
 * be held back before activation. The tests then look at the log, the object list and the active
 * scene to see what was destroyed, what was kept and what woke.
 */
using System.Collections;

namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class SceneLoadTests
{
    /// <summary>Registers A (a level object, and a kept object with a child), B and C, in that build order.</summary>
    private static void RegisterScenes(TestWorld t, Action<Recorder>? keeperMade = null)
    {
        t.World.Scenes.Register("A", _ =>
        {
            var level = t.Add(new GameObject("Level"));
            t.Add(new GameObject("LevelChild", level.Transform));
            var keeper = t.Add(new GameObject("Keeper"));
            t.Add(new GameObject("KeeperChild", keeper.Transform));
            // Called on the parent only; KeeperChild must be kept along with it.
            EngineObject.DontDestroyOnLoad(keeper.GameObject);
            // Hands out the recorder while the scene is being built, for tests that need it later.
            keeperMade?.Invoke(keeper);
        });
        t.World.Scenes.Register("B", _ => t.Add(new GameObject("InB")));
        t.World.Scenes.Register("C", _ => t.Add(new GameObject("InC")));
    }

    [Fact]
    public void LoadScene_takes_effect_next_frame_destroying_every_object_but_the_persistent_ones()
    {
        using var t = new TestWorld();
        RegisterScenes(t);
        t.World.LoadSceneNow("A");
        var level = GameObject.Find("Level")!;
        var keeper = GameObject.Find("Keeper")!;
        var keeperChild = GameObject.Find("Keeper/KeeperChild")!;
        t.Frames(1);

        // Only a request: the checks right after it still find the old scene and its objects.
        SceneManager.LoadScene("B");
        Assert.True(level);
        Assert.Equal("A", SceneManager.ActiveSceneName);

        var from = t.Log.Count;
        t.Frames(1);
        var frame = t.Since(from);

        Assert.Equal("B", SceneManager.ActiveSceneName);
        // The variable still refers to the object; it converts to false because the object has
        // been destroyed.
        Assert.False(level);
        Assert.True(keeper);
        Assert.True(keeperChild);
        Assert.Same(t.World.PersistentScene, keeper.Scene);
        Assert.Same(t.World.PersistentScene, keeperChild.Scene);
        // Both sides are sorted, so the test does not fix the order in which parent and child are
        // torn down.
        Assert.Equal(
            new[] { "LevelChild.OnDisable", "LevelChild.OnDestroy", "Level.OnDisable", "Level.OnDestroy" }.Order(),
            frame.Where(l => l.StartsWith("Level", StringComparison.Ordinal)).Order());
        // Kept objects may only log lines ending in "Update", which lets LateUpdate through as
        // well; a second Awake or an OnDisable would fail.
        Assert.DoesNotContain(frame, l => l.StartsWith("Keeper", StringComparison.Ordinal) && !l.EndsWith("Update", StringComparison.Ordinal));
        Assert.Contains("Keeper.Update", frame);
        // The new scene's objects wake, start and update within the frame that performs the load.
        Assert.Equal(new[] { "InB.Awake", "InB.OnEnable", "InB.Start", "InB.Update", "InB.LateUpdate" }, frame.Where(l => l.StartsWith("InB", StringComparison.Ordinal)));
        // The old scene must be torn down before anything in the new one wakes.
        Assert.True(frame.ToList().IndexOf("Level.OnDestroy") < frame.ToList().IndexOf("InB.Awake"));
        Assert.Equal(new[] { "Keeper", "KeeperChild", "InB" }.Order(), t.World.AllObjects().Select(g => g.Name).Order());
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "C")]
    public void LoadScene_by_build_index_loads_the_scene_registered_at_that_place(int index, string name)
    {
        using var t = new TestWorld();
        RegisterScenes(t);
        // Starting in B makes the row for index 1 a load of the scene that is already active.
        t.World.LoadSceneNow("B");

        SceneManager.LoadScene(index);
        t.Frames(1);

        Assert.Equal(name, SceneManager.ActiveSceneName);
        Assert.Equal(index, SceneManager.ActiveScene!.BuildIndex);
        Assert.Equal(3, SceneManager.SceneCountInBuildSettings);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_registered_fails_at_the_call()
    {
        using var t = new TestWorld();
        RegisterScenes(t);
        // An extra scene can be loaded by name but has no place in the build order: its index is
        // -1, and 3 stays out of range.
        t.World.Scenes.RegisterExtra("Tools", _ => { });
        t.World.LoadSceneNow("A");

        // The error has to come from the call itself, where the caller can see it, and not from
        // the later frame that would do the load.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nope"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nope"));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(-1));
        Assert.Equal(-1, t.World.LoadSceneNow("Tools").BuildIndex);
    }

    [Fact]
    public void LoadSceneAsync_reports_rising_progress_then_completes_and_wakes_a_routine_waiting_on_it()
    {
        using var t = new TestWorld();
        Recorder keeper = null!;
        // The routine below runs on the keeper because it survives the load; a routine owned by a
        // level object would be stopped with it.
        RegisterScenes(t, k => keeper = k);
        t.World.LoadSceneNow("A");
        var level = GameObject.Find("Level")!;
        t.Frames(1);

        var op = SceneManager.LoadSceneAsync("C");
        var completed = 0;
        op.Completed += _ => completed++;
        string? sceneSeenByRoutine = null;
        IEnumerator WaitForLoad()
        {
            yield return op;
            sceneSeenByRoutine = SceneManager.ActiveSceneName;
        }
        keeper.StartCoroutine(WaitForLoad());

        var progress = new List<float> { op.Progress };
        // The limit of 20 frames makes a load that gets stuck fail at the check below instead of
        // looping forever.
        for (var i = 0; i < 20 && !op.IsDone; i++)
        {
            t.Frames(1);
            progress.Add(op.Progress);
            if (!op.IsDone) Assert.True(level, "the old scene lives until the load completes");
        }

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("C", SceneManager.ActiveSceneName);
        Assert.False(level);
        Assert.True(progress.Count > 2, "an async load spreads over a few frames");
        // Equal to its own sorted copy, so progress does not fall at any step.
        Assert.Equal(progress.Order(), progress);
        // Rounded to three decimals because the steps add up in floats; 0.9 must be seen before
        // the jump to 1.
        Assert.Contains(0.9f, progress.Select(p => MathF.Round(p, 3)));
        // The routine waiting on the operation may need one more frame after completion to resume.
        t.Frames(1);
        Assert.Equal("C", sceneSeenByRoutine);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var t = new TestWorld();
        RegisterScenes(t);
        t.World.LoadSceneNow("A");

        var op = SceneManager.LoadSceneAsync(1);
        // Set before any frame runs, so the load cannot slip through first.
        op.AllowSceneActivation = false;
        // More than the 20 frames within which the test above expects a free load to finish, so
        // only the hold explains the wait.
        t.Frames(30);

        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 1e-5f);
        Assert.Equal("A", SceneManager.ActiveSceneName);

        op.AllowSceneActivation = true;
        // The loading part is already over, so a single frame is enough to activate the scene.
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }
}
