/*
 * Checks the sniper menu's mission screen: the level it opens on, where its strip stands, and how
 * picks change button texts, the shared choice and the play button. Both tests go through Open,
 * then read the handler.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperMissionSelectionTests
{
    /// <summary>
    /// The count must be set before the screen is shown, because the opening selection follows from
    /// it. Mode 0 takes its progress from the field named for the airport.
    /// </summary>
    private static MissionSelectionUIHandler Open(SniperMenuWorld w, int unlocked)
    {
        w.Data.dataContainer.totalLevelsUnlockedAirport = unlocked;
        w.Data.selectedMode = 0;
        w.Sniper.ShowLevelection();
        w.Frames(1);
        return w.Missions(0);
    }

    [Theory]
    [InlineData(3, -500f)]
    [InlineData(1, 0f)]
    public void The_screen_opens_on_the_last_unlocked_level_with_the_strip_under_it(int unlocked, float stripX)
    {
        using var w = new SniperMenuWorld();
        var m = Open(w, unlocked);
        var looks = w.Data.allStaticData!;
        Assert.Equal(stripX, m.rect!.AnchoredPosition.X);
        Assert.Equal(unlocked - 1, m.currentSeletedLevel);
        Assert.Equal(unlocked - 1, w.Data.currentLevelSelected);
        for (var i = 0; i < m.buttonUIHanadler.Length; i++)
        {
            var b = m.buttonUIHanadler[i]!;
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), b.levelName!.Value);
            Assert.Equal(i, b.levelIndex);
            // Selected comes before unlocked: with 3 open, button 2 is selected, 0 and 1 are
            // unlocked, and the rest are locked.
            var word = i == unlocked - 1 ? looks.selectedText : i < unlocked ? looks.unlockedText : looks.lockedText;
            Assert.Equal(word, b.levelStatus!.Value);
        }
        Assert.Equal(m.buttonUIHanadler[unlocked - 1]!.levelData.levelName, m.levelName!.Value);
        Assert.Equal("RANGER", m.selectedGunName!.Value);
    }

    [Fact]
    public void A_locked_pick_takes_the_selected_look_and_the_choice_but_hides_play()
    {
        using var w = new SniperMenuWorld();
        var m = Open(w, 3);
        Assert.True(m.buttonUIHanadler.Length > 4);
        w.Click("Sniper Level 0-4 Button");
        Assert.False(m.playButton!.ActiveSelf);
        Assert.Equal(4, w.Data.currentLevelSelected);
        Assert.Equal(w.Data.allStaticData!.selectedText, m.buttonUIHanadler[4]!.levelStatus!.Value);
        Assert.Equal(w.Data.allStaticData.unlockedText, m.buttonUIHanadler[2]!.levelStatus!.Value);
        w.Click("Sniper Level 0-1 Button");
        Assert.True(m.playButton.ActiveSelf);
        Assert.Equal(1, w.Data.currentLevelSelected);
        // The picked button grows over time, so its scale is read after 0.6 s.
        w.Seconds(0.6f);
        Assert.Equal(1.1f, m.buttonUIHanadler[1]!.Transform.LocalScale.X, 3);
    }
}
