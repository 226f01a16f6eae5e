/*
 * Checks how Instantiate copies templates and live objects: which references are redirected to the
 * copy, which data is duplicated and which is shared, and in what state the copy wakes. Wiring
 * carries a field for each kind of value, and the test compares them one by one with the
 * template's. Recorder notes callbacks and the value seen in Awake, which shows that fields are
 * filled in before the copy wakes. Other tests cover poses, pending destruction, instance ids and
 * the world's count of updating components.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class InstantiateTests
{
    /// <summary>
    /// The mark makes the copier duplicate this plain object instead of sharing it, and look inside
    /// it for references to remap.
    /// </summary>
    [DeepCopy]
    private class Stats
    {
        /// <summary>
        /// Private and readonly on purpose: the copier has to reach such fields too, or copies
        /// would share one list.
        /// </summary>
        private readonly List<int> history = new();

        public int Hp;
        /// <summary>
        /// Points back into the hierarchy from inside plain data, so remapping has to follow nested
        /// objects and not just component fields.
        /// </summary>
        public GameObject? Target;

        public List<int> History => history;
    }

    /// <summary>Inherits the deep-copy mark; its base's private list must be copied too.</summary>
    private sealed class BossStats : Stats
    {
    }

    /// <summary>Unmarked: shared between a template and its copies, like an asset.</summary>
    private sealed class Shared
    {
    }

    /// <summary>
    /// Each field stands for one copying rule. When the copier learns a new kind of value, add a
    /// field here and an assert in the remapping test.
    /// </summary>
    private sealed class Wiring : Recorder
    {
        public GameObject? ChildObject;
        public Transform? ChildTransform;
        public Recorder? ChildRecorder;
        public Wiring? Self;
        public GameObject? Outside;
        public List<GameObject> Objects = new();
        public GameObject[] Array = [];
        public int[] Numbers = [];
        /// <summary>
        /// Ignores case so the test can tell whether the copied dictionary keeps the comparer: an
        /// entry stored as "Child" is later looked up as "child".
        /// </summary>
        public Dictionary<string, Transform> ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<GameObject> Set = new();
        public Stats Stats = new();
        public BossStats Boss = new();
        public Shared SharedData = new();
        public string Label = "";
        public Vector3 Offset;
    }

    [Fact]
    public void A_template_never_wakes_and_each_copy_is_named_name_Clone_and_wakes_with_the_configured_fields()
    {
        using var t = new TestWorld();
        var scene = t.LoadEmpty();
        var template = GameObject.CreateTemplate("Enemy");
        var gun = new GameObject("Gun", template.Transform);
        var rec = t.Add(template);
        rec.Value = 5;
        t.Add(gun);
        // Frames run before any copy exists, so an empty log and an update count of 0 show that
        // the template is left out of the world's loop.
        t.Frames(3);

        Assert.Empty(t.Log);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(0, t.World.UpdateCount);

        var copy = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal("Enemy(Clone)", second.Name);
        // Only the root's name gets the "(Clone)" suffix; children keep theirs.
        Assert.Equal("Gun", copy.Transform.GetChild(0).Name);
        Assert.Same(scene, copy.Scene);
        Assert.Contains(copy, scene.RootObjects);
        var copyRec = copy.GetComponent<Recorder>()!;
        // The value was set on the template, so seeing 5 in Awake proves that fields are copied
        // before waking.
        Assert.Equal(5, copyRec.ValueAtAwake);
        // The log list is copied like any list field, once per copy, so the copy's recorders share their own.
        Assert.NotSame(t.Log, copyRec.Log);
        // Both recorders pointed at one list, and the copy keeps that shape: an object met twice
        // in one Instantiate is duplicated once and reused.
        Assert.Same(copyRec.Log, copy.Transform.GetChild(0).GameObject.GetComponent<Recorder>()!.Log);
        // The parent is woken and enabled in full before its child starts to wake.
        Assert.Equal(new[] { "Enemy(Clone).Awake", "Enemy(Clone).OnEnable", "Gun.Awake", "Gun.OnEnable" }, copyRec.Log);
        // Still empty because the copies write into their own list, not into the world's.
        Assert.Empty(t.Log);
        // Two copies with two recorders each; the template's own recorders add nothing.
        Assert.Equal(4, t.World.UpdateCount);

        t.Frames(1);
        Assert.Equal(1, copyRec.Updates);
        Assert.Equal(0, rec.Updates);
    }

    [Fact]
    public void References_inside_the_hierarchy_remap_to_the_copies_collections_are_copied_and_other_references_shared()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var outside = new GameObject("Outside");
        var template = GameObject.CreateTemplate("T");
        var child = new GameObject("Child", template.Transform);
        var childRec = child.AddComponent<Recorder>();
        // The instance is added to the template directly, so its fields can be filled in without
        // anything waking.
        var w = (Wiring)template.AddComponent(new Wiring());
        w.ChildObject = child;
        w.ChildTransform = child.Transform;
        w.ChildRecorder = childRec;
        w.Self = w;
        w.Outside = outside;
        // Mixes a child with an outside object, so one list needs both treatments: the first entry
        // is remapped and the second kept.
        w.Objects = [child, outside];
        // Includes the template's root, which must become the copy's root.
        w.Array = [child, template];
        w.Numbers = [1, 2, 3];
        w.ByName["Child"] = child.Transform;
        w.Set.Add(child);
        w.Stats.Hp = 7;
        w.Stats.History.Add(1);
        w.Stats.Target = child;
        w.Boss.History.Add(2);
        w.Label = "label";
        w.Offset = new Vector3(1, 2, 3);

        var copy = EngineObject.Instantiate(template);
        var cw = copy.GetComponent<Wiring>()!;
        var copyChild = copy.Transform.GetChild(0).GameObject;

        Assert.Same(copyChild, cw.ChildObject);
        Assert.Same(copyChild.Transform, cw.ChildTransform);
        Assert.Same(copyChild.GetComponent<Recorder>(), cw.ChildRecorder);
        Assert.Same(cw, cw.Self);
        Assert.Same(outside, cw.Outside);

        Assert.NotSame(w.Objects, cw.Objects);
        Assert.Equal(new[] { copyChild, outside }, cw.Objects);
        Assert.NotSame(w.Array, cw.Array);
        Assert.Equal(new[] { copyChild, copy }, cw.Array);
        Assert.NotSame(w.Numbers, cw.Numbers);
        Assert.Equal(new[] { 1, 2, 3 }, cw.Numbers);

        Assert.NotSame(w.ByName, cw.ByName);
        // Finds the entry despite the different case, so the comparer was carried over, and its
        // value was remapped as well.
        Assert.Same(copyChild.Transform, cw.ByName["child"]);
        Assert.NotSame(w.Set, cw.Set);
        // The set must find the copied child under its own hash, so entries have to be added anew
        // and not taken over as they were.
        Assert.Equal(new[] { copyChild }, cw.Set);

        Assert.NotSame(w.Stats, cw.Stats);
        Assert.Equal(7, cw.Stats.Hp);
        Assert.Same(copyChild, cw.Stats.Target);
        Assert.NotSame(w.Stats.History, cw.Stats.History);
        Assert.NotSame(w.Boss, cw.Boss);
        // The list is declared in the base class, where it is private, so the copier must walk up
        // the inheritance chain to find it.
        Assert.NotSame(w.Boss.History, cw.Boss.History);
        Assert.Equal(new[] { 2 }, cw.Boss.History);

        // Without the deep-copy mark both sides keep the same instance, so a change made through
        // one is seen by the other.
        Assert.Same(w.SharedData, cw.SharedData);
        Assert.Equal("label", cw.Label);
        Assert.Equal(new Vector3(1, 2, 3), cw.Offset);

        // The template is untouched.
        Assert.Same(child, w.ChildObject);
        // Remapping must write to the copied data only. Changing the template would make the next
        // copy point into this one.
        Assert.Same(child, w.Stats.Target);
    }

    [Fact]
    public void A_live_object_copies_with_its_current_state_and_world_pose_skipping_what_was_destroyed()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var source = t.Recording("Src", holder.Transform);
        // Under a holder at (10, 0, 0) turned 90 degrees, local (0, 0, 2) lies at world (12, 0,
        // 0), so local and world poses differ clearly.
        source.Transform.LocalPosition = new Vector3(0, 0, 2);
        var hidden = new GameObject("Hidden", source.Transform);
        hidden.SetActive(false);
        var doomed = new GameObject("Doomed", source.Transform);
        t.Frames(2);
        source.Value = 11;
        // Marked dead but not yet torn down, since no frame runs before the copy is made. The
        // copier has to skip it by checking liveness.
        EngineObject.Destroy(doomed);

        var copy = EngineObject.Instantiate(source.GameObject);

        Assert.Equal("Src(Clone)", copy.Name);
        // The copy becomes a root although its source has a parent, so it must take the source's
        // world pose to appear in the same place.
        Assert.Null(copy.Transform.Parent);
        AssertNear(source.Transform.Position, copy.Transform.Position);
        Assert.True(TransformTests.AngleBetween(source.Transform.Rotation, copy.Transform.Rotation) < 0.01f);
        var copyRec = copy.GetComponent<Recorder>()!;
        // The value was changed after the source woke, so the copy takes the current state, not
        // the initial one.
        Assert.Equal(11, copyRec.ValueAtAwake);
        Assert.Equal(new[] { "Hidden" }, copy.Transform.Children.Select(c => c.Name));
        // The child's own inactive flag is copied, so a hidden child stays hidden.
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Instantiate_with_a_parent_keeps_the_local_pose_and_with_a_pose_places_the_copy_there()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var template = GameObject.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(0, 0, 1);
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);

        var underParent = EngineObject.Instantiate(template, parent.Transform);
        var placed = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Rotations.Euler(0, 180, 0));

        Assert.Same(parent.Transform, underParent.Transform.Parent);
        AssertNear(new Vector3(0, 0, 1), underParent.Transform.LocalPosition);
        // The parent's quarter turn carries local (0, 0, 1) to (1, 0, 0), and its position adds 5
        // on X.
        AssertNear(new Vector3(6, 0, 0), underParent.Transform.Position);
        // The given pose replaces the template's own offset of (0, 0, 1) and is not added to it.
        AssertNear(new Vector3(1, 2, 3), placed.Transform.Position);
        AssertNear(-Vector3.UnitZ, placed.Transform.Forward);
    }

    [Fact]
    public void Instantiating_a_component_answers_the_same_component_on_the_copy()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var go = new GameObject("A");
        var first = go.AddComponent<Recorder>();
        var wiring = go.AddComponent<Wiring>();
        wiring.Label = "w";
        // Destroyed this frame, so the copy leaves it out.
        EngineObject.Destroy(first);

        // Wiring is second on the source but first on the copy, so matching components by their
        // position in the list would answer wrongly.
        var copy = EngineObject.Instantiate(wiring);

        Assert.Equal("w", copy.Label);
        Assert.NotSame(wiring, copy);
        Assert.Equal("A(Clone)", copy.GameObject.Name);
    }

    [Fact]
    public void Copied_components_get_their_own_instance_ids()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var go = new GameObject("A");
        var r = go.AddComponent<Recorder>();

        var copy = EngineObject.Instantiate(go);

        // Ids must not be copied along with the other fields, or the copy would pass for its
        // source.
        Assert.NotEqual(go.InstanceId, copy.InstanceId);
        Assert.NotEqual(r.InstanceId, copy.GetComponent<Recorder>()!.InstanceId);
    }

    [Fact]
    public void A_copy_of_a_ticking_object_destroyed_before_it_ever_woke_leaves_the_update_count_right()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var source = t.Recording("Src");
        t.Frames(1);
        var asleep = new GameObject("Asleep");
        asleep.SetActive(false);

        // The source is already counted for updates, but the copy under an inactive parent never
        // wakes and is not. If it inherited the source's registered state, destroying it would
        // lower a count it never raised; the expected 1 is the source alone.
        var copy = EngineObject.Instantiate(source.GameObject, asleep.Transform);
        EngineObject.Destroy(copy);
        t.Frames(1);

        Assert.Equal(1, t.World.UpdateCount);
    }

    /// <summary>
    /// Compares by distance because rotated positions carry small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
