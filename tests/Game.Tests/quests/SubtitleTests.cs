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
            subtitles.HideSubtitleUI();
            Assert.False(subtitles.subtitleUIParent.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
