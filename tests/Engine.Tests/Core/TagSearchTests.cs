/*
 * Checks that GameObject's tag queries agree with a plain walk of the world's objects. Walked
 * filters that walk by destroyed state, activity and tag, while Found asks the static search, and
 * both reduce to names so that order is compared too. Each test builds its own TestWorld and loads
 * a scene before creating objects.
 */
namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class TagSearchTests
{
    // The indexed search answers what a walk of every loaded scene would, in the walk's order.
    private static string[] Walked(World world, string tag) =>
        world.AllObjects().Where(g => !g.IsDestroyed && g.ActiveInHierarchy && g.CompareTag(tag)).Select(g => g.Name).ToArray();

    private static string[] Found(string tag) => GameObject.FindGameObjectsWithTag(tag).Select(g => g.Name).ToArray();

    [Fact]
    public void Tagged_objects_are_found_in_hierarchy_order_whatever_order_they_were_tagged_in()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var root = new GameObject("Root");
        var late = new GameObject("Late", root.Transform);
        var early = new GameObject("Early", root.Transform);
        var grandchild = new GameObject("Grandchild", late.Transform);
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var other = new GameObject("Other");
        foreach (var go in new[] { kept, grandchild, early, other, late, root }) go.Tag = "Card";
        // Moving Early ahead of Late after both were tagged means neither tagging nor creation
        // order gives the expected answer.
        early.Transform.SetSiblingIndex(0);

        Assert.Equal(Walked(t.World, "Card"), Found("Card"));
        Assert.Equal("Root", GameObject.FindWithTag("Card")!.Name);
    }

    [Fact]
    public void Retagged_inactive_destroyed_and_unloaded_objects_drop_out_and_clones_carry_their_tag()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var a = new GameObject("A") { Tag = "Enemy" };
        var b = new GameObject("B") { Tag = "Enemy" };
        var c = new GameObject("C") { Tag = "Enemy" };
        // The tagged template must stay out of the results: the search below answers A, B and C
        // only.
        var template = GameObject.CreateTemplate("Template");
        template.Tag = "Enemy";
        Assert.Equal(new[] { "A", "B", "C" }, Found("Enemy"));

        a.Tag = "Player";
        b.SetActive(false);
        EngineObject.Destroy(c);
        // The destroyed object gets one frame to go before the search is checked.
        t.Frames(1);
        Assert.Empty(Found("Enemy"));
        Assert.Equal(new[] { "A" }, Found("Player"));

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(new[] { copy.Name }, Found("Enemy"));

        // This load unloads A and the clone, the last holders of the two tags.
        t.LoadEmpty();
        Assert.Empty(Found("Enemy"));
        Assert.Empty(Found("Player"));
        Assert.Equal(Walked(t.World, "Untagged"), Found("Untagged"));
    }
}
