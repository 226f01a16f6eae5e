
/*
 * Checks how HudCachePolicy chooses, frame by frame, between redrawing the cached HUD picture,
 * reusing it, drawing directly and drawing nothing. Decide remembers earlier frames, so each test
 * makes its own policy and the order of its calls matters.
 */
namespace Zarnik.Engine.Raylib.Tests;

public class HudCachePolicyTests
{
    /// <summary>
    /// Builds a new list on every call, so a Reuse answer shows that commands are compared by
    /// content and not by reference.
    /// </summary>
    private static List<Draw2DCommand> Hud(string coins = "0", float ringAlpha = 0.5f, float clipW = float.PositiveInfinity) =>
    [
        new(Draw2DKind.Rect, 10f, 10f, 200f, 40f, new Color(0f, 0f, 0f, 0.4f)),
        new(Draw2DKind.CircleOutline, 100f, 500f, 200f, 200f, new Color(1f, 1f, 1f, ringAlpha), Thickness: 12f),
        new(Draw2DKind.Text, 20f, 15f, 0f, 0f, Color.White, coins, 24f, ClipW: clipW, ClipH: 100f),
    ];

    [Fact]
    public void StillHud_IsDrawnOnce_ThenShownFromTheCache()
    {
        var policy = new HudCachePolicy();
        Assert.Equal(HudDraw.Redraw, policy.Decide(Hud(), 1280, 720));
        for (int frame = 0; frame < 5; frame++) Assert.Equal(HudDraw.Reuse, policy.Decide(Hud(), 1280, 720));
    }

    /// <summary>
    /// Each row differs from the default HUD at 1280 x 720 in one respect, so a row fails if that
    /// respect is left out of the comparison.
    /// </summary>
    public static TheoryData<List<Draw2DCommand>, int, int> Changes => new()
    {
        { Hud(coins: "500"), 1280, 720 }, // a text
        { Hud(ringAlpha: 0.6f), 1280, 720 }, // a translucent part's alpha
        { Hud(clipW: 300f), 1280, 720 }, // a clip
        { Hud().Take(2).ToList(), 1280, 720 }, // a control gone
        { Hud(), 1920, 1080 }, // the window
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChange_RedrawsThatFrame(List<Draw2DCommand> changed, int width, int height)
    {
        var policy = new HudCachePolicy();
        policy.Decide(Hud(), 1280, 720);
        Assert.Equal(HudDraw.Redraw, policy.Decide(changed, width, height));
        // The changed frame has become the one to compare with, so repeating it needs no redraw.
        Assert.Equal(HudDraw.Reuse, policy.Decide(changed, width, height));
    }

    [Fact]
    public void HudChangingEveryFrame_IsDrawnDirectly_UntilItHoldsStill()
    {
        var policy = new HudCachePolicy();
        // Frame 0 has no cache and frame 1 is a first change, so both redraw. From frame 2 on the
        // HUD has changed twice running, and filling the cache would be wasted.
        var seen = Enumerable.Range(0, 6).Select(i => policy.Decide(Hud(coins: i.ToString()), 1280, 720)).ToList();
        Assert.Equal(new[] { HudDraw.Redraw, HudDraw.Redraw, HudDraw.Direct, HudDraw.Direct, HudDraw.Direct, HudDraw.Direct }, seen);
        // Still again: cached on the first still frame, shown from the cache after.
        Assert.Equal(HudDraw.Redraw, policy.Decide(Hud(coins: "5"), 1280, 720));
        Assert.Equal(HudDraw.Reuse, policy.Decide(Hud(coins: "5"), 1280, 720));
    }

    [Fact]
    public void EmptyHud_DrawsNothing_AndALostCacheIsRedrawn()
    {
        var policy = new HudCachePolicy();
        Assert.Equal(HudDraw.Nothing, policy.Decide([], 1280, 720));
        Assert.Equal(HudDraw.Redraw, policy.Decide(Hud(), 1280, 720));
        policy.Invalidate();
        Assert.Equal(HudDraw.Redraw, policy.Decide(Hud(), 1280, 720));
        Assert.Equal(HudDraw.Reuse, policy.Decide(Hud(), 1280, 720));
    }
}
