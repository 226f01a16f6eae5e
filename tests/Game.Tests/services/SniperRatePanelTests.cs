/*
 * Plays a sniper level to its complete screen and checks that the rate panel appears, closes
 * through its Later button and does not return.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Modes;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public class SniperRatePanelTests
{
    [Fact]
    public void The_fifth_levels_complete_screen_brings_the_scenes_rate_panel_once()
    {
        // Levels count from zero, so index 4 is the fifth.
        using var s = SniperWorld.Start(0, 4);
        var panel = s.Screens.rateUS!;
        Assert.Equal(SniperRatePanelBuilder.PanelName, panel.Name);
        s.Screens.LevelComplete(4);
        s.World.RunSeconds(2f, 1f / 30f);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(RateUsPanelGamePlay.ShownKey));
        panel.Transform.Find(SniperRatePanelBuilder.PanelName + " Card/" + SniperRatePanelBuilder.PanelName + " Later Button")!
            .GameObject.GetComponent<Zarnik.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.False(panel.ActiveSelf);
        // Calling this again stands in for another complete screen; the panel must stay hidden.
        s.Screens.ShowLevelCompelteAfterDelay();
        Assert.False(panel.ActiveSelf);
    }
}
