using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the game's UI objects in code: canvases, panels, labels and buttons in the house style.</summary>
public static class UiFactory
{
    public static readonly Color Ink = new(0.06f, 0.08f, 0.13f);
    public static readonly Color Panel = new(0.09f, 0.12f, 0.19f, 0.94f);
    public static readonly Color Accent = new(1f, 0.56f, 0.1f);
    public static readonly Color AccentDark = new(0.78f, 0.36f, 0.04f);
    public static readonly Color Muted = new(0.62f, 0.68f, 0.78f);
    public static readonly Color Paper = new(0.96f, 0.97f, 1f);

    /// <summary>The smallest text the interface draws, window pixels: on a small window labels and key badges grow
    /// to it as far as their boxes hold them.</summary>
    public const float MinimumTextPixels = 13f;

    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        Text.MinimumPixels = MinimumTextPixels;
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // Laid out for 16:9; a squarer screen keeps the full width (the HUD's columns stay apart) and gains height.
        canvas.Expand = true;
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/>, anchored at the preset and offset by <paramref name="position"/>;
    /// <paramref name="size"/> is the size on fixed axes and the size delta (usually 0) on stretched ones.</summary>
    public static RectTransform Rect(Transform parent, string name, AnchorPreset anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        RectTransform.PresetAnchors(anchor, out var min, out var max);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = (min + max) * 0.5f;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A rounded button with a centred caption; the object is named <paramref name="name"/> so scripts can click it.</summary>
    public static Button Button(Transform parent, string name, string caption, AnchorPreset anchor, Vector2 position, Vector2 size, Action onClick, Color? color = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        Image(rt, color ?? Accent, Sprite.Rounded(size.Y * 0.22f));
        // The library's button: it clicks when pressed.
        var button = rt.GameObject.AddComponent<VeyButtonExt>();
        button.btnSound = GameSounds.Shared.Get(GameSounds.ButtonClick);
        button.OnClick.AddListener(onClick);
        var label = Fill(rt.Transform, name + " Caption", 8f);
        button.caption = Label(label, caption, size.Y * 0.42f, Paper);
        return button;
    }

    /// <summary>The caption of a button this factory made (none for another button).</summary>
    public static Text? Caption(Button button) => (button as VeyButtonExt)?.caption;

    /// <summary>The rectangle of a factory button's caption.</summary>
    public static RectTransform? CaptionRect(Button button) => Caption(button)?.GameObject.GetComponent<RectTransform>();
}
