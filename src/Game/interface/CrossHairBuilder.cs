using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>The gun crosshairs of a HUD canvas: the centre dot and the locked crosshair of four ticks round a dot.</summary>
public static class CrossHairBuilder
{
    public static CrossHairView Build(Transform hud, ShooterAbility? shooter)
    {
        // The driver stays active; it shows the group only while a gun is in hand.
        var root = UiFactory.Fill(hud, "CrossHairs");
        // A group lets a screen over the play hide it.
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var group = UiFactory.Fill(root.Transform, "CrossHair Group");
        var normal = UiFactory.Rect(group.Transform, "Normal CrossHair", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(10f, 10f));
        UiFactory.Image(normal, new Color(1f, 1f, 1f, 0.55f), Sprite.Circle).RaycastTarget = false;

        var locked = UiFactory.Rect(group.Transform, "Locked CrossHair", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(64f, 64f));
        var images = new List<Image>();
        (Vector2 At, Vector2 Size)[] ticks =
        [
            (new Vector2(0f, -22f), new Vector2(5f, 18f)),
            (new Vector2(0f, 22f), new Vector2(5f, 18f)),
            (new Vector2(-22f, 0f), new Vector2(18f, 5f)),
            (new Vector2(22f, 0f), new Vector2(18f, 5f)),
            (Vector2.Zero, new Vector2(7f, 7f)),
        ];
        foreach (var (at, size) in ticks)
        {
            var tick = UiFactory.Rect(locked.Transform, "Tick", AnchorPreset.MiddleCenter, at, size);
            var image = UiFactory.Image(tick, Color.White, size.X == size.Y ? Sprite.Circle : Sprite.Solid);
            image.RaycastTarget = false;
            images.Add(image);
        }

        var script = root.GameObject.AddComponent<CrossHairScript>();
        var anim = root.GameObject.AddComponent<Animator>();
        anim.Controller = CrossHairScript.Controller();
        script.crossHairAnim = anim;
        var view = root.GameObject.AddComponent<CrossHairView>();
        view.shooter = shooter;
        view.group = group;
        view.lockedCrossHair = locked;
        view.lockedImages = images.ToArray();
        view.crossHairAnim = anim;
        group.GameObject.SetActive(false);
        return view;
    }
}
