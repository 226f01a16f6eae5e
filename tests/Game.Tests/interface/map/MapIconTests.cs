/*
 * Checks the quest icon on both maps: its scale as the zoom changes, its selection and pulse when
 * tapped, and the press that reaches it through the big map's camera. QuestIcon builds one icon
 * inside MapWorld's load callback, and each test then drives it through GameUI and MoveMap.
 * Selection belongs to one opening of the map, so reopening clears it.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class MapIconTests
{
    /// <summary>
    /// Sets the transform, threshold and sprites. The icon finds its sprite renderer by itself.
    /// </summary>
    private static MapIcon_Quest QuestIcon(MapWorld w, float threshold)
    {
        var go = new GameObject("Quest Icon");
        var sprite = new GameObject("Sprite", go.Transform);
        sprite.AddComponent<SpriteRenderer>();
        var icon = go.AddComponent<MapIcon_Quest>();
        icon.iconTransform = sprite.Transform;
        icon.iconSettings = new MapIconSetting { iconZoomOutFOVThreshold = threshold };
        icon.spriteInfo = new QuestSpriteInfo { defaultSprite = Sprite.Circle, selectedSprite = Sprite.Solid };
        return icon;
    }

    /// <summary>
    /// Steps start from the opening size of -1100. With the split at -600, +800 gives -300, the
    /// near band, so scale 3, and a further -100 gives -400, still near but zooming out, so scale
    /// 1. +300 then -100 ends at -900 in the far band, so scale 2. A threshold of 400 lies above
    /// the whole zoom range, so the near band is never reached.
    /// </summary>
    [Theory]
    // The default threshold: only the far band exists.
    [InlineData(400f, new[] { 300f, -100f }, 2f)]
    [InlineData(400f, new[] { 100f }, 1f)]
    [InlineData(400f, new[] { 1000f }, 1f)]
    // Split at -600: near band grows to 3 when zooming in, back to 1 when zooming out; far band 1 in, 2 out.
    [InlineData(-600f, new[] { 800f }, 3f)]
    [InlineData(-600f, new[] { 800f, -100f }, 1f)]
    [InlineData(-600f, new[] { 300f, -100f }, 2f)]
    // Held at -1000 by the clamp: the scale is left alone.
    [InlineData(-600f, new[] { 800f, -5000f }, 3f)]
    public void Zoom_steps_size_the_icon_by_band_and_direction(float threshold, float[] steps, float expected)
    {
        MapIcon_Quest icon = null!;
        using var w = MapWorld.Load(m => icon = QuestIcon(m, threshold));
        w.Steps(1);
        Assert.Equal(MapIconBase.MinimapScale, icon.Transform.LocalScale.X);
        w.Map.ShowBigMap(true);
        Assert.Equal(MapIconBase.BigMapScale, icon.Transform.LocalScale.X);
        // Levels the icon's remembered size with the camera, so the first step is not compared
        // with an older value.
        icon.lastFOV = w.Big.OrthographicSize;
        foreach (var step in steps) w.Move.zoom(step);
        Assert.Equal(new Vector3(expected), icon.Transform.LocalScale);
        w.Map.ShowBigMap(false);
        Assert.Equal(MapIconBase.MinimapScale, icon.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tap_selects_once_pulses_and_reopening_the_map_resets_it()
    {
        MapIcon_Quest icon = null!;
        using var w = MapWorld.Load(m =>
        {
            icon = QuestIcon(m, -600f);
            var container = new GameObject("Icons").AddComponent<MapQuestIconsAndBigMap>();
            container.mapIcons.Add(icon);
            // The container ties the icon to the map, so that reopening can reset it.
            m.Map.mapIconsContainer = container;
        });
        w.Steps(1);
        var taps = new List<MapIcon_Quest>();
        MapIcon_Quest.mapQuestIconClickedEvent += taps.Add;
        w.Map.ShowBigMap(true);
        var before = icon.iconTransform!.LocalScale;
        icon.ClickIcon();
        icon.ClickIcon();
        // The second tap on a selected icon raises no event and adds no further 0.2 to the scale.
        Assert.Equal([icon], taps);
        Assert.Same(Sprite.Solid, icon.iconSpriteRenderer!.Sprite);
        Assert.Equal(before + new Vector3(0.2f), icon.iconTransform.LocalScale);
        // The pulse waits 3 s of real time, then swings out and back; the game is paused meanwhile.
        w.Run(3.5f);
        Assert.True(icon.iconTransform.LocalScale.X > before.X + 0.25f);
        w.Map.ShowBigMap(false);
        w.Map.ShowBigMap(true);
        Assert.False(icon.isClicked);
        Assert.Same(Sprite.Circle, icon.iconSpriteRenderer.Sprite);
        Assert.Equal(before, icon.iconTransform.LocalScale);
        // Longer than the 3 s wait, so a pulse left running from the first opening would show
        // here.
        w.Run(4f);
        Assert.Equal(before, icon.iconTransform.LocalScale);
    }

    [Fact]
    public void A_press_through_the_big_map_camera_taps_the_icon_only_while_the_map_is_open()
    {
        MapIcon_Quest icon = null!;
        using var w = MapWorld.Load(m =>
        {
            icon = QuestIcon(m, -600f);
            // Right under the big camera's home, so the middle of the screen points at it.
            icon.Transform.Position = new Vector3(0f, -90f, 0f);
            icon.GameObject.AddComponent<SphereCollider>().Radius = 40f;
            icon.GameObject.GetComponent<SphereCollider>()!.IsTrigger = true;
            m.Big.GameObject.AddComponent<PhysicsPointerRaycaster>();
        });
        w.Steps(1);
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var centre = new DeviceSnapshot { MousePosition = middle };
        var press = new DeviceSnapshot { MousePosition = middle };
        press.MouseHeld.Add(MouseButton.Left);
        w.Hud.World.RunFrame(0.02f, press);
        // Releases the button, so the press after opening counts as a new one.
        w.Hud.World.RunFrame(0.02f, centre);
        Assert.False(icon.isClicked);

        w.Map.ShowBigMap(true);
        w.Hud.World.RunFrame(0.02f, press);
        Assert.True(icon.isClicked);
    }
}
