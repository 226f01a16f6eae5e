/*
 * Runs the real intro scene headless and checks its ways out: skipped early, watched to the end,
 * or skipped by a player who has seen it. Intro.Start loads the scene into a world with its own
 * temporary data folder, the tests move time on with Seconds, and the results are read from the
 * analytics event names, the active scene and the saved flag. The scripts are reached through
 * static instances, so they belong to whichever world was loaded last.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Quests;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel, which matters here because the
/// scene's managers and preferences are reached through statics.
/// </summary>
[Collection("World")]
public sealed class IntroCutsceneTests
{
    private sealed class Intro : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("intro").FullName;
        public World World = null!;

        public static Intro Start(bool seen = false)
        {
            var i = new Intro();
            i.World = new World(new EngineOptions { Headless = true, DataFolder = i.Folder });
            GameSetup.Install(i.World);
            i.World.LoadSceneNow(ZKConstants.INTRO_SCENE_NAME);
            i.World.RunFrames(1);
            // The first load brings up GlobalGameManager, whose settings are needed here. With the
            // skip allowed and the flag stored, the scene is loaded again so that it starts as a
            // seen intro.
            if (seen)
            {
                GlobalGameManager.Instance!.rVideoSettings.canSkipIntroCutscene = true;
                Prefs.SetInt(ZKConstants.INTRO_CS_SHOWN, 1);
                i.World.LoadSceneNow(ZKConstants.INTRO_SCENE_NAME);
                i.World.RunFrames(1);
            }
            return i;
        }

        public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

        /// <summary>
        /// Time is turned into whole frames at 30 a second: 10.2 s becomes 306 frames, 4.5 s
        /// becomes 135.
        /// </summary>
        public void Seconds(float s) => World.RunFrames((int)MathF.Round(s * 30f));

        public void Dispose()
        {
            // The world goes down before its data folder is deleted, so nothing is still running
            // on the folder.
            World.Shutdown();
            Directory.Delete(Folder, true);
        }
    }

    [Fact]
    public void A_skip_at_five_seconds_marks_the_intro_seen_and_reaches_the_menu_before_the_start_is_logged()
    {
        using var i = Intro.Start();
        i.Seconds(5f);
        // The rewarded skip goes with the loading screen that comes up.
        RewardPromptPanel.Instance!.skipCSBtn!.SetActive(true);
        IntroCutsceneScript.Instance!.LoadTutorialWithoutRewarded();
        Assert.False(RewardPromptPanel.Instance.skipCSBtn.ActiveSelf);
        i.Seconds(2f);
        Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, SceneManager.ActiveSceneName);
        Assert.Contains("CS_C_OW", i.Events);
        // The start event is in the log at 10.2 s in the watched run, so a skip at 5 s has to
        // leave without it.
        Assert.DoesNotContain("CS_S_OW", i.Events);
        Assert.Equal(1, Prefs.GetInt(ZKConstants.INTRO_CS_SHOWN));
        Assert.False(RewardPromptPanel.Instance!.skipCSFreeBtn!.ActiveSelf);
    }

    [Fact]
    public void Watched_to_the_end_it_logs_every_thirty_seconds_after_ten_and_leaves_without_the_flag()
    {
        using var i = Intro.Start();
        var player = IntroCutsceneScript.Instance!.cutsceneTimeline!;
        i.Seconds(10.2f);
        Assert.Contains("CS_S_OW", i.Events);
        Assert.DoesNotContain("MCS_30", i.Events);
        i.Seconds(30f);
        Assert.Contains("MCS_30", i.Events);
        Assert.True(player.IsPlaying);
        // The watch time is now 10.2 + 30 + 21 = 61.2 s. The story has ended by then, before a 60
        // s mark counted from the tenth second could come at about 70 s.
        i.Seconds(21f);
        Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, SceneManager.ActiveSceneName);
        Assert.DoesNotContain("MCS_60", i.Events);
        Assert.DoesNotContain("CS_C_OW", i.Events);
        Assert.Equal(0, Prefs.GetInt(ZKConstants.INTRO_CS_SHOWN));
    }

    [Fact]
    public void Each_shot_s_own_camera_has_the_view_through_its_window()
    {
        using var i = Intro.Start();
        var seen = new List<string>();
        foreach (var at in new[] { 4f, 13f, 22f, 31f, 39f, 48f, 56f })
        {
            // Seconds takes a duration, so the clock's present time is subtracted from the wanted
            // moment. Rounding and the frame already run by Start therefore do not add up from
            // shot to shot.
            i.Seconds(at - (float)i.World.Clock.FrameTime);
            seen.Add(Camera.Main?.GameObject.Name ?? "none");
        }
        Assert.Equal(["City Dawn", "Gang Van", "Rooftop", "Waking", "Leap", "Glide", "Title"], seen);
    }

    [Fact]
    public void A_seen_intro_offers_the_plain_skip_after_five_seconds_and_the_prompt_pauses_the_story()
    {
        using var i = Intro.Start(seen: true);
        var panel = RewardPromptPanel.Instance!;
        i.Seconds(4.5f);
        Assert.False(panel.skipCSFreeBtn!.ActiveSelf);
        i.Seconds(1f);
        Assert.True(panel.skipCSFreeBtn.ActiveSelf);

        var script = IntroCutsceneScript.Instance!;
        script.PauseTimeLine(true);
        // The time is read after the pause and compared exactly: 60 more frames must not move the
        // timeline at all.
        var at = script.cutsceneTimeline!.CurrentTime;
        i.Seconds(2f);
        Assert.Equal(at, script.cutsceneTimeline.CurrentTime);
        script.PauseTimeLine(false);

        panel.skipCSFreeBtn.GetComponent<Button>()!.ScriptClick();
        i.Seconds(2f);
        Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, SceneManager.ActiveSceneName);
        Assert.Contains("CS_C_OW", i.Events);
    }
}
