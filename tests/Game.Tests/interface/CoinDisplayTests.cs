/*
 * Checks how the coin displays follow the stored balance, either by counting up or by jumping to
 * it. The nested Coins class builds a world with the game manager and two displays, and addToCoins
 * stores the new balance and passes it to the displays that are shown. The tests then run frames
 * and compare the text with the balance. Each fixture is disposed at the end of its test, which
 * shuts its world down and clears the current one.
 */
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class CoinDisplayTests
{
    private const float Frame = 1f / 30f;

    // The manager, the persistent holder's display and a second display (the shop's or the gameplay HUD's).
    private sealed class Coins : IDisposable
    {
        /// <summary>
        /// The balance is stored before the scene loads, so the displays find it when they start.
        /// Menu is read from the static holder instance, which exists only after the load.
        /// </summary>
        public Coins(int balance)
        {
            World = new World(new EngineOptions());
            World.Scenes.Register("S", _ =>
            {
                Manager = new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
                var holder = new GameObject("Holder").AddComponent<PermenentUIPanelHandler>();
                holder.hud = Display("Menu Coins");
                Other = Display("Shop Coins");
            });
            World.Prefs.SetInt(ZKConstants.COINS_PREF, balance);
            World.LoadSceneNow("S");
            World.RunFrames(1, Frame);
            Menu = PermenentUIPanelHandler.Instance!.hud!;
        }

        public World World { get; }

        public GlobalGameManager Manager { get; private set; } = null!;

        public HudPanelHandler Menu { get; }

        public HudPanelHandler Other { get; private set; } = null!;

        private static HudPanelHandler Display(string name)
        {
            var go = new GameObject(name);
            go.AddComponent<RectTransform>();
            var hud = go.AddComponent<HudPanelHandler>();
            hud.coinText = go.AddComponent<Text>();
            var swell = go.AddComponent<UITweenAnimation>();
            swell.Kind = UITweenAnimationKind.Pulse;
            // The swell starts switched off, so if it is playing later, a reward has started it.
            swell.Enabled = false;
            hud.coinsAnimator = swell;
            return hud;
        }

        /// <summary>
        /// Parsing throws when the text is not a whole number, so each read also checks the form of
        /// what is shown.
        /// </summary>
        public static int Shown(HudPanelHandler hud) => int.Parse(hud.coinText!.Value, CultureInfo.InvariantCulture);

        public void Dispose()
        {
            World.Shutdown();
            World.Current = null;
        }
    }

    [Theory]
    [InlineData(1000, 0.25f)]
    [InlineData(100000, 0.75f)]
    public void A_reward_counts_up_in_real_time_on_every_display_and_lands_exactly_at_one_and_a_half_seconds(int reward, float midway)
    {
        using var c = new Coins(100);
        // With scaled time stopped, the count can advance only on real time.
        Time.TimeScale = 0f;
        c.Manager.addToCoins(reward, true);
        // The whole reward is stored at once; only the displays lag behind.
        Assert.Equal(100 + reward, Prefs.GetInt(ZKConstants.COINS_PREF));
        c.World.RunSeconds(midway, Frame);
        foreach (var hud in new[] { c.Menu, c.Other })
        {
            // The bounds leave out both ends: for 1000 coins on top of 100 the text must lie
            // between 101 and 1099, so the count has begun but not finished.
            Assert.InRange(Coins.Shown(hud), 101, 100 + reward - 1);
            Assert.True(hud.canLerpScore);
            Assert.True(hud.coinsAnimator!.IsPlaying);
        }
        // Brings both rows to 1.5 s in total, such as 0.25 and then 1.25.
        c.World.RunSeconds(1.5f - midway, Frame);
        foreach (var hud in new[] { c.Menu, c.Other })
        {
            Assert.Equal(100 + reward, Coins.Shown(hud));
            Assert.False(hud.canLerpScore);
            Assert.Equal(0f, hud.lerp);
            Assert.False(hud.coinsAnimator!.Enabled);
        }
    }

    /// <summary>
    /// Five is the largest gain shown without counting, so 100 becomes 105 after one frame. A spend
    /// of 60 likewise goes straight to 40.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(-60)]
    public void A_change_of_five_or_less_or_a_spend_shows_the_new_balance_at_once(int change)
    {
        using var c = new Coins(100);
        c.Manager.addToCoins(change, true);
        c.World.RunFrames(1, Frame);
        Assert.Equal(100 + change, Coins.Shown(c.Menu));
        Assert.Equal(100 + change, Coins.Shown(c.Other));
        Assert.False(c.Menu.canLerpScore);
    }

    [Fact]
    public void A_second_reward_restarts_from_the_stored_balance_and_keeps_the_factor_so_far()
    {
        using var c = new Coins(0);
        c.Manager.addToCoins(100000, true);
        c.World.RunFrames(3, Frame);
        var factor = c.Menu.lerp;
        Assert.True(factor > 0f);
        c.Manager.addToCoins(500, true);
        // The new count starts from the stored 100000, not from the smaller number on show, and
        // aims at 100500. No frame runs after the second reward, so the factor can be compared
        // exactly.
        Assert.Equal(100000, c.Menu.currentCoins);
        Assert.Equal(100500, c.Menu.coinsTo);
        Assert.Equal(factor, c.Menu.lerp);
    }

    [Fact]
    public void A_display_shown_again_shows_the_stored_balance_and_a_hidden_one_is_not_told()
    {
        using var c = new Coins(40);
        c.Other.GameObject.SetActive(false);
        Assert.DoesNotContain(c.Other, HudPanelHandler.LiveDisplays);
        c.Manager.addToCoins(300, true);
        // A zero difference shows that the hidden display was given no new target. Once shown
        // again it reads the stored 340, which is 40 plus 300.
        Assert.Equal(0, c.Other.coinsTo - c.Other.currentCoins);
        c.Other.GameObject.SetActive(true);
        c.World.RunFrames(1, Frame);
        Assert.Equal(340, Coins.Shown(c.Other));
    }

    [Fact]
    public void Mirror_texts_show_the_stored_balance_when_shown_and_then_every_new_target()
    {
        using var c = new Coins(300);
        var go = new GameObject("Mirrors");
        var mirror = go.AddComponent<UpdateAllHudsOnCoinsUpdated>();
        var a = new GameObject("A").AddComponent<Text>();
        mirror.coinsTextList = [a, null];
        // The list was filled after the component had been added, so the object is switched off
        // and on to make the mirror read the balance with its texts in place. The null entry must
        // be passed over.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("300", a.Value);

        c.Manager.addToCoins(200, false);
        Assert.Equal("500", a.Value);

        go.SetActive(false);
        c.Manager.addToCoins(50, false);
        // The stored balance is now 550, but a mirror that is switched off keeps its old text.
        Assert.Equal("500", a.Value);
    }

    [Fact]
    public void Showing_a_stop_object_ends_the_gameplay_display_count_at_its_target_and_keeps_the_sound_off()
    {
        using var c = new Coins(0);
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.hudPanel = c.Other;
        c.Manager.addToCoins(1000, false);
        c.World.RunFrames(3, Frame);
        Assert.InRange(Coins.Shown(c.Other), 1, 999);

        // The stop reaches the display set as the UI manager's hud panel, so that one jumps to
        // 1000 while the menu display goes on counting.
        new GameObject("Cutscene Cover").AddComponent<StopCoinCounterOnEnable>();
        c.World.RunFrames(1, Frame);
        Assert.Equal(1000, Coins.Shown(c.Other));
        Assert.False(c.Other.canPlayCoinCounter);
        Assert.InRange(Coins.Shown(c.Menu), 1, 999);
    }

    [Fact]
    public void A_hard_refresh_or_any_other_write_to_the_text_lasts_one_frame_then_the_target_is_back()
    {
        using var c = new Coins(100);
        // A balance the display was not told of.
        Prefs.SetInt(ZKConstants.COINS_PREF, 250);
        c.Other.hardRefresh();
        Assert.Equal(250, Coins.Shown(c.Other));
        c.World.RunFrames(1, Frame);
        // Each frame the display writes its own target back into the text. That is still 100,
        // because the 250 was stored without going through the manager.
        Assert.Equal(100, Coins.Shown(c.Other));

        c.Other.coinText!.Value = "7";
        c.World.RunFrames(1, Frame);
        Assert.Equal(100, Coins.Shown(c.Other));
    }
}
