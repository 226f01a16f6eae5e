/*
 * Checks the icons and arrows that point at things out of view: the icon on the minimap's rim, the
 * arrow that appears when the player is near, and the arrow that turns to the nearest enemy. The
 * rim tests share the Drawer helper and its view along +z, while the arrow tests need only a HUD
 * world. Results show after frames have run, so each change is followed by steps before it is
 * read.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class OffScreenTests
{
    /// <summary>
    /// Returns a world that is already running, and the caller must dispose it.
    /// </summary>
    private static (MapWorld World, OffScreenMapIconDrawer Drawer) Drawer(Vector3 target, bool drawOnScreen = false)
    {
        OffScreenMapIconDrawer drawer = null!;
        var w = MapWorld.Load(m =>
        {
            var template = new GameObject("Rim Template");
            template.AddComponent<RectTransform>();
            template.AddComponent<Image>();
            template.SetActive(false);
            drawer = GameObject.Create("Target", target).AddComponent<OffScreenMapIconDrawer>();
            drawer.iconInfo = new OffscreenDrawerIconInfo { GraphicPrefab = template, drawOnScreenSprite = drawOnScreen };
            // The view looks along +z, so the minimap has +z up.
            m.Map.camera!.Rotation = Quaternion.Identity;
            m.Player.Transform.Position = Vector3.Zero;
        });
        // Gives the drawer a few frames to create its graphic and place it.
        w.Steps(3);
        return (w, drawer);
    }

    [Fact]
    public void A_target_behind_rides_the_ring_upside_down_at_half_the_compass_size_whatever_its_distance()
    {
        // Both distances lie beyond the 90 m that the minimap shows to each side, so they must end
        // on the same ring.
        foreach (var distance in new[] { 400f, 3000f })
        {
            var (w, drawer) = Drawer(new Vector3(distance * 0.1f, 0f, -distance));
            // Disposed at the end of each pass, before the next world is loaded.
            using var _ = w;
            Assert.True(drawer.Graphic!.GameObject.ActiveSelf);
            // For (40, -400) the direction is about (0.1, -0.995), which puts the icon near (9.7,
            // -97) on the ring.
            Assert.Equal(97.5f, new Vector2(drawer.position.X, drawer.position.Y).Length(), 0.5f);
            Assert.True(drawer.position.Y < -90f);
            Assert.Equal(-1f, drawer.Graphic.Transform.LocalScale.Y);
            Assert.Same(w.Map.RectRoot!.Transform, drawer.cacheItem!.Transform.Parent);
            // The frame's y runs up, the UI's down the screen: behind is low on the minimap.
            Assert.True(drawer.rt!.AnchoredPosition.Y > 90f);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_target_inside_the_minimap_shows_in_place_only_when_asked(bool drawOnScreen, bool shown)
    {
        var (w, drawer) = Drawer(new Vector3(20f, 0f, 30f), drawOnScreen);
        using var _ = w;
        Assert.Equal(shown, drawer.Graphic!.GameObject.ActiveSelf);
        // A hidden icon has no place worth checking.
        if (!shown) return;
        Assert.Equal(1f, drawer.Graphic.Transform.LocalScale.Y);
        // 340 units for 180 m: 20 m right and 30 m up of the centre.
        Assert.Equal(20f * 340f / 180f, drawer.position.X, 1);
        Assert.Equal(30f * 340f / 180f, drawer.position.Y, 1);
    }

    [Fact]
    public void The_icon_size_eases_towards_its_target_by_a_fraction_of_each_frame()
    {
        var (w, drawer) = Drawer(new Vector3(300f, 0f, -3000f));
        using var _ = w;
        drawer.rt!.SizeDelta = new Vector2(0f, 0f);
        w.Steps(1);
        // One 0.02 s frame covers 0.02 × 8 = 16% of the way from 0 to 35, which is 5.6.
        Assert.Equal(35f * 0.02f * 8f, drawer.rt.SizeDelta.X, 3);
    }

    /// <summary>
    /// The borders themselves count as inside: 5 is not reported as clamped, 5.01 is.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 5f, false)]
    [InlineData(-1f, 0f, 5f, true)]
    [InlineData(5.01f, 0f, 5f, true)]
    public void Clamping_reports_whether_the_value_was_outside(float value, float min, float max, bool clamped)
    {
        var result = OffScreenMapIconDrawer.ClampBorders(value, min, max, out var moved);
        Assert.Equal(clamped, moved);
        Assert.InRange(result, min, max);
    }

    [Fact]
    public void The_vicinity_arrow_shows_within_two_seconds_of_the_player_coming_near_and_hides_as_he_leaves()
    {
        ArrowsVicinityCheck arrow = null!;
        GameObject player = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            player = GameObject.Create("Player", new Vector3(0f, 0f, 400f));
            var go = GameObject.Create("Arrow", Vector3.Zero);
            // The arrow takes this child as the object to hide, without being told.
            new GameObject("Model", go.Transform);
            arrow = go.AddComponent<ArrowsVicinityCheck>();
            arrow.toFollow.Add(player);
        });
        hud.Steps(1);
        var model = arrow.objectToDisable!;
        Assert.False(model.ActiveSelf);
        // 140 m counts as near and 160 m as away. The check runs on a two-second beat, so nothing
        // changes after 1.9 s, but it does by 2.1 s.
        player.Transform.Position = new Vector3(0f, 0f, 140f);
        hud.Run(1.9f);
        Assert.False(model.ActiveSelf);
        hud.Run(0.2f);
        Assert.True(model.ActiveSelf);
        player.Transform.Position = new Vector3(0f, 0f, 160f);
        hud.Run(2.1f);
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void The_nearest_live_enemy_is_pointed_at_and_a_list_emptied_by_deaths_keeps_the_direction()
    {
        ArrowLookAtEnemy arrow = null!;
        GameObject near = null!, far = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            arrow = GameObject.Create("Arrow", Vector3.Zero).AddComponent<ArrowLookAtEnemy>();
            near = GameObject.Create("Near", new Vector3(10f, 0f, 0f));
            far = GameObject.Create("Far", new Vector3(0f, 0f, 50f));
        });
        arrow.SetTargets([near, far, near, null]);
        // The repeated target and the null are dropped.
        Assert.Equal(2, arrow.enemyTargets.Count);
        hud.Steps(1);
        Assert.Equal(1f, arrow.Transform.Forward.X, 3);
        EngineObject.Destroy(near);
        // The near enemy at +x is gone, so the arrow has to turn to the far one at +z.
        hud.Steps(2);
        Assert.Equal(1f, arrow.Transform.Forward.Z, 3);
        arrow.RemoveFromTargets(far.Transform);
        hud.Steps(1);
        // With no target left the arrow keeps its last direction and does not snap back.
        Assert.Equal(1f, arrow.Transform.Forward.Z, 3);
    }
}
