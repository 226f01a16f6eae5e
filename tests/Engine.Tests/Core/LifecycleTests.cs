/*
 * Checks the order in which components get their lifecycle hooks and when they get none. Recorder
 * components write "Name.Hook" lines into a shared log, and a test compares that log, or the part
 * after a remembered position, with the expected sequence. Objects made inside a t.Load builder
 * wake when the builder has returned; objects made outside wake at once. Further cases cover
 * disabled components, inactive hierarchies, copies of templates and which components are ticked.
 */
namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class LifecycleTests
{
    /// <summary>
    /// A second recorder type: Who then yields "A.Extra" instead of "A", so two recorders on one
    /// object can be told apart in the log.
    /// </summary>
    private sealed class Extra : Recorder
    {
    }

    /// <summary>Overrides no update hook, so it must never be ticked.</summary>
    private sealed class Quiet : Component
    {
    }

    [Fact]
    public void Builder_objects_wake_after_the_builder_with_their_fields_set_and_start_before_their_first_update()
    {
        using var t = new TestWorld();
        Recorder a = null!;
        // Starts at -1 so that the check for 0 also proves that the builder ran.
        var logDuringBuild = -1;
        t.Load(_ =>
        {
            a = t.Add(new GameObject("A"));
            a.Value = 5;
            // Recorder keeps FixedUpdate out of the log unless this is set; here the full hook
            // order is wanted.
            a.LogFixed = true;
            logDuringBuild = t.Log.Count;
        });

        Assert.Equal(0, logDuringBuild);
        Assert.Equal(5, a.ValueAtAwake);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, t.Log);

        t.Frames(1);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, t.Log);
        t.Frames(1);
        // The second frame must not call Start again.
        Assert.Single(t.Log, "A.Start");
    }

    [Fact]
    public void Outside_a_builder_new_object_and_AddComponent_wake_at_once()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = new GameObject("A").AddComponent<Recorder>();

        // ValueAtAwake begins at -1 and Awake copies Value into it, so 0 shows that Awake has
        // already run with the default Value.
        Assert.Equal(0, r.ValueAtAwake);
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_disabled_in_the_builder_still_wakes_after_the_builder_but_runs_nothing_else_until_enabled()
    {
        using var t = new TestWorld();
        Recorder a = null!;
        t.Load(_ =>
        {
            a = t.Add(new GameObject("A"));
            a.Enabled = false;
            a.Value = 5;
        });

        Assert.Equal(new[] { "A.Awake" }, t.Log);
        Assert.Equal(5, a.ValueAtAwake);
        // Frames passing must not start or update a disabled component.
        t.Frames(3);
        Assert.Equal(new[] { "A.Awake" }, t.Log);

        a.Enabled = true;
        // Enabling calls OnEnable at once, but Start waits for the next frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, t.Log);
        t.Frames(1);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, t.Log);
    }

    [Fact]
    public void A_copy_instantiated_in_a_builder_also_waits_for_the_builder_so_it_can_be_configured()
    {
        using var t = new TestWorld();
        var template = GameObject.CreateTemplate("T");
        t.Add(template);
        // A child of the template, so the copy has a part below its root that can be configured as
        // well.
        t.Add(new GameObject("Part", template.Transform));
        Recorder copy = null!, part = null!;
        var logDuringBuild = -1;
        t.Load(_ =>
        {
            copy = EngineObject.Instantiate(template).GetComponent<Recorder>()!;
            part = copy.Transform.GetChild(0).GameObject.GetComponent<Recorder>()!;
            copy.Value = 3;
            part.Value = 4;
            // Disabled before it wakes, so the part gets Awake but no OnEnable below.
            part.Enabled = false;
            logDuringBuild = copy.Log!.Count;
        });

        Assert.Equal(0, logDuringBuild);
        Assert.Equal(3, copy.ValueAtAwake);
        Assert.Equal(4, part.ValueAtAwake);
        // Only the root of the copy gets the "(Clone)" suffix; the child keeps its name.
        Assert.Equal(new[] { "T(Clone).Awake", "T(Clone).OnEnable", "Part.Awake" }, copy.Log);
    }

    [Fact]
    public void A_component_added_during_Update_wakes_at_once_and_starts_and_updates_from_the_next_frame()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = t.Recording("A");
        t.Frames(1);
        a.OnUpdate = r =>
        {
            // Clears itself first, so that just one Extra is added however many frames follow.
            r.OnUpdate = null;
            r.GameObject.AddComponent<Extra>();
        };

        var from = t.Log.Count;
        t.Frames(1);
        // Extra wakes inside A's Update, yet gets no LateUpdate in this frame because it has not
        // started.
        Assert.Equal(new[] { "A.Update", "A.Extra.Awake", "A.Extra.OnEnable", "A.LateUpdate" }, t.Since(from));

        from = t.Log.Count;
        t.Frames(1);
        // Start runs ahead of the frame's updates, and each phase visits both components before
        // the next phase begins.
        Assert.Equal(new[] { "A.Extra.Start", "A.Update", "A.Extra.Update", "A.LateUpdate", "A.Extra.LateUpdate" }, t.Since(from));
    }

    [Fact]
    public void SetActive_on_a_parent_disables_and_re_enables_the_whole_hierarchy_without_waking_or_starting_again()
    {
        using var t = new TestWorld();
        Recorder parent = null!, child = null!, hiddenChild = null!;
        t.Load(_ =>
        {
            parent = t.Add(new GameObject("P"));
            child = t.Add(new GameObject("C", parent.Transform));
            hiddenChild = t.Add(new GameObject("H", parent.Transform));
            // Switched off by its own flag while still in the builder, so it must stay silent even
            // when the parent is switched on again.
            hiddenChild.GameObject.SetActive(false);
        });
        t.Frames(1);

        var from = t.Log.Count;
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable" }, t.Since(from));
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the object's own flag and ignores the parent; only ActiveInHierarchy
        // follows it.
        Assert.True(child.GameObject.ActiveSelf);
        t.Frames(2);
        // Still just the two OnDisable lines, so neither object was updated while hidden.
        Assert.Equal(2, t.Since(from).Length);

        from = t.Log.Count;
        parent.GameObject.SetActive(true);
        t.Frames(1);
        // OnEnable without Awake or Start: those two run once in a component's life.
        Assert.Equal(new[] { "P.OnEnable", "C.OnEnable", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate" }, t.Since(from));
        Assert.DoesNotContain(t.Log, l => l.StartsWith("H.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The child is hidden either through its parent or by its own flag; both must delay its Awake.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_inactive_at_load_wakes_only_when_it_first_becomes_active(bool hideParent)
    {
        using var t = new TestWorld();
        Recorder parent = null!, child = null!;
        t.Load(_ =>
        {
            parent = t.Add(new GameObject("P"));
            child = t.Add(new GameObject("C", parent.Transform));
            (hideParent ? parent : child).GameObject.SetActive(false);
        });
        t.Frames(2);
        Assert.DoesNotContain(t.Log, l => l.StartsWith("C.", StringComparison.Ordinal));

        var from = t.Log.Count;
        (hideParent ? parent : child).GameObject.SetActive(true);
        // When the parent was the hidden one it wakes here too, so its lines are filtered out.
        var woke = t.Since(from).Where(l => l.StartsWith("C.", StringComparison.Ordinal));
        Assert.Equal(new[] { "C.Awake", "C.OnEnable" }, woke);
    }

    [Fact]
    public void Only_components_that_override_an_update_hook_are_ticked()
    {
        using var t = new TestWorld();
        t.Load(_ =>
        {
            var go = new GameObject("A");
            go.AddComponent<Quiet>();
            go.AddComponent<Quiet>();
            t.Add(go);
        });

        // Three components but one ticked: the two Quiet ones override no hook, and the Recorder
        // added by t.Add counts once although it overrides several.
        Assert.Equal(1, t.World.UpdateCount);
    }
}
