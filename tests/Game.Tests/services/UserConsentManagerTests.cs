/*
 * Tests the consent screen's stored answer and its timed move to the next scene, using a bare
 * World with its own scene list. The constructor registers the scenes, and loading one that uses
 * BuildWithManager fills the manager, panel and background fields, so these are null until a test
 * loads a scene. Timing is checked by running the world to just before and just after a deadline,
 * then reading the active scene and its LoadTime.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class UserConsentManagerTests : IDisposable
{
    private const string Other = "Options";
    private readonly World world = new(new EngineOptions());
    private UserConsentManager manager = null!;
    private GameObject panel = null!;
    private GameObject background = null!;

    public UserConsentManagerTests()
    {
        world.Scenes.Register(ZKConstants.CONSENT_SCENE_NAME, BuildWithManager);
        world.Scenes.Register("Next", _ => new GameObject("next"));
        world.Scenes.Register(Other, BuildWithManager);
        // Gives the Options scene a successor too, so the test that nothing loads does not pass
        // merely for want of a next scene.
        world.Scenes.Register("AfterOther", _ => { });
    }

    private void BuildWithManager(Scene scene)
    {
        background = new GameObject("Background");
        panel = new GameObject("TermsPanel");
        // Starts hidden, so finding it active later proves the manager opened it.
        panel.SetActive(false);
        manager = new GameObject("Consent").AddComponent<UserConsentManager>();
        manager.TermsPanel = panel;
        manager.Background = background;
    }

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so each case
    /// gets its own world.
    /// </summary>
    public void Dispose() => world.Shutdown();

    private Scene Active => world.ActiveScene!;

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void With_no_answer_the_next_scene_loads_after_5_s_and_only_an_earlier_answer_counts(int? stored, int expected)
    {
        // A null case leaves the key absent, which differs from a stored 0.
        if (stored is { } s) world.Prefs.SetInt("userConsent", s);
        world.LoadSceneNow(ZKConstants.CONSENT_SCENE_NAME);
        // The default of -1 tells a missing key from a stored 0, so the null case proves that 0
        // was really written on load.
        Assert.Equal(expected, world.Prefs.GetInt("userConsent", -1));
        Assert.Equal(1, world.Prefs.GetInt("TermsShown"));

        world.RunFrames(1);
        Assert.True(panel.ActiveSelf);
        // The field stays false even when 1 was stored earlier; it reflects an answer given on
        // this screen.
        Assert.False(manager.userConsent);

        // About 4.8 s have passed, so the consent scene is still up; the next 0.3 s crosses the 5
        // s mark.
        world.RunSeconds(4.8f);
        Assert.Equal(ZKConstants.CONSENT_SCENE_NAME, Active.Name);
        world.RunSeconds(0.3f);
        Assert.Equal("Next", Active.Name);
        // The tolerance of 0.07 s leaves room for the load landing on a frame slightly off the
        // exact time.
        Assert.Equal(5.0, Active.LoadTime, 0.07);
        Assert.Equal(expected, world.Prefs.GetInt("userConsent"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_answer_at_1_s_is_stored_and_moves_on_3_s_later(bool yes, int expected)
    {
        world.LoadSceneNow(ZKConstants.CONSENT_SCENE_NAME);
        world.RunSeconds(1f);

        if (yes) manager.OnClickYes();
        else manager.OnClickNo();

        Assert.Equal(expected, world.Prefs.GetInt("userConsent"));
        Assert.Equal(1, world.Prefs.GetInt("TermsShown"));
        Assert.Equal(yes, manager.userConsent);
        Assert.False(panel.ActiveSelf);

        // An answer at 1 s plus the 3 s delay gives a load at 4 s, and the run stops at about 4.3
        // s.
        world.RunSeconds(3.3f);
        var next = Active;
        Assert.Equal("Next", next.Name);
        Assert.Equal(4.0, next.LoadTime, 0.07);
        // The 5 s call died with the consent scene: nothing loads again.
        world.RunSeconds(3f);
        // The clock is now near 7.3 s, well past 5 s. Comparing the instance, not the name, would
        // also catch a reload of the same scene.
        Assert.Same(next, Active);
        Assert.Equal(expected, world.Prefs.GetInt("userConsent"));
    }

    [Fact]
    public void In_another_scene_an_answer_is_stored_and_nothing_loads()
    {
        world.LoadSceneNow(Other);
        var scene = Active;
        // Opened by hand here; the manager hides the background but must leave the panel open.
        panel.SetActive(true);
        world.RunFrames(1);
        Assert.False(background.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        manager.OnClickYes();
        Assert.Equal(1, world.Prefs.GetInt("userConsent"));
        world.RunSeconds(2f);
        manager.OnClickNo();
        // 7 s outlasts both the 3 s delay after an answer and the 5 s wait without one.
        world.RunSeconds(7f);

        Assert.Same(scene, Active);
        // The later No replaces the stored 1 with 0.
        Assert.Equal(0, world.Prefs.GetInt("userConsent"));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_page()
    {
        world.LoadSceneNow(Other);
        // Set after loading, so the button must use the field's value at the time of the click.
        manager.privacyPolicyUrl = "https://zarnik.example/privacy-v2";

        manager.OpenPolcyLink();

        Assert.Equal(["https://zarnik.example/privacy-v2"], world.OpenedUrls);
    }
}
