using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Lays out the hero's mobile-style HUD on a canvas: the movement joystick bottom-left, the invisible look pad over the
/// right half, the action buttons in an arc around a big jump button bottom-right, a grid of special-attack
/// buttons above them, the suit button on the left and the flight buttons (hidden until flying). Every button object is
/// named after its input name plus " Button" ("Jump Button"), so scripts can click it. Sizes are canvas units of the
/// 1920x1080 reference.
/// </summary>
public static class HeroControlsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly Color Face = new(0.07f, 0.09f, 0.15f, 0.72f);
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f);
    private static readonly Color White = new(0.97f, 0.98f, 1f);
    private static readonly Color Fire = new(1f, 0.46f, 0.1f);
    private static readonly Color FireGlow = new(1f, 0.9f, 0.45f);
    private static readonly Color Blue = new(0.25f, 0.58f, 1f);
    private static readonly Color BlueGlow = new(0.7f, 0.95f, 1f);
    private static readonly Color Bolt = new(1f, 0.84f, 0.2f);
    private static readonly Color Sea = new(0.1f, 0.72f, 0.86f);
    private static readonly Color Wind = new(0.68f, 0.8f, 0.9f);
    private static readonly Color Sky = new(0.52f, 0.6f, 1f);
    private static readonly Color Force = new(0.96f, 0.32f, 0.28f);
    private static readonly Color Magic = new(0.72f, 0.42f, 1f);
    private static readonly Color Green = new(0.36f, 0.86f, 0.36f);

    /// <summary>The special attacks, bottom row first, each row right to left.</summary>
    private static readonly (string Name, string Label, ControlIconKind Icon, Color Tint)[][] SpecialRows =
    [
        [
            ("SuperKick", "KICK", ControlIconKind.Kick, Force),
            ("FireThrow", "THROW", ControlIconKind.FireBall, Fire),
            ("FireTorch", "TORCH", ControlIconKind.Flame, Fire),
            ("ThunderAttack", "THUNDER", ControlIconKind.Thunder, Bolt),
            ("SharkAttack", "SHARK", ControlIconKind.Shark, Sea),
            ("RunAttack", "DASH", ControlIconKind.Dash, Force),
            ("KamehamehaAttack", "BEAM", ControlIconKind.Beam, BlueGlow),
        ],
        [
            ("Tornado", "TORNADO", ControlIconKind.Tornado, Wind),
            ("TornadoAttack", "CYCLONE", ControlIconKind.Cyclone, Wind),
            ("Ttornado", "TWISTER", ControlIconKind.Twister, Wind),
            ("NewGroundSmash", "STORM", ControlIconKind.Storm, Sky),
            ("BlueBlazeAttackInput", "BLAZE", ControlIconKind.Flame, Blue),
            ("FireRainAttackInput", "FIRE RAIN", ControlIconKind.FireRain, Fire),
            ("JumpSmash", "SLAM", ControlIconKind.JumpSmash, Green),
        ],
        [
            ("HammerMagicAttackInput", "HAMMER", ControlIconKind.Hammer, Magic),
            ("SwordMagicAttackInput", "SWORD", ControlIconKind.Sword, Magic),
            ("AttractionAttackInput", "MAGNET", ControlIconKind.Magnet, Force),
            ("HulkSmash", "SMASH", ControlIconKind.Smash, Green),
            ("ElectricWebAttack", "MEGA FIRE", ControlIconKind.BigFireBall, BlueGlow),
            ("LazerEye", "LASER", ControlIconKind.Laser, Force),
            ("BigFireBall", "FIRE BOMB", ControlIconKind.BigFireBall, Fire),
        ],
    ];

    /// <summary>Jump's centre from the bottom-right corner, and the arc the other action buttons sit on around it.</summary>
    private static readonly Vector2 JumpCentre = new(-200f, -188f);
    private const float JumpSize = 224f;
    private const float ArcRadius = 272f;

    /// <summary>
    /// The special attacks fill a grid five wide at the top right, under the shop and left of the minimap, ending
    /// above the action arc: the middle of the view, where the hero's targets stand, stays clear. A short last row
    /// keeps to the grid's middle, between the flight buttons and the rope button.
    /// </summary>
    private const float SpecialSize = 76f;
    private const int SpecialColumns = 5;
    private const float SpecialStepX = 108f;
    private const float SpecialStepY = 108f;
    private const float SpecialLeftColumn = 1078f - 960f;
    private const float SpecialTopRow = 266f;

    /// <summary>Key hints on the buttons (the desktop's keys for each name); on by default.</summary>
    [field: RunState]
    public static bool ShowKeyHints { get; set; } = true;

    [RunState]
    private static void ResetRunDefaults() => ShowKeyHints = true;

    public static HeroControls Build(Transform hudCanvas)
    {
        var root = UiFactory.Fill(hudCanvas, "Hero Controls");
        var pad = BuildTouchPad(root.Transform);
        var joystick = BuildJoystick(root.Transform);
        var buttons = new Dictionary<string, ControlButton>(StringComparer.Ordinal);

        var actions = new List<GameObject>();
        var jump = Action(root.Transform, "Jump", "JUMP", ControlIconKind.Jump, JumpCentre, JumpSize, primary: true);
        buttons["Jump"] = jump;
        actions.Add(jump.GameObject);
        (string Name, string Label, ControlIconKind Icon, float Angle, float Size)[] arc =
        [
            ("Fire1", "FIRE", ControlIconKind.Crosshair, 180f, 168f),
            ("Rope", "ROPE", ControlIconKind.Rope, 143f, 134f),
            ("Sprint", "SPRINT", ControlIconKind.Sprint, 109f, 134f),
            ("FlyingInput", "FLY", ControlIconKind.Fly, 76f, 134f),
        ];
        foreach (var a in arc)
        {
            var rad = a.Angle * MathF.PI / 180f;
            var centre = JumpCentre + new Vector2(MathF.Cos(rad), -MathF.Sin(rad)) * ArcRadius;
            var b = Action(root.Transform, a.Name, a.Label, a.Icon, centre, a.Size, primary: false);
            buttons[a.Name] = b;
            actions.Add(b.GameObject);
        }

        var abilities = new List<GameObject>();
        // Read as before: the top row first, each row left to right.
        var order = Enumerable.Reverse(SpecialRows).SelectMany(r => Enumerable.Reverse(r)).ToArray();
        for (var i = 0; i < order.Length; i++)
        {
            var s = order[i];
            var row = i / SpecialColumns;
            var inRow = Math.Min(SpecialColumns, order.Length - row * SpecialColumns);
            var col = i % SpecialColumns + (SpecialColumns - inRow) / 2;
            // From the top middle, so a wide, low window keeps the grid off the action arc.
            var centre = new Vector2(SpecialLeftColumn + col * SpecialStepX, SpecialTopRow + row * SpecialStepY);
            var b = Special(root.Transform, s.Name, s.Label, s.Icon, s.Tint, AnchorPreset.TopCenter, centre);
            buttons[s.Name] = b;
            abilities.Add(b.GameObject);
        }
        var suit = Special(root.Transform, "ChangeCloth", "SUIT", ControlIconKind.Suit, Sea, AnchorPreset.MiddleLeft, new Vector2(96f, 0f));
        buttons["ChangeCloth"] = suit;
        abilities.Add(suit.GameObject);

        var flying = new[]
        {
            FlightButton(root.Transform, "Fly Up Button", "RISE", ControlIconKind.Up, 1f, new Vector2(-740f, -330f)),
            FlightButton(root.Transform, "Fly Down Button", "SINK", ControlIconKind.Down, -1f, new Vector2(-740f, -170f)),
        };
        foreach (var f in flying) f.SetActive(false);

        return new HeroControls(root, joystick, pad, buttons, actions.ToArray(), abilities.ToArray(), flying);
    }

    // ---------------------------------------------------------------- pieces

    private static ControlTouchPad BuildTouchPad(Transform parent)
    {
        var go = new GameObject("Touch Pad", parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f), Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        // Invisible, but it still catches the pointer.
        UiFactory.Image(rt, Color.Clear);
        go.AddComponent<CommonOnScreenControl>();
        return go.AddComponent<ControlTouchPad>();
    }

    internal static ControlJoystick BuildJoystick(Transform parent)
    {
        var zone = new GameObject("Joystick", parent);
        var zrt = zone.AddComponent<RectTransform>();
        zrt.SetAnchor(AnchorPreset.BottomLeft, new Vector2(0f, 1f), Vector2.Zero, new Vector2(820f, 640f));
        UiFactory.Image(zrt, Color.Clear);

        const float baseSize = 300f;
        var baseRt = Place(zone.Transform, "Joystick Base", AnchorPreset.BottomLeft, new Vector2(228f, -250f), new Vector2(baseSize, baseSize));
        var ring = UiFactory.Image(baseRt, new Color(1f, 1f, 1f, 0.16f), Sprite.Circle.WithOutline(new Color(1f, 1f, 1f, 0.55f), 5f));
        var inner = UiFactory.Fill(baseRt.Transform, "Joystick Inner", 34f);
        UiFactory.Image(inner, new Color(0.05f, 0.07f, 0.12f, 0.35f), Sprite.Circle.WithOutline(new Color(1f, 1f, 1f, 0.18f), 3f)).RaycastTarget = false;
        (ControlIconKind Kind, Vector2 At)[] arrows =
        [
            (ControlIconKind.ArrowUp, new Vector2(0f, -118f)),
            (ControlIconKind.ArrowDown, new Vector2(0f, 118f)),
            (ControlIconKind.ArrowLeft, new Vector2(-118f, 0f)),
            (ControlIconKind.ArrowRight, new Vector2(118f, 0f)),
        ];
        foreach (var (kind, at) in arrows) Icon(baseRt.Transform, "Joystick Arrow", kind, at, 34f, new Color(1f, 1f, 1f, 0.65f), Face);

        var stick = Place(baseRt.Transform, "Joystick Stick", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(136f, 136f));
        UiFactory.Image(stick, new Color(0.96f, 0.97f, 1f, 0.92f), Sprite.Circle.WithOutline(UiFactory.Accent, 6f)).RaycastTarget = false;
        var dot = Place(stick.Transform, "Joystick Stick Dot", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(58f, 58f));
        UiFactory.Image(dot, new Color(1f, 0.56f, 0.1f, 0.9f), Sprite.Circle).RaycastTarget = false;

        var label = Place(zone.Transform, "Joystick Label", AnchorPreset.BottomLeft, new Vector2(228f, -62f), new Vector2(300f, 36f));
        UiFactory.Label(label, "MOVE", 24f, new Color(1f, 1f, 1f, 0.7f));

        zone.AddComponent<CommonOnScreenControl>();
        var j = zone.AddComponent<ControlJoystick>();
        j.Base = baseRt;
        j.Stick = stick;
        j.Radius = 108f;
        j.BaseImage = ring;
        j.IdleColor = new Color(1f, 1f, 1f, 0.16f);
        j.ActiveColor = new Color(1f, 0.62f, 0.2f, 0.3f);
        return j;
    }

    /// <summary>A big round action button: a coloured ring, a dark face (orange for the primary), icon and caption inside.</summary>
    internal static ControlButton Action(Transform parent, string name, string label, ControlIconKind icon, Vector2 centre, float size, bool primary)
    {
        var ringColor = primary ? new Color(1f, 0.72f, 0.3f, 0.95f) : new Color(1f, 0.56f, 0.1f, 0.85f);
        var face = primary ? new Color(1f, 0.5f, 0.08f, 0.9f) : Face;
        var b = Round(parent, name, AnchorPreset.BottomRight, centre, size, ringColor, face, ring: primary ? 8f : 6f);
        Icon(b.Transform, name + " Icon", icon, new Vector2(0f, -size * 0.08f), size * 0.44f, White, primary ? new Color(1f, 0.5f, 0.08f) : Face with { A = 1f },
            accent: primary ? Ink : UiFactory.Accent);
        // Taller than the line: on a small window the caption grows toward the legible floor as far as its box holds it.
        var cap = Place(b.Transform, name + " Caption", AnchorPreset.MiddleCenter, new Vector2(0f, size * 0.3f), new Vector2(size, size * 0.22f));
        UiFactory.Label(cap, label, primary ? 30f : 22f, White);
        b.RingHeldColor = new Color(1f, 0.85f, 0.5f, 1f);
        KeyHint(b, size);
        return b;
    }

    /// <summary>A small round special-attack button: tinted ring and face, white icon, caption on a dark pill below.</summary>
    internal static ControlButton Special(Transform parent, string name, string label, ControlIconKind icon, Color tint, AnchorPreset anchor, Vector2 centre)
    {
        var face = new Color(tint.R * 0.3f, tint.G * 0.3f, tint.B * 0.34f, 0.86f);
        var b = Round(parent, name, anchor, centre, SpecialSize, tint with { A = 0.95f }, face, ring: 5f);
        var fireLike = icon is ControlIconKind.Flame or ControlIconKind.FireBall or ControlIconKind.BigFireBall or ControlIconKind.FireRain;
        var accent = fireLike ? tint : icon == ControlIconKind.Laser ? new Color(1f, 0.25f, 0.2f) : UiFactory.Accent;
        var glow = tint == Blue ? BlueGlow : FireGlow;
        Icon(b.Transform, name + " Icon", icon, Vector2.Zero, SpecialSize * 0.58f, White, face with { A = 1f }, accent, glow);
        // One line that the pill holds, with room for the caption to grow to the smallest legible size on a small
        // window; the grid's step leaves room for a nine-letter caption beside a five-letter one.
        var pill = Place(b.Transform, name + " Caption", AnchorPreset.MiddleCenter, new Vector2(0f, SpecialSize * 0.5f + 14f), new Vector2(MathF.Max(60f, label.Length * 13.5f + 10f), 28f));
        UiFactory.Image(pill, new Color(0.03f, 0.04f, 0.08f, 0.72f), Sprite.Rounded(12f)).RaycastTarget = false;
        UiFactory.Label(pill, label, 20f, White).Wrap = false;
        b.RingHeldColor = Color.Lerp(tint, Color.White, 0.6f);
        KeyHint(b, SpecialSize);
        return b;
    }

    /// <summary>The shared round body: the object (named for scripts) carries the ring, which catches the pointer.</summary>
    private static ControlButton Round(Transform parent, string inputName, AnchorPreset anchor, Vector2 centre, float size, Color ringColor, Color face, float ring)
    {
        var rt = Place(parent, inputName + " Button", anchor, centre, new Vector2(size, size));
        var ringImage = UiFactory.Image(rt, face, Sprite.Circle.WithOutline(ringColor, ring));
        var go = rt.GameObject;
        go.AddComponent<CommonOnScreenControl>();
        var b = go.AddComponent<ControlButton>();
        b.ButtonName = inputName;
        b.TargetGraphic = ringImage;
        b.Colors = new ColorBlock(Color.White, Color.White, new Color(0.85f, 0.85f, 0.85f), new Color(0.5f, 0.5f, 0.5f, 0.45f));
        b.Ring = ringImage;
        b.RingColor = ringColor;
        return b;
    }

    private static GameObject FlightButton(Transform parent, string objectName, string label, ControlIconKind icon, float value, Vector2 centre)
    {
        const float size = 128f;
        var rt = Place(parent, objectName, AnchorPreset.BottomRight, centre, new Vector2(size, size));
        UiFactory.Image(rt, Face, Sprite.Circle.WithOutline(new Color(0.4f, 0.8f, 1f, 0.9f), 6f));
        Icon(rt.Transform, objectName + " Icon", icon, new Vector2(0f, -10f), size * 0.42f, White, Face with { A = 1f });
        var cap = Place(rt.Transform, objectName + " Caption", AnchorPreset.MiddleCenter, new Vector2(0f, size * 0.3f), new Vector2(size, 32f));
        UiFactory.Label(cap, label, 20f, White);
        rt.GameObject.AddComponent<CommonOnScreenControl>();
        var axis = rt.GameObject.AddComponent<ControlAxisButton>();
        axis.AxisName = "UpDown";
        axis.Value = value;
        return rt.GameObject;
    }

    internal static ControlIcon Icon(Transform parent, string name, ControlIconKind kind, Vector2 offset, float size, Color color, Color backdrop,
        Color? accent = null, Color? glow = null)
    {
        var rt = Place(parent, name, AnchorPreset.MiddleCenter, offset, new Vector2(size, size));
        var icon = rt.GameObject.AddComponent<ControlIcon>();
        icon.Kind = kind;
        icon.Color = color;
        icon.Backdrop = backdrop;
        if (accent is { } a) icon.Accent = a;
        if (glow is { } g) icon.Glow = g;
        return icon;
    }

    /// <summary>A small badge with the desktop key for the button, on its upper right.</summary>
    private static void KeyHint(ControlButton button, float size)
    {
        if (!ShowKeyHints || World.Current is not { } world) return;
        var text = GameInput.KeyHint(world.Input.Bindings, button.ButtonName);
        if (text is null) return;
        var width = 18f + text.Length * 13f;
        var off = size * 0.36f;
        var rt = Place(button.Transform, button.ButtonName + " Key", AnchorPreset.MiddleCenter, new Vector2(off, -off), new Vector2(MathF.Max(32f, width), 30f));
        UiFactory.Image(rt, new Color(0.02f, 0.03f, 0.06f, 0.85f), Sprite.Rounded(8f).WithOutline(new Color(1f, 1f, 1f, 0.35f), 2f)).RaycastTarget = false;
        UiFactory.Label(rt, text, 20f, new Color(1f, 0.85f, 0.55f));
    }

    /// <summary>A rectangle centred on <paramref name="centre"/> relative to the anchor (canvas units, y down).</summary>
    internal static RectTransform Place(Transform parent, string name, AnchorPreset anchor, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(anchor, Centre, centre, size);
        return rt;
    }
}
