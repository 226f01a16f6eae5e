using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>The giver standing in the city near the hero's start: walking into its ring shows a card with the quest
/// it offers (the one after the last completed) and a START button; it hides while any quest runs.</summary>
public static class QuestGiversBuilder
{
    public const string GiverName = "City Quest Giver";
    public const string CardName = "Start Quest Card";
    public const string StartButtonName = "Start Quest Button";

    /// <summary>The giver's body, which turns to the hero.</summary>
    public const string GazeName = "Giver Body";

    /// <summary>How far to the hero's right the giver stands.</summary>
    public const float Aside = 8f;

    private static readonly Color Coat = new(0.95f, 0.62f, 0.12f);

    public const string MapIconName = "Map Quest Icon";
    public const string CareerMapIconName = "Career Map Quest Icon";

    /// <summary>The quest icon's pictures on the big map: a gold disc, ringed in orange once picked.</summary>
    public static QuestSpriteInfo IconSprites() => new()
    {
        defaultSprite = Sprite.Circle.WithOutline(new Color(1f, 0.82f, 0.2f), 12f),
        selectedSprite = Sprite.Circle.WithOutline(UiFactory.Accent, 20f),
    };

    /// <summary>A career mission's icon: the same disc in blue.</summary>
    public static QuestSpriteInfo CareerIconSprites() => new()
    {
        defaultSprite = Sprite.Circle.WithOutline(new Color(0.3f, 0.75f, 1f), 12f),
        selectedSprite = Sprite.Circle.WithOutline(UiFactory.Accent, 20f),
    };

    /// <summary>The giver's icon on the map layer: tapping it on the big map picks the quest the giver offers.</summary>
    internal static MapIcon_Quest MapIcon(GameObject giver, MapQuestIconsAndBigMap? mapIcons, QuestSpriteInfo? pictures = null, string name = MapIconName)
    {
        var go = new GameObject(name, giver.Transform) { Layer = MapLayers.Map };
        go.Transform.Position = giver.Transform.Position with { Y = MapBuilder.PlaneY + 12f };
        var sprite = new GameObject("Sprite", go.Transform) { Layer = MapLayers.Map };
        var renderer = sprite.AddComponent<SpriteRenderer>();
        var sprites = pictures ?? IconSprites();
        renderer.Sprite = sprites.defaultSprite;
        renderer.Size = MapBuilder.IconSize * 2f;
        // Over the streets and the route, under the player's arrow.
        sprite.AddComponent<MeshRendererOrder>().Order = 280;
        // The picture on the disc: a quest giver's exclamation mark, a career mission's sights.
        if (name == CareerMapIconName) Sights(sprite.Transform);
        else Exclamation(sprite.Transform);
        var hit = go.AddComponent<BoxCollider>();
        hit.Size = new Vector3(60f, 2f, 60f);
        hit.IsTrigger = true;
        var icon = go.AddComponent<MapIcon_Quest>();
        icon.iconSettings = MapIconSetting.City();
        icon.iconTransform = sprite.Transform;
        icon.spriteInfo = sprites;
        mapIcons?.mapIcons.Add(icon);
        return icon;
    }

    private static readonly Color GlyphInk = new(0.12f, 0.08f, 0.03f);

    private static void Exclamation(Transform disc)
    {
        for (var i = 0; i < 3; i++) GlyphPart(disc, Sprite.Solid, GlyphInk, 9f, new Vector3(0f, 0.1f, 16f - i * 9f));
        GlyphPart(disc, Sprite.Circle, GlyphInk, 10f, new Vector3(0f, 0.1f, -15f));
    }

    private static void Sights(Transform disc)
    {
        GlyphPart(disc, Sprite.Circle.WithOutline(Color.White, 3f), new Color(0.3f, 0.75f, 1f), 30f, new Vector3(0f, 0.1f, 0f));
        GlyphPart(disc, Sprite.Circle, Color.White, 8f, new Vector3(0f, 0.2f, 0f));
        foreach (var (x, z) in new[] { (20f, 0f), (-20f, 0f), (0f, 20f), (0f, -20f) })
            GlyphPart(disc, Sprite.Solid, Color.White, 6f, new Vector3(x, 0.2f, z));
    }

    private static void GlyphPart(Transform disc, Sprite shape, Color color, float size, Vector3 at)
    {
        var part = new GameObject("Glyph", disc) { Layer = MapLayers.Map };
        part.Transform.LocalPosition = at;
        var glyph = part.AddComponent<SpriteRenderer>();
        glyph.Sprite = shape;
        glyph.Color = color;
        glyph.Size = size;
        glyph.FlatOrder = 281;
    }

    /// <summary>The giver standing in the city, with his card and his map icon; returns him.</summary>
    public static GameObject Build(GameObject root, QuestManagerScript manager, QuestPanels panels, Transform? robot, IReadOnlyList<string> questNames,
        MapQuestIconsAndBigMap? mapIcons)
    {
        var giver = new GameObject(GiverName, root.Transform);
        if (robot is not null)
        {
            var right = Vector3.Transform(Vector3.UnitX, robot.Rotation) with { Y = 0f };
            giver.Transform.Position = robot.Position with { Y = 0f } + (right.LengthSquared() > 1e-4f ? Vector3.Normalize(right) : Vector3.UnitX) * Aside;
        }
        ShapeRenderer.Add(giver, PrimitiveShape.Cylinder, Coat.WithAlpha(0.45f), new Vector3(4f, 0.06f, 4f), new Vector3(0f, 0.04f, 0f));
        // A person like the city's own, in a bright work coat; he turns to face whichever form the hero is in.
        var person = PedestrianBuilder.DressedBody(giver, PedestrianBuilder.Kind.Worker, Coat, new Color(0.18f, 0.2f, 0.28f),
            new Color(0.78f, 0.58f, 0.42f), new Color(0.22f, 0.15f, 0.1f), "Helmet");
        person.Name = GazeName;
        person.AddComponent<RotateTowardsPlayer>();
        // And a sign over his head, always turned to the camera, so he reads as the one with work from afar.
        var sign = new GameObject("Giver Sign", giver.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        ShapeRenderer.Add(sign, PrimitiveShape.Cube, new Color(1f, 0.78f, 0.15f), new Vector3(0.7f, 0.9f, 0.04f)).Unlit = true;
        ShapeRenderer.Add(sign, PrimitiveShape.Cube, new Color(0.1f, 0.08f, 0.05f), new Vector3(0.14f, 0.42f, 0.02f), new Vector3(0f, 0.1f, -0.03f)).Unlit = true;
        ShapeRenderer.Add(sign, PrimitiveShape.Cube, new Color(0.1f, 0.08f, 0.05f), new Vector3(0.14f, 0.12f, 0.02f), new Vector3(0f, -0.28f, -0.03f)).Unlit = true;
        sign.AddComponent<BillboardBehaviour>();
        var body = giver.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var ring = giver.AddComponent<BoxCollider>();
        ring.Size = new Vector3(4f, 3f, 4f);
        ring.Center = new Vector3(0f, 1.5f, 0f);
        ring.IsTrigger = true;
        giver.AddComponent<QuestGiverTrigger>();
        MapIcon(giver, mapIcons);

        var offers = root.AddComponent<UpdateQuestGiversBasedOnMode>();
        offers.questMgr = manager;
        offers.openWorldQuestGivers = [giver];
        // Entry k describes the quest at index k + 1: the list starts with the second quest.
        offers.allQuestInfo = Enumerable.Range(2, questNames.Count - 1)
            .Select(id => new AllQuestInfo { questInfo = new QuestIDAndModeInfo { questID = id }, spritesInfo = IconSprites() }).ToList();
        // Its own object: in career mode it switches its object off, and the quest root holds the journal and the counters.
        new GameObject("QuestGiverSwitch", root.Transform).AddComponent<EnableDisableQuestGiversIfQuestActive>().allQuestGivers = [giver];

        if (panels.group is not { } parent) return giver;
        var card = UiFactory.Rect(parent, CardName, AnchorPreset.MiddleRight, new Vector2(-40f, -40f), new Vector2(520f, 230f));
        UiFactory.Image(card, new Color(0.06f, 0.08f, 0.14f, 0.92f), Sprite.Rounded(26f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        // The card is off until the hero stands at the giver, so the script listening for that sits on the root.
        var start = root.AddComponent<StartQuestFromTriggerScript>();
        start.questNames = questNames.ToList();
        start.qestName = UiFactory.Label(UiFactory.Rect(card.Transform, "Start Quest Name", AnchorPreset.StretchTop, new Vector2(0f, 24f),
            new Vector2(-40f, 60f)), string.Empty, 40f, UiFactory.Accent);
        start.startQuestButton = UiFactory.Button(card.Transform, StartButtonName, "START", AnchorPreset.BottomCenter, new Vector2(0f, -24f),
            new Vector2(260f, 84f), () => { });
        start.startQuestButton.OnClick.RemoveAllListeners();
        start.startQuestUI = card.GameObject;
        card.GameObject.SetActive(false);
        return giver;
    }
}
