using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The game's title logo: a round emblem with the "Z", the name in large type over an orange shadow, and the tag line
/// between two rules. Built at one size (<see cref="Size"/>) and scaled with the object's LocalScale.
/// </summary>
public static class ZarnikLogo
{
    public const string TagLine = "ROBOT HERO OF THE CITY";

    public static readonly Vector2 Size = new(1200f, 470f);

    public static RectTransform Build(Transform parent, AnchorPreset anchor, Vector2 position, float scale = 1f, bool emblem = true)
    {
        var root = UiFactory.Rect(parent, "Logo", anchor, position, Size);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var top = 0f;
        if (emblem)
        {
            Emblem(root.Transform, new Vector2(0f, 0f), 170f);
            top = 190f;
        }

        var shadow = UiFactory.Rect(root.Transform, "Title Shadow", AnchorPreset.TopCenter, new Vector2(6f, top + 10f), new Vector2(1200f, 190f));
        UiFactory.Label(shadow, "ZARNIK", 180f, UiFactory.AccentDark);
        // The title's drop shadow lies under it by design.
        shadow.GameObject.AddComponent<LayoutFree>();
        var title = UiFactory.Rect(root.Transform, "Title", AnchorPreset.TopCenter, new Vector2(0f, top), new Vector2(1200f, 190f));
        UiFactory.Label(title, "ZARNIK", 180f, UiFactory.Paper);

        var tagY = top + 205f;
        var tag = UiFactory.Rect(root.Transform, "Tag Line", AnchorPreset.TopCenter, new Vector2(0f, tagY), new Vector2(700f, 50f));
        UiFactory.Label(tag, TagLine, 36f, UiFactory.Accent);
        for (var side = -1; side <= 1; side += 2)
        {
            var rule = UiFactory.Rect(root.Transform, side < 0 ? "Rule Left" : "Rule Right", AnchorPreset.TopCenter, new Vector2(side * 420f, tagY + 23f), new Vector2(110f, 4f));
            StartupBackdrop.Deco(rule, UiFactory.Accent with { A = 0.8f });
        }
        return root;
    }

    /// <summary>The round emblem alone, centred at <paramref name="position"/> below the top centre of <paramref name="parent"/>.</summary>
    public static RectTransform Emblem(Transform parent, Vector2 position, float diameter)
    {
        var ring = UiFactory.Rect(parent, "Emblem", AnchorPreset.TopCenter, position, new Vector2(diameter, diameter));
        StartupBackdrop.Deco(ring, UiFactory.Accent, Sprite.Circle.WithOutline(UiFactory.Paper with { A = 0.9f }, diameter * 0.035f));
        var inner = UiFactory.Fill(ring.Transform, "Emblem Core", diameter * 0.12f);
        StartupBackdrop.Deco(inner, UiFactory.Ink, Sprite.Circle);
        var letter = UiFactory.Fill(inner.Transform, "Emblem Letter");
        UiFactory.Label(letter, "Z", diameter * 0.58f, UiFactory.Accent);
        return ring;
    }
}
