using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The night-city backdrop of the start-up screens: a navy sky with a soft glow, two rows of skyline with lit windows
/// and a warm haze on the horizon. The skyline stretches with the window, so it fills any aspect ratio; nothing in it
/// catches the pointer except the sky, which keeps clicks from reaching anything behind the screen.
/// </summary>
public static class StartupBackdrop
{
    private static readonly Color Sky = UiFactory.Ink;
    private static readonly Color SkyHigh = new(0.035f, 0.05f, 0.09f);
    private static readonly Color Glow = new(0.25f, 0.36f, 0.6f, 0.022f);
    private static readonly Color FarTowers = new(0.1f, 0.14f, 0.23f);
    private static readonly Color NearTowers = new(0.045f, 0.06f, 0.1f);
    private static readonly Color Haze = new(1f, 0.56f, 0.1f, 0.016f);
    private static readonly Color Window = new(1f, 0.78f, 0.42f, 0.55f);
    private static readonly Color WindowCool = new(0.55f, 0.75f, 1f, 0.35f);

    /// <summary>Fills <paramref name="parent"/> with the backdrop; returns its root.</summary>
    public static RectTransform Build(Transform parent, string name = "Backdrop", float skylineHeight = 340f)
    {
        var root = UiFactory.Fill(parent, name);
        UiFactory.Image(root, Sky);

        // A darker top fading to the base colour in a few steps.
        for (var i = 0; i < 4; i++)
        {
            var band = UiFactory.Rect(root.Transform, "Sky Band " + i, AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 260f - i * 60f));
            Deco(band, SkyHigh with { A = 0.35f });
        }

        // Glow behind the middle of the screen: many faint ellipses, so no single edge shows.
        const int glowSteps = 12;
        for (var i = 0; i < glowSteps; i++)
        {
            var k = i / (float)glowSteps;
            var size = new Vector2(2000f * (1f - k * 0.8f), 1100f * (1f - k * 0.8f));
            var glow = UiFactory.Rect(root.Transform, "Glow " + i, AnchorPreset.MiddleCenter, new Vector2(0f, -80f), size);
            Deco(glow, Glow, Sprite.Circle);
        }

        // Warm light of the streets rising behind the towers.
        const int hazeSteps = 8;
        for (var i = 0; i < hazeSteps; i++)
        {
            var k = i / (float)hazeSteps;
            var height = skylineHeight * (1.6f - k * 1.1f);
            var haze = UiFactory.Rect(root.Transform, "Horizon Haze " + i, AnchorPreset.StretchBottom, new Vector2(0f, height * 0.45f), new Vector2(200f - k * 600f, height * 1.9f));
            Deco(haze, Haze, Sprite.Circle);
        }

        Skyline(root.Transform, "Far Skyline", 34, skylineHeight * 1.05f, FarTowers, 11, WindowCool, 0.18f);
        Skyline(root.Transform, "Near Skyline", 22, skylineHeight * 0.7f, NearTowers, 29, Window, 0.28f);

        var street = UiFactory.Rect(root.Transform, "Street Line", AnchorPreset.StretchBottom, new Vector2(0f, -2f), new Vector2(0f, 4f));
        Deco(street, UiFactory.Accent with { A = 0.35f });
        return root;
    }

    /// <summary>A decorative image that lets the pointer through.</summary>
    public static Image Deco(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var image = UiFactory.Image(rt, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static void Skyline(Transform parent, string name, int count, float maxHeight, Color color, int seed, Color window, float lit)
    {
        var row = UiFactory.Rect(parent, name, AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, maxHeight));
        var x = 0f;
        for (var i = 0; i < count && x < 1f; i++)
        {
            var width = (0.6f + Noise(seed, i, 0) * 0.9f) / count;
            var height = maxHeight * (0.35f + Noise(seed, i, 1) * 0.65f);
            var gap = Noise(seed, i, 2) * 0.25f / count;
            var tower = new GameObject($"Tower {i}", row.Transform).AddComponent<RectTransform>();
            tower.SetAnchor(new Vector2(x, 1f), new Vector2(MathF.Min(x + width, 1f), 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, height));
            Deco(tower, color);
            if (Noise(seed, i, 3) > 0.6f)
            {
                // A roof block or antenna on some towers.
                var roof = new GameObject("Roof", tower.Transform).AddComponent<RectTransform>();
                roof.SetAnchor(new Vector2(0.3f, 0f), new Vector2(0.7f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 14f + Noise(seed, i, 4) * 30f));
                Deco(roof, color);
            }
            Windows(tower, seed * 31 + i, window, lit, height);
            x += width + gap;
        }
    }

    private static void Windows(RectTransform tower, int seed, Color color, float lit, float height)
    {
        const int columns = 4;
        var rows = (int)(height / 34f);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (Noise(seed, r, c + 7) > lit) continue;
                var w = new GameObject("Window", tower.Transform).AddComponent<RectTransform>();
                var x0 = 0.14f + c * 0.19f;
                w.SetAnchor(new Vector2(x0, 0f), new Vector2(x0 + 0.1f, 0f), new Vector2(0f, 0f), new Vector2(0f, 16f + r * 34f), new Vector2(0f, 12f));
                Deco(w, color with { A = color.A * (0.5f + Noise(seed, r, c + 13) * 0.5f) });
            }
        }
    }

    /// <summary>A fixed pseudo-random number in [0, 1) for the given indexes, so the city looks the same every run.</summary>
    private static float Noise(int seed, int a, int b)
    {
        unchecked
        {
            var h = (uint)(seed * 374761393 + a * 668265263 + b * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
