using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Small pieces shared by the start-up screens.</summary>
public static class StartupScreens
{
    /// <summary>The running version in small type at the bottom right.</summary>
    public static Text VersionLabel(Transform parent)
    {
        var rt = UiFactory.Rect(parent, "Version", AnchorPreset.BottomRight, new Vector2(-28f, -18f), new Vector2(400f, 36f));
        return UiFactory.Label(rt, "v" + Application.Version, 24f, UiFactory.Muted with { A = 0.7f }, TextAnchor.LowerRight);
    }

    /// <summary>A hint line on a dark pill near the bottom of the screen, where it stays readable over the skyline.</summary>
    public static Text Tip(Transform parent, string text)
    {
        var pill = UiFactory.Rect(parent, "Tip", AnchorPreset.BottomCenter, new Vector2(0f, -56f), new Vector2(1000f, 64f));
        StartupBackdrop.Deco(pill, new Color(0.02f, 0.03f, 0.06f, 0.78f), Sprite.Rounded(32f).WithOutline(UiFactory.Muted with { A = 0.18f }, 2f));
        var rt = UiFactory.Fill(pill.Transform, "Tip Text", 10f);
        var label = UiFactory.Label(rt, "<color=#FF8F1A>TIP</color>   " + text, 28f, new Color(0.8f, 0.84f, 0.92f));
        label.Wrap = false;
        return label;
    }
}
