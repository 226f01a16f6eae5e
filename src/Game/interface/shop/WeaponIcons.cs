using System.Runtime.CompilerServices;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>
/// Weapon icons as sprites: each is a sprite of its own (a round badge) that remembers the pictogram and colour drawn
/// on it, so an icon travels through the sprite fields and events like any picture; <see cref="SpriteIconView"/> draws it.
/// </summary>
public static class WeaponIcons
{
    public readonly record struct Look(ControlIconKind Kind, Color Accent);

    private static readonly ConditionalWeakTable<Sprite, StrongBox<Look>> Looks = new();

    /// <summary>The bare hands' icon.</summary>
    public static readonly Sprite Hand = Make(ControlIconKind.Kick, new Color(1f, 0.56f, 0.1f));

    public static Sprite Make(ControlIconKind kind, Color accent)
    {
        // A fresh instance each time: the look is kept per instance, not per value.
        var sprite = new Sprite(SpriteKind.Circle, 0f, new Color(1f, 1f, 1f, 0.35f), 3f);
        Looks.AddOrUpdate(sprite, new StrongBox<Look>(new Look(kind, accent)));
        return sprite;
    }

    [RunState]
    private static Dictionary<string, Sprite>? byId;

    /// <summary>The icon of a shop item (its picture and colour), one instance per item id in a run, so the hero's
    /// weapon and the shop's item show the very same sprite.</summary>
    public static Sprite Of(ShopItem item)
    {
        byId ??= new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (!byId.TryGetValue(item.id, out var sprite)) byId[item.id] = sprite = Make(item.picture, item.pictureColor);
        return sprite;
    }

    public static Look? LookOf(Sprite? sprite) => sprite is not null && Looks.TryGetValue(sprite, out var box) ? box.Value : null;
}
