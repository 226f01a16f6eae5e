/*
 * Checks when the rate-us popup appears, how each way out of it lets the game go on, and what is
 * stored, counted and logged. Most tests call Start, which builds the popup in a RewardFixture and
 * attaches a counter to each of two static events: the manager's, raised when no popup is shown,
 * and the popup's, raised when it is left. They then ask the manager for the popup, press its
 * buttons, run time forward and compare the counters, Time.TimeScale, Prefs and the store's
 * launches. Dispose detaches the counters and resets the store client, since that state is static.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// Counted apart from the popup's event, so a test can tell a completion that skipped the popup
    /// from one that ended it, and can see that play does not continue twice.
    /// </summary>
    private int managerContinues;
    private int popupContinues;

    public void Dispose()
    {
        ReviewManagerScript.continueGameFlowEvent -= OnManager;
        RateUsScript.continueGameFlowEvent -= OnPopup;
        StoreReviewClient.ResetScript();
    }

    private void OnManager() => managerContinues++;

    private void OnPopup() => popupContinues++;

    /// <summary>
    /// Builds count flags with only the one at index set: Only(2) gives false, false, true, false,
    /// false, false. An index outside the range, such as -1, leaves the whole list false.
    /// </summary>
    private static List<bool> Only(int index, int count = 6) => Enumerable.Range(0, count).Select(i => i == index).ToList();

    private (RewardFixture fx, ReviewManagerScript manager) Start(Action<GlobalGameManager>? settings = null)
    {
        ReviewManagerScript manager = null!;
        // The caller owns the returned fixture and must dispose it. Inside the callback settings
        // runs before the popup is created, so flags and Prefs set there are in place when it
        // starts.
        var fx = new RewardFixture(ggm =>
        {
            // A new world starts with no listeners and the store's default script.
            ReviewManagerScript.continueGameFlowEvent += OnManager;
            RateUsScript.continueGameFlowEvent += OnPopup;
            settings?.Invoke(ggm);
            manager = RateUsPopupBuilder.Create();
        });
        fx.Ready();
        return (fx, manager);
    }

    private static RateUsScript Popup(ReviewManagerScript manager) => manager.rateUsPopup!.GetComponent<RateUsScript>()!;

    /// <summary>
    /// Open world counts quests from one, so quest 3 reads index 2; career and sniper use the
    /// number as the index. In OPENWORLD the selected quest mode picks the list, which is why a
    /// career quest there reads career index 3.
    /// </summary>
    [Theory]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.OPENWORLD, 3, "ow", 2)]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.CAREER, 3, "career", 3)]
    [InlineData(CurrentMode.CAREER, SelectedQuestMode.NONE, 3, "career", 3)]
    [InlineData(CurrentMode.SNIPER, SelectedQuestMode.NONE, 4, "sniper", 4)]
    public void Each_mode_reads_its_own_list_at_its_own_index(CurrentMode mode, SelectedQuestMode questMode, int number, string list, int index)
    {
        var s = new RateUsPopupSettings
        {
            showRateUsAfterOpenWorldQuests = list == "ow" ? Only(index) : Only(-1),
            showRateUsAfterCareerModeQuests = list == "career" ? Only(index) : Only(-1),
            showRateUsAfterSniperModeQuests = list == "sniper" ? Only(index) : Only(-1),
        };
        // One flag is set across all three lists, so true proves both the right list and the right
        // index. The next number lands on a cleared flag, and BOSS reads none of the lists.
        Assert.True(s.CanShowRateUsPopup(mode, questMode, number));
        Assert.False(s.CanShowRateUsPopup(mode, questMode, number + 1));
        Assert.False(s.CanShowRateUsPopup(CurrentMode.BOSS, questMode, number));
    }

    [Fact]
    public void A_completion_shows_the_popup_paused_or_continues_once_and_an_index_past_the_end_continues()
    {
        var (fx, manager) = Start(ggm =>
        {
            ggm.currentGameMode = CurrentMode.OPENWORLD;
            ggm.currentQuestMode = SelectedQuestMode.OPENWORLD;
            // Quest 1 reads index 0, which is false, quest 2 reads index 1, which is true, and
            // quest 9 would read index 8 of a list of two.
            ggm.rateUsSettings.showRateUsAfterOpenWorldQuests = [false, true];
        });
        using var _ = fx;
        manager.ShowRateUS(1);
        Assert.Equal(1, managerContinues);
        Assert.False(manager.rateUsPopup!.ActiveSelf);

        manager.ShowRateUS(9); // past the end of the list
        Assert.Equal(2, managerContinues);

        // A negative number neither shows the popup nor continues: the counter stays at 2.
        manager.ShowRateUS(-1);
        Assert.Equal(2, managerContinues);

        manager.ShowRateUS(2);
        Assert.True(manager.rateUsPopup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, managerContinues);
    }

    [Theory]
    [InlineData("low star")]
    [InlineData("close")]
    [InlineData("review")]
    public void Every_way_out_hides_the_popup_resumes_and_continues_exactly_once(string path)
    {
        var (fx, manager) = Start();
        using var _ = fx;
        manager.ShowRateUsBoss();
        var popup = Popup(manager);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        fx.Frames(1);
        switch (path)
        {
            // Index 2 is the third star and still counts as low: the popup closes without the
            // store. Index 3 below is the first tried here that starts a review.
            case "low star": Assert.True(popup.reviewButtons[2].ScriptClick()); break;
            case "close": Assert.True(RewardFixture.Named("Rate Us Close Button").GetComponent<Button>()!.ScriptClick()); break;
            case "review": Assert.True(popup.reviewButtons[3].ScriptClick()); break;
        }
        fx.Seconds(5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, popupContinues);
        // If the manager raised its event as well, the game would continue twice for one popup.
        Assert.Equal(0, managerContinues);
        var reviewed = path == "review";
        Assert.Equal(reviewed ? 1 : 0, Prefs.GetInt("REVIEW_POPUP_SHOWN"));
        Assert.Equal(reviewed ? 1 : 0, StoreReviewClient.LaunchesShown);
        // Only the close button adds to this count; leaving by a low star does not.
        Assert.Equal(path == "close" ? 1 : 0, Prefs.GetInt("RATEUS_CLOSED_COUNT"));
        var expected = path switch
        {
            "low star" => "STAR_3_CL",
            "close" => "RU_CLOSE_CL",
            _ => "GRP_SHC_1",
        };
        Assert.Contains(expected, fx.Events);

        // After a review no completion offers the popup again.
        if (reviewed)
        {
            // Returns false and continues at once through the manager, because the stored
            // REVIEW_POPUP_SHOWN flag now rules the popup out.
            Assert.False(manager.ShowRateUsBoss());
            Assert.Equal(1, managerContinues);
        }
    }

    [Fact]
    public void A_store_error_leaves_the_popup_up_until_close_and_a_popup_over_a_paused_game_leaves_it_paused()
    {
        var (fx, manager) = Start();
        using var _ = fx;
        StoreReviewClient.LaunchError = ReviewErrorCode.ErrorUnknown;
        Time.TimeScale = 0f; // something else paused play before the popup
        manager.ShowRateUsPopup(true);
        var popup = Popup(manager);
        popup.ReviewButtonClicked(4);
        fx.Seconds(3f);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(0, popupContinues);
        popup.ReviewButtonClicked(4); // the review runs once per popup
        fx.Seconds(3f);
        Assert.Equal(0, StoreReviewClient.LaunchesShown);
        popup.CloseRateUs();
        // The second call must do nothing, or play would continue twice.
        popup.CloseRateUs();
        Assert.Equal(1, popupContinues);
        // The popup puts back the scale it found. Setting it to 1 would resume a game that
        // something else had paused.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, Prefs.GetInt("REVIEW_POPUP_SHOWN"));
        Assert.Equal(1, Prefs.GetInt("RATEUS_SHOWN_COUNT"));
    }
    /// <summary>
    /// The first two cases share a scene and differ in mode, so GamePlay alone is not enough to ask
    /// for the popup.
    /// </summary>
    [Theory]
    [InlineData("GamePlay", CurrentMode.OPENWORLD, 1)]
    [InlineData("GamePlay", CurrentMode.CAREER, 0)]
    [InlineData("GameplaySniper", CurrentMode.SNIPER, 0)]
    public void The_tap_to_continue_press_asks_for_rate_us_only_in_open_world_gameplay(string scene, CurrentMode mode, int asked)
    {
        Button button = null!;
        using var fx = new RewardFixture(sceneName: scene, extra: ggm =>
        {
            ggm.currentGameMode = mode;
            button = new GameObject("Tap To Continue").AddComponent<Button>();
            button.GameObject.AddComponent<TapToContinueClicked>();
        });
        fx.Frames(2);
        var count = 0;
        Action onAsk = () => count++;
        TapToContinueClicked.showRateUsPopupEvent += onAsk;
        try
        {
            Assert.True(button.ScriptClick());
            Assert.Equal(asked, count);
        }
        finally
        {
            TapToContinueClicked.showRateUsPopupEvent -= onAsk;
        }
    }
    [Fact]
    public void Shows_and_closes_count_on_from_the_stored_values()
    {
        var (fx, manager) = Start(_ =>
        {
            // Stored before the popup exists. Three shows take 5 to 8 and two closes take 7 to 9.
            Prefs.SetInt("RATEUS_SHOWN_COUNT", 5);
            Prefs.SetInt("RATEUS_CLOSED_COUNT", 7);
        });
        using var _ = fx;
        for (var i = 0; i < 3; i++)
        {
            manager.ShowRateUsBoss();
            var popup = Popup(manager);
            if (i < 2) popup.CloseRateUs();
            else popup.ReviewButtonClicked(0);
        }
        Assert.Equal(8, Prefs.GetInt("RATEUS_SHOWN_COUNT"));
        Assert.Equal(9, Prefs.GetInt("RATEUS_CLOSED_COUNT"));
        Assert.Equal(3, popupContinues);
        fx.Frames(2);
        // Each event carries the count after it was raised, so the first show after 5 logs
        // RU_SHC_6. The third popup ends with a low star and therefore adds no RU_CLC_10.
        Assert.Equal(["RU_SHC_6", "RU_CLC_8", "RU_SHC_7", "RU_CLC_9", "RU_SHC_8"], fx.Events.Where(e => e.StartsWith("RU_SHC_") || e.StartsWith("RU_CLC_")));
        Assert.Contains("STAR_1_CL", fx.Events);
    }
    [Fact]
    public void A_high_rating_offline_shows_the_network_alert_keeps_the_popup_and_a_later_one_online_still_reviews()
    {
        var (fx, manager) = Start();
        using var _ = fx;
        manager.ShowRateUsBoss();
        var popup = Popup(manager);
        fx.Probe.Online = false;
        popup.ReviewButtonClicked(4);
        fx.Seconds(2f);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(RewardPromptPanel.InternetNotAvailableText, fx.Panel.alertPromptText!.Value);
        Assert.Equal(0, StoreReviewClient.LaunchesShown);

        fx.Probe.Online = true;
        // A press while offline does not use up the popup's one review, unlike a press that met a
        // store error, so this one still launches it.
        popup.ReviewButtonClicked(3);
        fx.Seconds(4f);
        Assert.Equal(1, StoreReviewClient.LaunchesShown);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1, popupContinues);
    }
}
