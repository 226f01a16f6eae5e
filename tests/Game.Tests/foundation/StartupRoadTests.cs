/*
 * Walks the startup scenes the way a player would, from consent through the splash to the menu and
 * on into each game mode. The preferences are set before the world starts, because startup reads
 * them and may wipe them. The tests then click buttons by name, run frames in between, and check
 * the active scene, the stored answers and the time each stage took.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class StartupRoadTests
{
    [Fact]
    public void The_version_wipe_runs_first_so_the_consent_answer_of_this_run_survives_it()
    {
        var world = StartupWorlds.Game(ZKConstants.CONSENT_SCENE_NAME, new EngineOptions { AppVersion = "2.0" }, before: () =>
        {
            // A stored version that differs from the app's 2.0 sets off the wipe, and the coins
            // falling from 300 to 0 prove that it ran.
            Prefs.SetString(DeletePreviousData.VersionKey, "1.9");
            Prefs.SetInt("CurrentCoins", 300);
        });
        try
        {
            Assert.Equal(0, Prefs.GetInt("CurrentCoins"));
            Assert.Equal("2.0", Prefs.GetString(DeletePreviousData.VersionKey));
            // This mark is written during the same startup. It would read 0 if the wipe came after
            // it.
            Assert.Equal(1, Prefs.GetInt("TermsShown"));
            Assert.Equal(30, Application.TargetFrameRate);
            Assert.Equal(Zarnik.Engine.Screen.NeverSleep, Zarnik.Engine.Screen.SleepTimeout);

            world.RunFrames(10);
            Assert.True(GameObject.Find("Agree Button")!.GetComponent<Button>()!.ScriptClick());
            world.RunFrames(2);
            Assert.Equal(1, Prefs.GetInt("userConsent"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Without_an_answer_the_road_runs_from_consent_through_the_splash_to_the_menu()
    {
        var world = StartupWorlds.Game(ZKConstants.CONSENT_SCENE_NAME);
        try
        {
            Assert.True(GameObject.Find("TermsPanel")!.ActiveInHierarchy);
            // RunUntil gives back a number of frames, so multiplying by the frame length turns it
            // into seconds. Left unanswered, the consent scene moves on after about 5 seconds.
            var splashAt = world.RunUntil(() => SceneManager.ActiveSceneName == SceneCatalog.SplashSceneName, 6f);
            Assert.InRange(splashAt * StartupWorlds.Frame, 4.99f, 5.1f);
            // Counted from the arrival at the splash, not from the start. The 8 seconds are the
            // fill time of a first open.
            var menuAfter = world.RunUntil(() => SceneManager.ActiveSceneName == ZKConstants.MAINMENU_SCENE_NAME, 9f);
            Assert.InRange(menuAfter * StartupWorlds.Frame, 8f, 8.2f);
            Assert.True(GameObject.Find(MainMenuScene.MainPanelName)!.ActiveInHierarchy);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Without the finished tutorial, the open world and boss roads lead to the tutorial scene
    /// instead of their own, while the mode is still set as chosen. The last number is the wait
    /// between the full loading bar and the load.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Open World Entry", "Mode Play Button" }, CurrentMode.OPENWORLD, true, "GamePlay", 0.5f)]
    [InlineData(new[] { "Open World Entry", "Mode Play Button" }, CurrentMode.OPENWORLD, false, "TutorialOpenWorld", 0.5f)]
    [InlineData(new[] { "Career Entry", "Mode Play Button", "Level Play Button" }, CurrentMode.CAREER, true, "GamePlay", 1f)]
    [InlineData(new[] { "Boss Entry", "Mode Play Button", "Boss Play Button" }, CurrentMode.BOSS, true, "BossMode ZK", 1f)]
    [InlineData(new[] { "Boss Entry", "Mode Play Button", "Boss Play Button" }, CurrentMode.BOSS, false, "TutorialOpenWorld", 1f)]
    [InlineData(new[] { "Sniper Entry", "Mode Play Button", "Sniper Level Play Button" }, CurrentMode.SNIPER, true, "GameplaySniper", 0f)]
    public void Each_mode_road_sets_its_mode_shows_the_loading_screen_and_loads_once_it_is_full(
        string[] clicks, CurrentMode? mode, bool tutorialDone, string scene, float delayAfterFill)
    {
        var world = StartupWorlds.Game(ZKConstants.MAINMENU_SCENE_NAME, before: () =>
        {
            if (tutorialDone) Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, 1);
            // Set for every row, though only the sniper road depends on it.
            Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1);
        });
        try
        {
            world.StubGameplayScenes();
            var manager = GlobalGameManager.Instance!;
            var loads = new List<string>();
            // Subscribed once the menu is up, so the list holds only what the clicks cause to
            // load.
            world.SceneLoaded += s => loads.Add(s.Name);
            world.RunFrames(2);
            if (mode is not null)
            {
                // The player's way to the modes: PLAY, then NEXT past the robot and the bike.
                foreach (var name in new[] { MainMenuScene.PlayName, MainMenuScene.CharacterNextName, MainMenuScene.BikeNextName })
                {
                    Assert.True(GameObject.Find(name)!.GetComponent<Button>()!.ScriptClick(), name);
                    world.RunFrames(2);
                }
            }
            var before = manager.currentGameMode;
            foreach (var name in clicks)
            {
                // ScriptClick reports whether the click was taken, so a button that refuses it
                // fails the test under its own name.
                Assert.True(GameObject.Find(name)!.GetComponent<Button>()!.ScriptClick(), name);
                world.RunFrames(1);
            }
            Assert.Equal(mode ?? before, manager.currentGameMode);
            Assert.True(GameObject.Find(LoadingScreenBuilder.ObjectName)!.ActiveInHierarchy);

            var frames = world.RunUntil(() => loads.Count > 0, 4f);
            // The time is the bar's fill plus the row's wait, so a career load comes a second
            // later than a sniper load. One frame has already run since the last click, which is
            // why the range starts a little below the sum.
            var expected = LoadingScreenBuilder.DefaultFillTime + delayAfterFill;
            Assert.InRange(frames * StartupWorlds.Frame, expected - 0.1f, expected + 0.25f);
            // The extra frames give a second load the chance to show up; the list must still hold
            // exactly one scene.
            world.RunFrames(30);
            Assert.Equal([scene], loads);
            // The destination shows itself: the persistent loading screen is down once the scene is in.
            Assert.False(PermenentUIPanelHandler.Instance!.loadingScreen!.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
