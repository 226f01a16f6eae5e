/*
 * Checks the shadow disc by building a small physics scene, calling Draw on the shadow directly
 * and reading the meshes it adds. The scene is made inside the Load callback, and later moves are
 * made straight on the transforms. One world is held for the test and disposed with the class.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;
using static Zarnik.Engine.Tests.PhysicsLayer.PhysicsScene;

namespace Zarnik.Engine.Tests.Rendering;

/// <summary>The dark disc under a character: on the ground below it, never on its own collider, gone when it is far up.</summary>
[Collection(WorldCollection.Name)]
public sealed class ContactShadowTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Uses a new list per call, so the result holds only what this one draw added.
    /// </summary>
    private static List<MeshCommand> Shadows(ContactShadow s)
    {
        var list = new DrawList();
        s.Draw(list);
        return list.Meshes;
    }

    [Theory]
    [InlineData(0f, true)]     // standing: the ray starts inside its own capsule and passes it
    [InlineData(6f, true)]     // jumping: fainter, still there
    [InlineData(30f, false)]   // far above: nothing
    public void Lies_on_the_floor_below_its_own_collider_and_fades_with_height(float height, bool shown)
    {
        ContactShadow shadow = null!;
        w.Load(_ =>
        {
            Floor();
            // The capsule's centre sits one unit above the feet, which carry the shadow, so at
            // height 0 the search for ground begins inside the hero's own collider.
            var hero = Pill("Hero", new Vector3(0f, 1f + height, 0f));
            hero.Center = Vector3.Zero;
            var feet = new GameObject("Feet", hero.Transform);
            feet.Transform.Position = new Vector3(0f, height, 0f);
            shadow = ContactShadow.Add(feet, 0.4f, 0.4f);
        });
        var discs = Shadows(shadow);
        Assert.Equal(shown, discs.Count > 0);
        if (!shown) return;
        foreach (var d in discs)
        {
            Assert.InRange(d.Model.Translation.Y, 0f, 0.1f);
            Assert.True(d.Color.A is > 0f and < 1f);
        }
        // At height 6 the first disc must have lost more than half of 0.45, so its alpha is under
        // 0.225.
        if (height > 0f) Assert.True(discs[0].Color.A < 0.45f * 0.5f);
    }

    [Fact]
    public void Follows_the_ground_when_moved_and_is_gone_over_nothing()
    {
        ContactShadow shadow = null!;
        GameObject walker = null!;
        w.Load(_ =>
        {
            Floor();
            // Centred at 0.5 and 1 high, so its top is at y = 1. The disc is then expected between
            // 1 and 1.1.
            Box("Step", new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
            walker = new GameObject("Walker");
            walker.Transform.Position = new Vector3(0f, 1.5f, 0f);
            shadow = ContactShadow.Add(walker, 0.4f, 0.4f);
        });
        Shadows(shadow);
        Assert.Equal(0f, shadow.GroundHeight!.Value, 3);
        // No frame runs between the move and the draw, so drawing itself has to look for the
        // ground again.
        walker.Transform.Position = new Vector3(10f, 1.5f, 0f);
        Assert.InRange(Shadows(shadow)[0].Model.Translation.Y, 1f, 1.1f);
        walker.Transform.Position = new Vector3(100f, 1.5f, 0f);
        Assert.Empty(Shadows(shadow));
    }
}
