/*
 * Lays UI objects under a parent the caller supplies and keeps no state between calls; the shared
 * colours are read-only. Secondary goes through Button, so both carry the same hover tint. The
 * icon methods add child after child to the caller's rectangle through Piece, whose corners are
 * fractions of that rectangle, so a picture takes the size it is given. In these fractions y grows
 * downward from the top, and later pieces lie over earlier ones, so the order of the calls is part
 * of each drawing.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The menu's pictures and controls, drawn in code from shapes: mode pictures, the padlock, outlines and the house
/// buttons that rest a little dim and light up under the pointer.
/// </summary>
public static class MenuArt
{
    public static readonly Color Card = new(0.1f, 0.13f, 0.21f, 0.96f);
    public static readonly Color CardEdge = new(0.62f, 0.68f, 0.78f, 0.3f);
    /// <summary>
    /// Paints both the disc behind a mode picture and the notch in Career's flag; the two must stay
    /// equal for the notch to look cut out.
    /// </summary>
    public static readonly Color Badge = new(0.16f, 0.21f, 0.32f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.78f);

    /// <summary>Rests at 85 % and lights up fully under the pointer.</summary>
    public static readonly ColorBlock Hover = new(new Color(0.85f, 0.85f, 0.85f), Color.White, new Color(0.68f, 0.68f, 0.68f), new Color(0.45f, 0.45f, 0.45f, 0.75f));

    /// <summary>A house button with the hover tint.</summary>
    public static Button Button(Transform parent, string name, string caption, AnchorPreset anchor, Vector2 position, Vector2 size, Action onClick, Color? color = null, float? fontSize = null)
    {
        var button = UiFactory.Button(parent, name, caption, anchor, position, size, onClick, color);
        button.Colors = Hover;
        // With no fontSize the caption keeps the size the factory gave it, and a button without a
        // caption is left as it is.
        if (fontSize is { } f && UiFactory.Caption(button) is { } label) label.FontSize = f;
        return button;
    }

    /// <summary>A dark rounded button with a thin rim, for secondary actions.</summary>
    public static Button Secondary(Transform parent, string name, string caption, AnchorPreset anchor, Vector2 position, Vector2 size, Action onClick)
    {
        // Text and corners follow the height: a button 84 high gets text of 30.24 and a corner
        // radius of 18.48.
        var button = Button(parent, name, caption, anchor, position, size, onClick, Card, size.Y * 0.36f);
        // The with expression works on a copy, so the shared CardEdge keeps its alpha of 0.3 while
        // this rim gets 0.7.
        if (button.GetComponent<Image>() is { } image) image.Sprite = Sprite.Rounded(size.Y * 0.22f).WithOutline(CardEdge with { A = 0.7f }, 2f);
        return button;
    }

    /// <summary>A heading in the house style: a big word and an accent rule under it.</summary>
    public static void Heading(Transform parent, string text, Vector2 position)
    {
        var heading = UiFactory.Rect(parent, "Heading", AnchorPreset.TopCenter, position, new Vector2(1100f, 80f));
        var label = UiFactory.Label(heading, text, 64f, UiFactory.Paper);
        label.Wrap = false;
        StyleApplier.Add(label, ScreenTextStyles.ScreenHeading);
        // Starts 96 below the heading's own position, which leaves a gap of 16 under its 80-high
        // box.
        var rule = UiFactory.Rect(parent, "Heading Rule", AnchorPreset.TopCenter, position + new Vector2(0f, 96f), new Vector2(120f, 6f));
        StartupBackdrop.Deco(rule, UiFactory.Accent, Sprite.Rounded(3f));
    }

    /// <summary>A selection outline around the parent: shown on the picked item only.</summary>
    public static GameObject Outline(Transform parent, float radius)
    {
        // The negative margin pushes the rectangle 8 past the parent on each side. The radius
        // below grows by the same 8 so the two curves stay parallel: a card with radius 28 gets an
        // outline with 36.
        var rt = UiFactory.Fill(parent, "Outline", -8f);
        StartupBackdrop.Deco(rt, Color.Clear, Sprite.Rounded(radius + 8f).WithOutline(UiFactory.Accent, 7f));
        // Starts hidden, so a new item looks unpicked until its owner switches the outline on.
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>
    /// Adds one shape to an icon, spanning from min to max as fractions of the icon's width and
    /// height. Without a sprite it is a plain block of colour.
    /// </summary>
    private static void Piece(RectTransform icon, string name, Vector2 min, Vector2 max, Color color, Sprite? sprite = null)
    {
        var rt = new GameObject(name, icon.Transform).AddComponent<RectTransform>();
        // Zero offset and zero size let the anchors alone set the edges: in an icon 100 wide, 0.44
        // to 0.56 is a strip 12 wide.
        rt.SetAnchor(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        StartupBackdrop.Deco(rt, color, sprite);
    }

    /// <summary>
    /// The shackle reaches down to 0.62 and the body starts at 0.4, so the body, added second,
    /// hides the lower end and leaves the arch.
    /// </summary>
    public static void Padlock(RectTransform icon)
    {
        Piece(icon, "Shackle", new(0.24f, 0f), new(0.76f, 0.62f), Color.Clear, Sprite.Rounded(40f).WithOutline(UiFactory.Paper, 9f));
        Piece(icon, "Body", new(0.08f, 0.4f), new(0.92f, 1f), UiFactory.Paper, Sprite.Rounded(10f));
        Piece(icon, "Keyhole", new(0.44f, 0.56f), new(0.56f, 0.82f), UiFactory.Ink, Sprite.Rounded(5f));
    }

    /// <summary>
    /// The towers share a ground line at y 1 and differ in their tops. Both windows lie inside
    /// Tower B (0.44 to 0.56 within 0.36 to 0.64) and must come after it.
    /// </summary>
    public static void City(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Piece(icon, "Tower A", new(0.02f, 0.45f), new(0.3f, 1f), c);
        Piece(icon, "Tower B", new(0.36f, 0.05f), new(0.64f, 1f), c);
        Piece(icon, "Tower C", new(0.7f, 0.3f), new(0.98f, 1f), c);
        Piece(icon, "Window", new(0.44f, 0.2f), new(0.56f, 0.32f), UiFactory.Accent);
        Piece(icon, "Window 2", new(0.44f, 0.45f), new(0.56f, 0.57f), UiFactory.Accent);
    }

    public static void Career(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Piece(icon, "Pole", new(0.18f, 0.02f), new(0.27f, 1f), c);
        Piece(icon, "Flag", new(0.27f, 0.06f), new(0.9f, 0.5f), UiFactory.Accent);
        // Ends at 0.9 like the flag itself, so the notch opens at the flag's outer edge.
        Piece(icon, "Flag Notch", new(0.72f, 0.2f), new(0.9f, 0.36f), Badge);
    }

    /// <summary>
    /// The head comes first because the eyes and jaw lie on it; the horns overlap its sides, from
    /// 0.08 to 0.16 on the left.
    /// </summary>
    public static void Boss(RectTransform icon)
    {
        Piece(icon, "Head", new(0.08f, 0.04f), new(0.92f, 0.84f), UiFactory.Paper, Sprite.Rounded(30f));
        Piece(icon, "Eye L", new(0.22f, 0.34f), new(0.42f, 0.5f), UiFactory.Ink, Sprite.Rounded(4f));
        Piece(icon, "Eye R", new(0.58f, 0.34f), new(0.78f, 0.5f), UiFactory.Ink, Sprite.Rounded(4f));
        Piece(icon, "Jaw", new(0.3f, 0.64f), new(0.7f, 0.72f), UiFactory.Ink);
        Piece(icon, "Horn L", new(0.02f, 0f), new(0.16f, 0.26f), UiFactory.Accent);
        Piece(icon, "Horn R", new(0.84f, 0f), new(0.98f, 0.26f), UiFactory.Accent);
    }

    public static void Sniper(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Piece(icon, "Ring", new(0.06f, 0.06f), new(0.94f, 0.94f), Color.Clear, Sprite.Circle.WithOutline(c, 6f));
        // Both hairs are 0.06 thick, centred on 0.5, and run the full icon, a little past the ring
        // that stops at 0.06 and 0.94.
        Piece(icon, "Line H", new(0f, 0.47f), new(1f, 0.53f), c);
        Piece(icon, "Line V", new(0.47f, 0f), new(0.53f, 1f), c);
        Piece(icon, "Dot", new(0.42f, 0.42f), new(0.58f, 0.58f), UiFactory.Accent, Sprite.Circle);
    }

    public static void Arena(RectTransform icon)
    {
        var c = UiFactory.Paper;
        // Wider than tall (1 by 0.68 of the icon), as is the inner ring, which gives the arena a
        // view from a slant.
        Piece(icon, "Stands", new(0f, 0.16f), new(1f, 0.84f), Color.Clear, Sprite.Circle.WithOutline(c, 7f));
        Piece(icon, "Ring", new(0.2f, 0.32f), new(0.8f, 0.68f), Color.Clear, Sprite.Circle.WithOutline(UiFactory.Accent, 5f));
        Piece(icon, "Centre", new(0.42f, 0.44f), new(0.58f, 0.56f), c, Sprite.Circle);
    }

    /// <summary>A picture of a numbered mission: a road running to a marker.</summary>
    public static void Mission(RectTransform icon, int level)
    {
        Piece(icon, "Road", new(0.38f, 0.35f), new(0.62f, 1f), new Color(0.34f, 0.38f, 0.48f));
        Piece(icon, "Road Line", new(0.48f, 0.45f), new(0.52f, 0.95f), UiFactory.Paper);
        Piece(icon, "Marker", new(0.3f, 0f), new(0.7f, 0.4f), UiFactory.Accent, Sprite.Circle);
        var number = new GameObject("Marker Number", icon.Transform).AddComponent<RectTransform>();
        // Same corners as the marker, so the number sits on it at any icon size.
        number.SetAnchor(new(0.3f, 0f), new(0.7f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Levels count from 0 and the picture from 1: level 0 shows "1".
        UiFactory.Label(number, (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44f, UiFactory.Ink);
    }
}
