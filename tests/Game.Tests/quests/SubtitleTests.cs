/*
 * Checks when the subtitle line is hidden and when it comes back. One test builds a bare subtitle
 * object and a panel carrying DisableSubtitlesUIOnEnable, then toggles the panel with and without
 * a line showing; the other loads the gameplay scene and lets a quest line displace a subtitle.
 * Both shut their world down in a finally block, so a failed assertion still ends it.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class SubtitleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_hides_the_subtitle_while_it_shows_and_brings_it_back_only_if_it_was_showing(bool subtitleShown)
    {
        SubtitlesScript subtitles = null!;
        GameObject panel = null!;
        var world = TestWorlds.Load(_ =>
        {
            subtitles = new GameObject("Subtitles").AddComponent<SubtitlesScript>();
            subtitles.subtitleUIParent = new GameObject("Line", subtitles.Transform);
            subtitles.subtitleText = subtitles.subtitleUIParent.AddComponent<Text>();
            subtitles.subtitleUIParent.SetActive(false);
            panel = new GameObject("Panel");
            // The panel is switched off before the component is added, so its first activation is
            // the test's own, made after the subtitle has been set.
            panel.SetActive(false);
            panel.AddComponent<DisableSubtitlesUIOnEnable>().enableSubtitlesOnDisable = true;
        });
        try
        {
            if (subtitleShown) subtitles.ShowSubtitle("Follow me.");
            panel.SetActive(true);
            Assert.False(subtitles.subtitleUIParent!.ActiveSelf);
            panel.SetActive(false);
            Assert.Equal(subtitleShown, subtitles.subtitleUIParent.ActiveSelf);
            Assert.Equal(subtitleShown ? "Follow me." : string.Empty, subtitles.subtitleText!.Value);
            // With true the line is visible again by now, so this shows that an explicit hide
            // works after a restore; with false it must simply stay hidden.
            subtitles.HideSubtitleUI();
            Assert.False(subtitles.subtitleUIParent.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void In_the_city_a_quest_line_takes_the_last_subtitle_away()
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // The condition is never true, so the call runs for its full second before the scene's
            // instances are read.
            world.StepUntil(() => false, 1f);
            var subtitles = SubtitlesScript.instance!;
            subtitles.ShowSubtitle("Follow me.");
            Assert.True(subtitles.subtitleUIParent!.ActiveInHierarchy);
            QuestManagerScript.instance!.EnablePlayerDialogue("Reach the location.");
            world.StepUntil(() => false, 0.5f);
            Assert.True(QuestManagerScript.instance.questUI.dialogueParent!.ActiveSelf);
            Assert.False(subtitles.subtitleUIParent.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
