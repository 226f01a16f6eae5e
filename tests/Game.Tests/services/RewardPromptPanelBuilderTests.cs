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
            world.LoadScene("B");
            world.RunFrames(3);
            Assert.Same(first, RewardPromptPanel.Instance);
            Assert.Single(EngineObject.FindObjectsOfType<WatchAdsToUnlockSniperMode>(includeInactive: true));
            Assert.Single(EngineObject.FindObjectsOfType<RewardPromptPanel>(includeInactive: true));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
