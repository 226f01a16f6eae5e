using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace ZKShop;

/// <summary>Draws the pictogram of a weapon icon sprite (<see cref="WeaponIcons"/>) over the image that holds it.</summary>
public sealed class SpriteIconView : Component
{
    public Image? image;
    public ControlIcon? icon;

    protected override void LateUpdate()
    {
        if (image is null || icon is null) return;
        if (WeaponIcons.LookOf(image.Sprite) is { } look)
        {
            icon.Kind = look.Kind;
            icon.Accent = look.Accent;
        }
        else icon.Kind = ControlIconKind.None;
    }

    /// <summary>An image with the pictogram drawn over it, filling <paramref name="rect"/>.</summary>
    public static Image Add(RectTransform rect, Color backdrop)
    {
        var image = UiFactory.Image(rect, backdrop, WeaponIcons.Hand);
        var pictogram = UiFactory.Fill(rect.Transform, "Pictogram", rect.SizeDelta.X * 0.14f).GameObject.AddComponent<ControlIcon>();
        pictogram.Backdrop = backdrop;
        var view = rect.GameObject.AddComponent<SpriteIconView>();
        view.image = image;
        view.icon = pictogram;
        return image;
    }
}
