/*
 * Checks what RewardPromptPanelBuilder.Create leaves behind when two scenes run it, and which
 * pictogram the prompt shows. Each test builds a bare World without RewardFixture, registers
 * scenes holding only the builder's output, and shuts that world down in finally, even when an
 * assertion fails.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public class RewardPromptPanelBuilderTests
{
    [Fact]
    public void A_later_scene_reuses_the_one_panel_and_builds_no_second_gate_or_buttons()
    {
        var world = new World();
        world.Scenes.Register("A", _ => RewardPromptPanelBuilder.Create());
        world.Scenes.Register("B", _ => RewardPromptPanelBuilder.Create());
        try
        {
            world.LoadSceneNow("A");
            var first = RewardPromptPanel.Instance;
            // Unlike LoadSceneNow above, this load is followed by frames, so the scene change has
            // settled before the panels are counted.
            world.LoadScene("B");
            world.RunFrames(3);
            Assert.Same(first, RewardPromptPanel.Instance);
            // Inactive objects are included because a duplicate that was hidden rather than
            // destroyed would otherwise escape the count.
            Assert.Single(EngineObject.FindObjectsOfType<WatchAdsToUnlockSniperMode>(includeInactive: true));
            Assert.Single(EngineObject.FindObjectsOfType<RewardPromptPanel>(includeInactive: true));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void The_picture_shows_what_the_video_is_for_and_keeps_it_for_a_prompt_without_a_type()
    {
        var world = new World();
        world.Scenes.Register("A", _ => RewardPromptPanelBuilder.Create());
        try
        {
            world.LoadSceneNow("A");
            var panel = RewardPromptPanel.Instance!;
            var icon = EngineObject.FindObjectsOfType<YVK.ControlIcon>(includeInactive: true).Single(i => i.GameObject.Name == "Reward Prompt Pictogram");
            panel.watchAdsToUnlockScript!.EnableMPrompt();
            Assert.Equal(YVK.ControlIconKind.Crosshair, icon.Kind);
            // Opened again while it is up.
            panel.watchAdsToUnlockScript.EnableSTPrompt();
            Assert.Equal(YVK.ControlIconKind.ArrowRight, icon.Kind);
            // NONE has no pictogram of its own, so the arrow from the tutorial prompt stays, even
            // though a sprite is passed in.
            panel.EnablePrompt("DONE", "", Sprite.Circle, RewardPromptType.NONE, false, false);
            Assert.Equal(YVK.ControlIconKind.ArrowRight, icon.Kind);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
