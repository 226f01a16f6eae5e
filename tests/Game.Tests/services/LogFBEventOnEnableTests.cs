/*
 * Checks that enabling an object with LogFBEventOnEnable sends one event named after the current
 * game mode: CS_ST_CM for CAREER, CS_ST_OW for the other three modes tried. Ten frames run before
 * the first enabling, because analytics drops events until its check has completed.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class LogFBEventOnEnableTests
{
    [Theory]
    [InlineData(CurrentMode.CAREER, "CS_ST_CM")]
    [InlineData(CurrentMode.OPENWORLD, "CS_ST_OW")]
    [InlineData(CurrentMode.SNIPER, "CS_ST_OW")]
    [InlineData(CurrentMode.BOSS, "CS_ST_OW")]
    public void Logs_the_mode_suffixed_name_once_per_enabling(CurrentMode mode, string expected)
    {
        GameObject cutscene = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>().currentGameMode = mode;
            cutscene = new GameObject("cutscene");
            cutscene.AddComponent<LogFBEventOnEnable>();
            cutscene.SetActive(false);
        });
        try
        {
            world.RunFrames(10);
            var service = (LocalAnalyticsService)world.Services.Analytics;

            cutscene.SetActive(true);
            world.RunFrames(3);
            Assert.Equal([AnalyticsNames.EventLogin, expected], service.EventNames);

            cutscene.SetActive(false);
            // Off and on again with no frame between still counts as a new enabling, so the name
            // is sent a second time.
            cutscene.SetActive(true);
            world.RunFrames(3);
            Assert.Equal([AnalyticsNames.EventLogin, expected, expected], service.EventNames);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
