using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class DeveloperToolsTests
{
    private const int StepsPerSecond = 50;

    [Fact]
    public void Panel_DrawsABUttonPerOperation()
    {
        var world = TestWorlds.Load(_ => TestingPanelBuilder.Build());
        try
        {
            world.Steps(2);
            var list = new DrawList();
            world.FillDrawList(list);
            Assert.Contains(list.Overlay, c => c.Text == "QuestCompleteOW");
        }
        finally { world.Shutdown(); }
    }
}
