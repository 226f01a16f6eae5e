/*
 * Steps LoadGPOnTutorialComplete through its whole ending with an interstitial ready and scaled
 * time stopped, sampling the label after each second to check the countdown text, the ad overlay
 * and the gameplay scene load in that order.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Services;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The end of the tutorial with an interstitial ready: a three-second countdown, the ad, then the city.</summary>
[Collection("World")]
public sealed class TutorialAdCountdownTests
{
    [Fact]
    public void With_an_ad_ready_the_countdown_reads_three_two_one_then_shows_the_ad_and_loads_even_while_paused()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
        fx.World.Scenes.Register(ZKConstants.GAMEPLAY_SCENE_NAME, _ => { });
        var loader = new GameObject("Loader").AddComponent<LoadGPOnTutorialComplete>();
        var text = new GameObject("Ad Text").AddComponent<Text>();
        text.GameObject.SetActive(false);
        loader.showingAdText = text;
        Time.TimeScale = 0f;
        try
        {
            loader.ShowAdRoutine();
            var seen = new List<string> { text.Value };
            for (var i = 0; i < 3; i++)
            {
                // A hair over one second per sample puts each reading just past the tick; with the
                // one taken before the loop, that makes four texts.
                fx.Seconds(1.01f);
                seen.Add(text.Value);
            }
            Assert.True(text.GameObject.ActiveSelf);
            Assert.Equal(["SHOWING AD IN: 3", "SHOWING AD IN: 2", "SHOWING AD IN: 1", "SHOWING AD"], seen);
            Assert.NotNull(fx.Ads.Overlay);
            fx.Seconds(0.6f);
            Assert.Equal(ZKConstants.GAMEPLAY_SCENE_NAME, fx.World.ActiveScene?.Name);
        }
        finally
        {
            // TimeScale is static, so a failed assertion must not leave it at zero for later tests
            // in the collection.
            Time.TimeScale = 1f;
        }
    }
}
