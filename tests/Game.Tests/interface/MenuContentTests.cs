/*
 * Checks the menu's settings file and the tips drawn from it: the shipped file must hold usable
 * web addresses and tips, a broken or empty one must still yield them, and the loading screen must
 * show one of them.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class MenuContentTests
{
    [Fact]
    public void The_shipped_menu_settings_hold_web_addresses_and_tips()
    {
        var content = MenuContent.Load(MenuContent.DefaultPath);
        Assert.All(new[] { content.links.storePage, content.links.developerPage, content.links.privacyPolicy },
            a => Assert.True(WebAddress.TryParse(a, out _), a));
        // Assert.All passes on an empty list, so this check has to stand beside it.
        Assert.NotEmpty(content.loadingTips);
        Assert.All(content.loadingTips, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"loadingTips\": []}")]
    public void Unreadable_or_empty_settings_fall_back_to_defaults(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), "zarnik-menu-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        var world = new World(new EngineOptions());
        try
        {
            var content = MenuContent.Load(path);
            Assert.NotEmpty(content.loadingTips);
            Assert.True(WebAddress.TryParse(content.links.privacyPolicy, out _));
        }
        finally
        {
            // Clears the static current world even when an assertion fails, so the next test does
            // not find a dead one.
            world.Shutdown();
            World.Current = null;
            File.Delete(path);
        }
    }

    [Fact]
    public void The_loading_screen_shows_one_of_the_tips_each_time_it_comes_up()
    {
        using var w = new MenuWorld();
        var screen = w.Holder.loadingScreen!;
        var label = screen.GetComponent<LoadingTips>()!.loadingText!;
        screen.SetActive(true);
        // Compares the end of the label only, which leaves room for text before the tip; any tip
        // will do, as the choice may vary.
        Assert.Contains(MenuContent.Shipped.loadingTips, t => label.Value.EndsWith(t, StringComparison.Ordinal));
        screen.SetActive(false);
    }
}
