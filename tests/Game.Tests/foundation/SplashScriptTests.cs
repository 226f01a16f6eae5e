/*
 * Follows the splash screen from its first frame until the menu has loaded, at a fixed frame
 * length, and checks when its texts and its progress bar change. The first test samples the screen
 * after every frame and notes the time of each change, then compares those times with the expected
 * schedule. The second stops game time and checks that the bar stops with it.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class SplashScriptTests
{
    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 10f)]
    public void The_bar_fills_in_eight_seconds_on_the_first_open_and_ten_later_under_three_timed_texts(bool openedBefore, float fill)
    {
        var world = StartupWorlds.Game(SceneCatalog.SplashSceneName, before: () =>
        {
            // Written before the world starts, so the splash already finds it when it chooses
            // between 8 and 10 seconds.
            if (openedBefore) Prefs.SetInt(SplashScript.FirstOpenKey, 1);
        });
        try
        {
            world.StubGameplayScenes();
            var splash = StartupWorlds.Find<SplashScript>();
            var status = splash.timepassStrings!;
            var shown = new List<(string text, double at)>();
            double? fullAt = null, leftAt = null;
            var devices = new DeviceSnapshot();
            // The frame limit keeps a splash that never leaves from looping for ever; leftAt then
            // stays null and the test fails.
            for (var i = 0; i < 12 * 30 && leftAt is null; i++)
            {
                world.RunFrame(StartupWorlds.Frame, devices);
                var now = world.Clock.FrameTime;
                // Only a change of text is noted, with the time of the frame in which it was first
                // seen.
                if (shown.Count == 0 || shown[^1].text != status.Value) shown.Add((status.Value, now));
                if (fullAt is null && splash.sld!.Value == 100f) fullAt = now;
                if (world.ActiveScene?.Name != SceneCatalog.SplashSceneName) leftAt = now;
            }

            // On the first open the third line is due in the very frame the bar fills; "ZARNIK START" has the last word.
            var texts = shown.Select(s => s.text).ToList();
            Assert.Equal(["INITIALIZING ZARNIK RADIO", "EMERGENCY DISPATCHERS TAKING SEATS"], texts.Take(2));
            Assert.Equal("ZARNIK START", texts[^1]);
            // After an earlier open the bar takes 10 seconds, so the line due at 8 seconds has
            // time to show and the count is certain.
            if (openedBefore) Assert.Equal(4, texts.Count);
            Assert.InRange(shown[0].at, 0.0, 0.04);
            // A timed event is seen at most one frame late, which 0.04 s allows for; the 0.001
            // absorbs rounding.
            Assert.InRange(shown[1].at, 4.0 - 0.001, 4.04);
            if (texts.Count == 4)
            {
                Assert.Equal("MOBILISING ROPE WARRIORS", texts[2]);
                Assert.InRange(shown[2].at, 8.0 - 0.001, 8.04);
            }
            Assert.InRange(fullAt!.Value, fill - 0.001, fill + 0.04);
            // The change starts the frame after the bar is full and the menu is up a few frames later.
            Assert.InRange(shown[^1].at - fullAt.Value, 0.03, 0.04);
            Assert.InRange(leftAt!.Value - fullAt.Value, 0.03, 0.2);
            Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, world.ActiveScene!.Name);
            Assert.Equal(1, Prefs.GetInt(SplashScript.FirstOpenKey));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Game_time_drives_the_splash_and_the_percentage_follows_the_bar()
    {
        var world = StartupWorlds.Game(SceneCatalog.SplashSceneName);
        try
        {
            var splash = StartupWorlds.Find<SplashScript>();
            world.RunFrames(30);
            world.Clock.TimeScale = 0f; // nothing resets it once the splash has started
            var frozen = splash.sld!.Value;
            world.RunFrames(60);
            Assert.Equal(frozen, splash.sld.Value);
            // The label is the rounded bar value, so 12.4 would read "12 %".
            Assert.Equal(Mathf.RoundToInt(frozen) + " %", splash.loadingTextPercentage!.Value);
            Assert.False(splash.loadingNextScene);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
