/*
 * Checks what the player sees of an ad: the countdown, close button and hint of the full-screen
 * ad, and the place and size of the top banner strip. Each test shows an ad on the simulated
 * network of AdsFixture, steps frames and looks the views up by object name.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class AdViewsTests
{
    private static string Countdown(AdsFixture fx) => fx.World.FindAnyByName("Ad Countdown Caption")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// FindAnyByName returns inactive objects too, so a hidden view gives false here and only a
    /// missing one fails.
    /// </summary>
    private static bool Active(AdsFixture fx, string name) => fx.World.FindAnyByName(name)!.ActiveInHierarchy;

    [Theory]
    [InlineData(true, "Reward in 8", "Reward in 5")]
    [InlineData(false, "Close in 5", null)]
    public void The_screen_counts_down_and_offers_the_close_button_when_the_ad_allows(bool rewarded, string atStart, string? whenClosable)
    {
        // Keeps the ad on screen after its time is up, so that the close button can be checked and
        // pressed.
        using var fx = new AdsFixture(c => c.autoClose = false);
        fx.Ready();
        if (rewarded) BrenvikAdsHelperClass.ShowRewardedVideo();
        else BrenvikAdsHelperClass.ShowVideoAd();
        fx.Frames(1);
        Assert.True(Active(fx, "Ad Screen"));
        Assert.Equal(atStart, Countdown(fx));
        Assert.False(Active(fx, AdScreenView.CloseButtonName));

        // After 3.1 of its 8 seconds the rewarded ad has 4.9 left, shown as 5, and can already be
        // closed. The other ad gets its button only after its 5 seconds, when the countdown is
        // gone.
        fx.Seconds(rewarded ? 3.1f : 5.1f);
        Assert.True(Active(fx, AdScreenView.CloseButtonName));
        Assert.Equal(whenClosable is not null, Active(fx, "Ad Countdown"));
        if (whenClosable is not null) Assert.Equal(whenClosable, Countdown(fx));
        Assert.Equal(rewarded, Active(fx, "Ad Close Hint"));
        Assert.Equal(0f, Time.TimeScale);

        fx.World.FindAnyByName(AdScreenView.CloseButtonName)!.GetComponent<Button>()!.ScriptClick();
        fx.Frames(1);
        Assert.False(Active(fx, "Ad Screen"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_top_banner_is_drawn_as_a_strip_across_the_top_of_the_window()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        CustomAdsManager.ShowBannerAd();
        fx.Frames(3);

        var strip = fx.World.FindAnyByName("Banner Strip")!.GetComponent<RectTransform>()!;
        Assert.True(strip.GameObject.ActiveInHierarchy);
        var rect = strip.ScreenRect;
        Assert.Equal(0f, rect.Y, 1);
        Assert.Equal(0f, rect.X, 1);
        // This comes to about 70.67 px, compared to one decimal place.
        Assert.Equal(fx.World.ScreenWidth, rect.Width, 1);
        // The anchored adaptive strip for a 960 dp wide screen is 53 dp high; 720 px for 540 dp.
        Assert.Equal(53f * 720f / 540f, rect.Height, 1);
    }
}
