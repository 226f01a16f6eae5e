using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

/// <summary>
/// Where the hero stands on screen while the player controls him: his form's bounds seen through the main camera.
/// The layout check keeps the HUD off it.
/// </summary>
public sealed class HeroScreenRegion : Component, IKeepClearRegion
{
    /// <summary>Half width and height of the robot, metres; forms larger than him use their own.</summary>
    public float radius = 0.45f;
    public float height = 2.1f;

    public bool TryGetKeepClear(out UIRect pixels, out string name)
    {
        pixels = default;
        name = "hero";
        var players = PlayerManager.instance;
        var camera = Camera.Main;
        var ui = UIManager.instance;
        if (players?.currentPlayer is not { } hero || camera is null || ui is null) return false;
        // Only while his controls show: a cutscene or a full-screen panel frames the world its own way.
        if (ui.gpCanvasGroups.Count == 0 || ui.gpCanvasGroups[0] is not { Alpha: > 0.5f }) return false;
        var (r, h) = players.playerState == PlayerManager.Player.robot ? (radius, height) : (1.1f, 1.5f);
        var basePoint = hero.Position;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = basePoint + new Vector3((i & 1) == 0 ? -r : r, (i & 2) == 0 ? 0f : h, (i & 4) == 0 ? -r : r);
            var p = camera.WorldToScreenPoint(corner);
            if (p.Z <= 0.1f) return false;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // The corners of his box stand off his outline: keep the middle of it.
        var size = max - min;
        pixels = new UIRect(min.X + size.X * 0.15f, min.Y + size.Y * 0.05f, size.X * 0.7f, size.Y * 0.9f);
        // A close-up (a lesson's or an attack's camera right on him) is no usual place to keep clear.
        if (pixels.Height > Screen.Height * 0.6f) return false;
        return pixels.Width > 1f && pixels.Height > 1f;
    }
}
