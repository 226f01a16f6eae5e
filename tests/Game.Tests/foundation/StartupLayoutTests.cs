/*
 * Opens the startup scenes at several screen sizes, from 4:3 to ultra-wide, and checks the layout
 * by its screen rectangles. Buttons and non-empty texts must lie inside the screen, and no two
 * buttons may overlap.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class StartupLayoutTests
{
    [Theory]
    [InlineData("UserConsent", 1024, 768)]
    [InlineData("UserConsent", 1280, 720)]
    [InlineData("UserConsent", 2560, 1080)]
    [InlineData("MainMenu", 1024, 768)]
    [InlineData("MainMenu", 1920, 1080)]
    [InlineData("MainMenu", 2560, 1080)]
    [InlineData("Splash", 1024, 768)]
    public void Every_control_and_text_fits_on_screen_and_no_two_controls_overlap(string scene, int width, int height)
    {
        var world = StartupWorlds.Game(scene, new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        try
        {
            world.RunFrames(1);
            var screen = new UIRect(0f, 0f, width, height);
            var buttons = EngineObject.FindObjectsOfType<Button>().Select(b => b.GetComponent<RectTransform>()!.ScreenRect).ToList();
            var texts = EngineObject.FindObjectsOfType<Text>().Where(t => t.Value.Length > 0).Select(t => t.RectTransform!.ScreenRect);
            Assert.All(buttons.Concat(texts), r => Assert.True(Inside(screen, r), $"{r} leaves the {width}x{height} screen"));
            // Starting j after i compares each pair once and never a button with itself.
            for (var i = 0; i < buttons.Count; i++)
                for (var j = i + 1; j < buttons.Count; j++)
                    Assert.False(Overlap(buttons[i], buttons[j]), $"{buttons[i]} overlaps {buttons[j]}");
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps rounding in the layout from failing a control that
    /// touches the edge.
    /// </summary>
    private static bool Inside(UIRect outer, UIRect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The comparisons are strict, so buttons that only share an edge, one ending at x = 100 and
    /// the next starting there, don't overlap.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
