using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

/// <summary>The unlock popup on the menu's bike choice: STATS over the bike opens it, BACK and RIDE IT answer.</summary>
[Collection("World")]
public sealed class UnlockPopupTests
{
    [Fact]
    public void Stats_shows_the_bike_with_its_bars_back_closes_it_empty_and_ride_it_goes_on_to_the_modes()
    {
        using var w = new MenuWorld();
        w.Click(MainMenuScene.PlayName);
        w.Frames(2);
        w.Click(MainMenuScene.CharacterNextName);
        w.Frames(2);
        var popup = EngineObject.FindObjectOfType<UnlockItemManager>()!;
        Assert.False(popup.rootPanel!.ActiveSelf);
        // Pinned over the bike on the stage: right of the screen's middle, in its upper half.
        var stats = GameObject.Find(UnlockPopupBuilder.StatsName)!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(stats.Center.X, 640f, 1280f);
        Assert.InRange(stats.Center.Y, 0f, 400f);

        w.Click(UnlockPopupBuilder.StatsName);
        Assert.True(popup.rootPanel.ActiveInHierarchy && popup.carPanel!.ActiveSelf && popup.allCars[0]!.ActiveSelf);
        Assert.False(popup.robotPanel!.ActiveSelf);
        Assert.Equal(UnlockPopupBuilder.BikeKey, popup.currentItemKey);
        Assert.Equal(UnlockPopupBuilder.BikeStats[0].Value, popup.carFillBarA!.FillAmount, 3);

        w.Click(UnlockPopupBuilder.BackName);
        w.Frames(1);
        Assert.False(popup.rootPanel.ActiveSelf);
        Assert.Equal(0f, popup.carFillBarA.FillAmount);
        Assert.Equal(PanelType.BikeSelection, w.Menu.currentPanel);

        w.Click(UnlockPopupBuilder.StatsName);
        w.Click(UnlockPopupBuilder.RideName);
        w.Frames(1);
        Assert.False(popup.rootPanel.ActiveSelf);
        Assert.Equal(PanelType.ModeSelection, w.Menu.currentPanel);
    }
}
