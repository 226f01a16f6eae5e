/*
 * Plays the quest call flow in the full gameplay scene: a timer starts at about 6 s, counts down
 * 15 s and rings at about 21 s, then lines and a cutscene follow. Tests seed stored preferences
 * through GamePlay or WeaponQuestDone, advance time with Run, press the UI buttons through their
 * OnClick events, and read results from the trace, the analytics events, the preferences and the
 * UI objects. The weapon-quest preference decides who calls: Ray without it, Billy with it.
 * ToQuestStart takes the shared path up to the running first quest, and the cutscene tests go on
 * from there.
 */
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Foundation;

using static Zarnik.Game.Tests.Foundation.SceneHarness;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The open-world quest call and start in the real "GamePlay": countdown, call, giver lines, the quest's
/// opening cutscene with its overlay, and the line after it.</summary>
[Collection("World")]
public sealed class QuestCallStartTests
{
    private static World GamePlay(Action? seed = null) => SceneHarness.GamePlay(_ => seed?.Invoke());

    /// <summary>
    /// Stores the flag that makes the weapon quest count as done, then runs the test's own seeding,
    /// so a test can add to the preferences or overwrite the flag.
    /// </summary>
    private static World WeaponQuestDone(Action? more = null) => GamePlay(() =>
    {
        Prefs.SetInt("IsWeaponEquipQuestComplete", 1);
        more?.Invoke();
    });

    private static QuestManagerScript Manager => QuestManagerScript.instance!;

    private static QuestRelatedUI Ui => Manager.questUI;


    /// <summary>From a fresh start with the weapon quest done: the call, its pick-up and the three lines, up to the quest's start.</summary>
    private static void ToQuestStart(World world)
    {
        // The call rings at about 21 s, so 21.5 s leaves it ringing and ready to be picked up. The
        // three lines then take 2 s apiece, and the quest starts at about 27.5 s, on the third
        // press.
        Run(world, 21.5f);
        Ui.pickCallButton!.OnClick.Invoke();
        for (var i = 0; i < 3; i++)
        {
            Run(world, 2f);
            Ui.dialogueContinueButton!.OnClick.Invoke();
        }
    }

    /// <summary>
    /// Searches the scene at each read, so it gives the quest that exists at that moment and null
    /// before the start. Tests that compare states over time keep the result in a local.
    /// </summary>
    private static QuestScript Quest1 => EngineObject.FindObjectOfType<QuestScript>()!;

    [Fact]
    public void The_countdown_rings_billy_whose_three_lines_start_quest_1_and_its_six_second_cutscene_leads_to_its_line()
    {
        Check(WeaponQuestDone(), world =>
        {
            Run(world, 21.5f);
            var countdown = Trace(world, "quest", "countdown ");
            // One entry a second from 15 down to 1: the first at 6 s, the last at 6 + 14 = 20 s,
            // and the call one second later at 21 s.
            Assert.Equal(Enumerable.Range(1, 15).Reverse().Select(n => "countdown " + n), countdown.Select(c => c.Text));
            Assert.Equal(6f, countdown[0].T, 0.05f);
            Assert.Equal(20f, countdown[^1].T, 0.05f);
            Assert.Equal("Next Quest In: <color=yellow>1s</color>", Ui.nextQuestText!.Value);
            Assert.False(Ui.nextQuestParent!.ActiveSelf);
            var call = Assert.Single(Trace(world, "quest", "call "));
            // Rounding accepts a call within about half a second of 21 s, a looser check than the
            // 0.05 s used for the countdown.
            Assert.Equal(("call BILLY", 21f), (call.Text, MathF.Round(call.T)));
            Assert.True(Ui.callUIParent!.ActiveInHierarchy);
            // The pick-up event belongs to the button press, so a ringing call must not have
            // logged it yet.
            Assert.DoesNotContain(Events(world), e => e.EndsWith("_CP", StringComparison.Ordinal));

            Ui.pickCallButton!.OnClick.Invoke();
            Assert.Contains("Q_1_CP", Events(world));
            Assert.False(Ui.callUIParent.ActiveSelf);
            Assert.Equal("Billy here. A gang has been running guns out of a van near you.", Ui.dialogueText!.Value);
            Assert.True(Ui.dialogueParent!.ActiveInHierarchy);
            for (var i = 0; i < 2; i++)
            {
                Run(world, 2f);
                Ui.dialogueContinueButton!.OnClick.Invoke();
            }
            Assert.Equal("Prove them wrong. I'm sending you their location.", Ui.dialogueText.Value);
            // The third line is on screen but not closed. The quest object must not exist until
            // that line's button is pressed.
            Assert.Null(EngineObject.FindObjectOfType<QuestScript>());
            Run(world, 2f);
            Ui.dialogueContinueButton!.OnClick.Invoke();

            var quest = Quest1;
            Assert.Equal("Quest1", quest.GameObject.Name);
            // The numbers in the event names do not run in step: this quest logs Q_1_CP at the
            // pick-up, Q2_ST at the start and Q1_CSC at the cutscene's end. Analytics names are
            // compared as exact text, so a tidier numbering would break these checks.
            Assert.Single(Events(world), "Q2_ST");
            Run(world, 0.1f);
            Assert.True(quest.cutsceneEnabled);
            var cutscene = quest.questCutscenesList[0];
            Assert.True(cutscene.cutscene!.ActiveInHierarchy);
            Assert.False(PlayerManager.instance!.robotCam!.Enabled);
            var overlay = EngineObject.FindObjectOfType<CutsceneAudioAndSubtitleController>()!;
            Assert.True(overlay.cutsceneRelatedUI!.ActiveInHierarchy);
            Assert.Equal("CS_Quest10Played", cutscene.prefName);
            // The running quest has its full key while the template still holds the bare prefix.
            // Writing the finished key back to the template would make a later start build on an
            // already completed one.
            Assert.Equal("CS_", Ui.questGiversList[0]!.template!.GetComponent<QuestScript>()!.questCutscenesList[0].prefName);
            Assert.True(world.Log.Contains("No quest-cutscene entry for quest 1; its cutscenes are shown."));

            // The cutscene has run 0.1 + 5.8 = 5.9 s here and 6.3 s after the next step, which
            // brackets its six-second end.
            Run(world, 5.8f);
            Assert.DoesNotContain("Q1_CSC", Events(world));
            Run(world, 0.4f);
            Assert.Contains("Q1_CSC", Events(world));
            Assert.Equal(1, Prefs.GetInt("CS_Quest10Played"));
            Assert.False(overlay.cutsceneRelatedUI.ActiveSelf);
            Assert.True(PlayerManager.instance.robotCam.Enabled);
            Run(world, 0.6f);
            Assert.Equal("dialogue Reach the location of gangsters!", Trace(world, "quest", "dialogue ")[^1].Text);
            // Three lines from the giver and one from the quest, so a line shown twice would be
            // caught.
            Assert.Equal(4, Trace(world, "quest", "dialogue ").Count);
            // The target stays off while the quest's line is open; closing the line switches it
            // on.
            Assert.False(quest.questTargetLocation!.ActiveSelf);
            Run(world, 1.2f);
            Ui.dialogueContinueButton!.OnClick.Invoke();
            Assert.True(quest.questTargetLocation.ActiveSelf);
            // Starting a quest must not write the stored index: a player who quits now has no
            // progress saved by the start alone.
            Assert.False(Prefs.HasKey(ZKConstants.CURRENT_QUEST_INDEX));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_countdown_of_zero_or_less_rings_at_once_when_the_timer_starts(int wait)
    {
        Check(WeaponQuestDone(), world =>
        {
            // Changed after the load but before the timer starts at about 6 s, which is when the
            // value takes effect.
            GlobalGameManager.Instance!.m_JsonData.waitBeforeNextQuest = wait;
            Run(world, 6.1f);
            Assert.Empty(Trace(world, "quest", "countdown "));
            Assert.False(Ui.nextQuestParent!.ActiveSelf);
            // With nothing to count, the call comes at 6 s instead of 21 s. A wait of -3 has to
            // behave like 0 and not show a negative number.
            Assert.Equal(6f, Assert.Single(Trace(world, "quest", "call ")).T, 0.05f);
        });
    }

    [Fact]
    public void On_a_fresh_start_ray_calls_a_decline_brings_ray_again_and_his_two_lines_start_the_weapon_quest_once()
    {
        Check(GamePlay(), world =>
        {
            GlobalGameManager.Instance!.callAgainTimerAfterDecline = 5;
            Run(world, 21.5f);
            Assert.Equal("call RAY", Assert.Single(Trace(world, "quest", "call ")).Text);
            Ui.declineCallButton!.OnClick.Invoke();
            // Just past the 5 s set above, so the second ring is due and a third is not.
            Run(world, 5.2f);
            Assert.Equal(["call RAY", "call RAY"], Trace(world, "quest", "call ").Select(c => c.Text));

            Ui.pickCallButton!.OnClick.Invoke();
            Assert.Contains("WE__CP", Events(world));
            Assert.Equal("Hey, it's Ray. Before anything else, you need a weapon.", Ui.dialogueText!.Value);
            // Ray has two lines, and the presses come with no time between them, so the second
            // must not depend on a pause after the first.
            Ui.dialogueContinueButton!.OnClick.Invoke();
            Ui.dialogueContinueButton.OnClick.Invoke();
            Run(world, 1f);
            var quest = Assert.Single(EngineObject.FindObjectsOfType<QuestScript>());
            Assert.Equal("WeaponEquipQuest", quest.GameObject.Name);
            // Both checks guard against a double start: one quest object in the scene and one
            // start event in the log.
            Assert.Single(Events(world), "WE_ST");
            Assert.Equal("we", Assert.Single(Manager.playerQuestJournal!.Quests).Id);
            Assert.Contains("Q0_CSC", Events(world));
        });
    }

    [Fact]
    public void A_start_from_the_map_mid_countdown_stops_the_countdown_starts_at_once_and_keeps_the_stored_index()
    {
        Check(WeaponQuestDone(), world =>
        {
            Run(world, 10f);
            // Taken as a baseline instead of a fixed number. At 10 s the countdown is partly
            // through, and what matters is that it does not grow after the start from the map.
            var counted = Trace(world, "quest", "countdown ").Count;
            Manager.StartQuest(0);
            Assert.False(Ui.nextQuestParent!.ActiveSelf);
            Assert.True(Ui.dialogueParent!.ActiveInHierarchy);
            Assert.Equal("Billy here. A gang has been running guns out of a van near you.", Ui.dialogueText!.Value);
            // Goes on to 30 s, well past the 21 s at which the interrupted countdown would have
            // rung.
            Run(world, 20f);
            Assert.Equal(counted, Trace(world, "quest", "countdown ").Count);
            Assert.Empty(Trace(world, "quest", "call "));
            Assert.False(Prefs.HasKey(ZKConstants.CURRENT_QUEST_INDEX));
        });
    }

    [Theory]
    [InlineData("all complete")]
    [InlineData("career")]
    public void No_call_comes_when_every_quest_is_done_or_in_career_mode(string situation)
    {
        Check(WeaponQuestDone(() =>
        {
            if (situation == "all complete") Prefs.SetInt(ZKConstants.ALL_QUESTS_COMPLETE, 1);
        }), world =>
        {
            // The mode is changed once the scene is loaded, before any time has run, while the
            // other case is seeded as a preference before the scene plays.
            if (situation == "career") GlobalGameManager.Instance!.currentGameMode = CurrentMode.CAREER;
            Run(world, 30f);
            // With the quests done, even an explicit restart of the call routine must not ring.
            // Career mode is checked without this extra request.
            if (situation != "career") Manager.RestartCallRoutine();
            Run(world, 20f);
            Assert.Empty(Trace(world, "quest", "call "));
            Assert.False(Ui.callUIParent!.ActiveSelf);
            if (situation == "all complete") Assert.All(Ui.questRelatedCanvasGroups, g => Assert.Equal(0f, g!.Alpha));
        });
    }

    [Fact]
    public void A_stored_index_past_the_chain_is_brought_to_the_last_quest_with_a_warning_and_its_call_comes()
    {
        Check(WeaponQuestDone(() => Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, 9)), world =>
        {
            Run(world, 30f);
            // Eight quests have the indices 0 to 7, so a stored 9 is lowered to 7. The corrected
            // value is also written back to the preferences, as the next check shows.
            Assert.True(world.Log.Contains("Stored quest index 9 is outside the 8 quests; quest 7 is taken."));
            Assert.Equal(7, Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX));
            Assert.NotEmpty(Trace(world, "quest", "call "));
            // A start asked for past the chain still does nothing.
            Manager.StartQuest(9);
            // The counter covers errors raised inside engine callbacks, such as those met while
            // the wrong index was corrected or the call was started.
            Assert.Equal(0, world.CallbackErrors);
        });
    }

    [Fact]
    public void Skipping_the_opening_cutscene_logs_its_skip_ends_the_start_routine_and_still_brings_the_line()
    {
        Check(WeaponQuestDone(), world =>
        {
            ToQuestStart(world);
            Run(world, 2f);
            Manager.SkipCutScene();
            var events = Events(world);
            // Looks at the two events from the skip onward, so they must be next to each other and
            // in this order. Were the first one missing, IndexOf would give -1, Skip would drop
            // nothing, and the comparison would fail on the earlier events.
            Assert.Equal(["Q1_CS0SK", "Q1_CSC_0"], events.Skip(events.IndexOf("Q1_CS0SK")).Take(2));
            Assert.False(Quest1.cutsceneEnabled);
            Assert.Equal(1, Prefs.GetInt("CS_Quest10Played"));
            Run(world, 10f);
            // Q1_CSC is logged when the cutscene plays to its end. The list is searched for whole
            // names, so the skip's own Q1_CSC_0 does not match. Ten seconds is longer than the
            // cutscene, so a start routine still running would have logged it.
            Assert.DoesNotContain("Q1_CSC", Events(world));
            Assert.Equal("dialogue Reach the location of gangsters!", Trace(world, "quest", "dialogue ")[^1].Text);
        });
    }

    [Fact]
    public void The_overlay_steps_aside_for_an_ad_comes_back_after_it_and_the_cutscene_end_puts_sound_and_captions_back()
    {
        Check(WeaponQuestDone(), world =>
        {
            ToQuestStart(world);
            Run(world, 1f);
            var overlay = EngineObject.FindObjectOfType<CutsceneAudioAndSubtitleController>()!;
            var panel = overlay.cutsceneRelatedUI!;
            var captions = Quest1.questCutscenesList[0].cutscene!.GetComponent<CutsceneObjectScript>()!.captions!;
            // Both toggles are turned off first, so the checks after the cutscene can tell a real
            // reset from values that had not changed.
            overlay.soundToggle!.ScriptClick();
            overlay.cctoggle!.ScriptClick();
            Assert.True(SoundManager.Instance!.questNarratorSource!.Mute);
            Assert.False(captions.ActiveSelf);
            Assert.Same(overlay.soundOffSprite, overlay.soundImage!.Sprite);

            var ad = new GameObject("Ad Countdown").AddComponent<ShowingAdDelayed>();
            // Destroying the countdown object is what hides the panel, and no step is run in
            // between, so the overlay has to react at once.
            EngineObject.Destroy(ad.GameObject);
            Assert.False(panel.ActiveSelf);
            Assert.True(overlay.uiDisabledDueToAd);
            LocalGameManager.instance!.ResumeGameAfterAd();
            Assert.True(panel.ActiveSelf);

            // About 7 s into a six-second cutscene, so it has ended by itself and the overlay has
            // cleaned up.
            Run(world, 6f);
            Assert.False(panel.ActiveSelf);
            Assert.True(overlay.soundToggle.IsOn);
            Assert.True(overlay.cctoggle.IsOn);
            Assert.Same(overlay.soundOnSprite, overlay.soundImage.Sprite);
            Assert.False(SoundManager.Instance.questNarratorSource.Mute);
            // A return from an ad after the cutscene is over must not bring the panel back. That
            // would happen if the mark set by the earlier ad were still standing.
            LocalGameManager.instance.ResumeGameAfterAd();
            Assert.False(panel.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Where_allowed_a_cancelled_call_names_its_quest_rings_again_later_and_its_start_button_starts_it(bool allowed)
    {
        Check(WeaponQuestDone(), world =>
        {
            var record = GlobalGameManager.Instance!.m_JsonData;
            record.canCancelTheCall = allowed;
            record.timeToCallAgainIfCancelled = 5f;
            Run(world, 21.5f);
            var cancel = EngineObject.FindObjectOfType<CallCancelScript>()!;
            // In the case without permission the button stays hidden and the test ends on the next
            // line; the rest describes the allowed case.
            Assert.Equal(allowed, cancel.callCancelButton!.GameObject.ActiveInHierarchy);
            if (!allowed) return;
            cancel.callCancelButton.OnClick.Invoke();
            Assert.False(Ui.callUIParent!.ActiveSelf);
            Assert.True(cancel.cancelledMissionDetails!.ActiveInHierarchy);
            Assert.Equal("VAN DESTROYER IS NOW AVAILABLE!", cancel.missionAvailableText!.Value);
            Assert.Contains("Q_1_CC", Events(world));
            // The wait is set to 5 s, so by 5.2 s the cancelled call has rung a second time.
            Run(world, 5.2f);
            Assert.Equal(2, Trace(world, "quest", "call ").Count);

            cancel.callCancelButton.OnClick.Invoke();
            cancel.startQuestManuallyButton[0]!.OnClick.Invoke();
            Assert.False(cancel.cancelledMissionDetails.ActiveSelf);
            Assert.Contains("Q_0_S_M", Events(world));
            Assert.Equal("Billy here. A gang has been running guns out of a van near you.", Ui.dialogueText!.Value);
            // Longer than the 5 s wait of the second cancel. The total staying at two shows that a
            // start by hand also drops the ring still pending.
            Run(world, 6f);
            Assert.Equal(2, Trace(world, "quest", "call ").Count);
        });
    }

    [Fact]
    public void A_skip_by_video_stores_its_key_and_the_next_showing_of_that_cutscene_offers_the_free_skip_button()
    {
        Check(WeaponQuestDone(), world =>
        {
            ToQuestStart(world);
            Run(world, 1f);
            Assert.False(Ui.skipCutsceneButton!.GameObject.ActiveSelf);
            // Slowed so that the return to 1 after the accepted reward can be seen.
            Time.TimeScale = 0.5f;
            // A reward meant for another prompt must leave the cutscene running; the cutscene's
            // own type, two lines down, ends it.
            Manager.SkipCutsceneRW(RewardPromptType.MODE);
            Assert.True(Quest1.cutsceneEnabled);
            Manager.SkipCutsceneRW(RewardPromptType.GP_CUTSCENE);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(Quest1.cutsceneEnabled);
            Assert.Equal(1, Prefs.GetInt("CS_Quest10PlayedSK"));

            // Shows the same cutscene again. The key stored by the paid skip is what makes the
            // button appear now, when it was hidden at the same point of the first showing.
            Quest1.EnableCutsceneAtIndex(0);
            Run(world, 1.1f);
            Assert.True(Quest1.cutsceneEnabled);
            Assert.True(Ui.skipCutsceneButton.GameObject.ActiveInHierarchy);
            Ui.skipCutsceneButton.OnClick.Invoke();
            Assert.False(Quest1.cutsceneEnabled);
            Assert.False(Ui.skipCutsceneButton.GameObject.ActiveSelf);
        });
    }
}
