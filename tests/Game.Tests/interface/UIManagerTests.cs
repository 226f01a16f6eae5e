/*
 * Checks how UIManager shows and hides the gameplay HUD, its panels and the objects tied to them,
 * and how it times calls and rewards. Canvas groups are judged by alpha and raycast blocking,
 * while panels and buttons are judged by their active state. A test loads a HudWorld, fills in the
 * manager's fields it needs, calls the manager or switches an object, and runs time only where an
 * effect is delayed. Groups are often hidden first, so that a later alpha of 1 proves the manager
 * showed them.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class UIManagerTests
{
    /// <summary>
    /// Puts a group into the hidden state by the two values the manager itself switches, leaving
    /// the object active.
    /// </summary>
    private static void Hide(CanvasGroup g)
    {
        g.Alpha = 0f;
        g.BlocksRaycasts = false;
    }

    [Fact]
    public void A_focus_target_switched_on_hides_the_robot_controls_and_its_end_brings_them_back()
    {
        GameObject target = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            target = new GameObject("Focus Target");
            var focus = target.AddComponent<FocusableObject>();
            focus.canFocus = true;
            focus.focusTime = 1f;
            // Starts inactive, so the focus begins with the SetActive call in the test and not
            // while the world loads.
            target.SetActive(false);
        });
        var ui = hud.Ui;
        ui.robotUI = new GameObject("Robot Controls");
        ui.robotFireButton = new GameObject("Fire Button");
        hud.Steps(1);

        // No frame runs before the checks, so the controls must vanish during the activation
        // itself. They return once the focus time of 1 s has passed, checked at 1.1 s.
        target.SetActive(true);
        Assert.False(ui.robotUI.ActiveSelf);
        Assert.False(ui.robotFireButton.ActiveSelf);
        Assert.False(ui.storeButton!.ActiveSelf);
        hud.Run(1.1f);
        Assert.True(ui.robotUI.ActiveSelf);
        Assert.True(ui.robotFireButton.ActiveSelf);
        Assert.True(ui.storeButton!.ActiveSelf);
    }

    [Fact]
    public void Showing_all_canvases_stops_at_a_missing_third_entry_and_leaves_everything_after_it()
    {
        using var hud = HudWorld.Load();
        var ui = hud.Ui;
        var content = new GameObject("Quest Content").AddComponent<CanvasGroup>();
        ui.m_questContentCanvasGroup = content;
        // The list becomes first, second, null, third, fourth. Showing walks it in order and ends
        // at the null without throwing to the caller. The first two groups are therefore shown,
        // while the last two, the quest content, the store button and the gameplay UI object keep
        // the hidden state given to them below.
        ui.gpCanvasGroups.Insert(2, null);
        foreach (var g in hud.Groups) Hide(g);
        content.Alpha = 0f;
        ui.storeButton!.SetActive(false);
        ui.gpuiInUIManager!.SetActive(false);

        ui.RenderAllGameplayCanvases(true);

        Assert.Equal([1f, 1f, 0f, 0f], hud.Groups.Select(g => g.Alpha));
        Assert.Equal([true, true, false, false], hud.Groups.Select(g => g.BlocksRaycasts));
        Assert.Equal(0f, content.Alpha);
        Assert.False(ui.storeButton.ActiveSelf);
        Assert.False(ui.gpuiInUIManager.ActiveSelf);
    }

    [Fact]
    public void A_full_list_switches_every_group_the_linked_objects_of_shown_groups_and_the_quest_content_by_alpha_only()
    {
        using var hud = HudWorld.Load();
        var ui = hud.Ui;
        var content = new GameObject("Quest Content").AddComponent<CanvasGroup>();
        ui.m_questContentCanvasGroup = content;
        var extra = new GameObject("Extra");
        hud.Groups[1].GameObject.AddComponent<EnableDisableGivenObjects>().objectsList.Add(extra);
        var hiddenExtra = new GameObject("Hidden Extra");
        hud.Groups[3].GameObject.AddComponent<EnableDisableGivenObjects>().objectsList.Add(hiddenExtra);
        // The group's object is inactive, so the object linked to it must be left alone, although
        // the group's own alpha and raycast blocking are still switched off.
        hud.Groups[3].GameObject.SetActive(false);

        ui.RenderAllGameplayCanvases(false);

        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
        Assert.All(hud.Groups, g => Assert.False(g.BlocksRaycasts));
        Assert.False(extra.ActiveSelf);
        Assert.True(hiddenExtra.ActiveSelf);
        Assert.Equal(0f, content.Alpha);
        // The quest content differs from the listed groups: only its alpha changes, so it goes on
        // blocking raycasts while invisible.
        Assert.True(content.BlocksRaycasts);
        Assert.False(ui.storeButton!.ActiveSelf);
        Assert.False(ui.gpuiInUIManager!.ActiveSelf);
    }

    [Fact]
    public void The_keep_flag_leaves_the_robot_canvas_shown_until_it_is_cleared()
    {
        using var hud = HudWorld.Load();
        var robot = hud.Groups[0];
        // Set through the property here and cleared through the field below, so both must act on
        // the same state. While it is set, hiding skips the robot group only in this comparison:
        // group 0 stays at 1 and group 1 goes to 0.
        hud.Ui.KeepRobotCanvasDisableAfterDialogueContinue = true;
        hud.Ui.RenderAllGameplayCanvases(false);
        Assert.Equal(1f, robot.Alpha);
        Assert.True(robot.BlocksRaycasts);
        Assert.Equal(0f, hud.Groups[1].Alpha);

        hud.Ui.keepRobotCanvasDisableAfterDialogueContinue = false;
        hud.Ui.RenderAllGameplayCanvases(false);
        Assert.Equal(0f, robot.Alpha);
        Assert.False(robot.BlocksRaycasts);
    }

    [Fact]
    public void Hiding_the_hud_for_a_panel_keeps_the_canvases_it_is_told_to_keep_and_the_own_canvas()
    {
        using var hud = HudWorld.Load();
        var ui = hud.Ui;
        // The canvases start hidden, so the checks show that the call turns them on and does not
        // merely leave them alone.
        CanvasGroup Made(string name)
        {
            var g = new GameObject(name).AddComponent<CanvasGroup>();
            Hide(g);
            return g;
        }
        ui.mapCanvasGroup = Made("Map");
        ui.questPackageCanvas = Made("Quest");
        ui.m_QuestManagerCanvasGroup = Made("QM");
        ui.m_QuestManagerCanvasGroupCM = Made("QM CM");
        ui.offscreenIndicatorCanvasGroup = Made("Offscreen");
        Hide(ui.m_UIManagerCanvasGroup!);

        ui.DisableGPUIExceptUIManager(true, false, false, false);

        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
        foreach (var kept in new[] { ui.mapCanvasGroup, ui.questPackageCanvas, ui.m_QuestManagerCanvasGroup, ui.m_QuestManagerCanvasGroupCM, ui.offscreenIndicatorCanvasGroup, ui.m_UIManagerCanvasGroup })
        {
            Assert.Equal(1f, kept!.Alpha);
            Assert.True(kept.BlocksRaycasts);
        }
        Assert.False(ui.storeButton!.ActiveSelf);

        // The opposite arguments bring back the listed groups and the store button, which the
        // first call had switched off.
        ui.DisableGPUIExceptUIManager(false, true, true, true);
        Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
        Assert.True(ui.storeButton.ActiveSelf);
    }

    [Fact]
    public void A_panel_with_the_hide_component_hides_the_hud_while_shown_and_leaves_it_hidden_when_told_not_to_restore()
    {
        using var hud = HudWorld.Load();
        var panel = new GameObject("Panel");
        // Inactive before the component is added, so that adding it does not hide the HUD yet.
        panel.SetActive(false);
        var hider = panel.AddComponent<DisableGPUIOnEnable>();
        hider.enableGpUIOnDisable = false;
        panel.SetActive(true);
        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
        panel.SetActive(false);
        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));

        // The HUD is still hidden from the first round, so the final alpha of 1 can come only from
        // closing the panel with the flag set.
        hider.enableGpUIOnDisable = true;
        panel.SetActive(true);
        panel.SetActive(false);
        Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
    }

    [Fact]
    public void Level_complete_and_fail_raise_game_over_before_their_panel_shows_and_the_other_states_do_not()
    {
        using var hud = HudWorld.Load();
        var ui = hud.Ui;
        var seen = new List<string>();
        // Records which panels are up at the moment the event fires, which is how the test proves
        // the order of event and panel.
        void OnGameOver() => seen.Add($"over complete={ui.levelComplete!.ActiveSelf} fail={ui.levelFail!.ActiveSelf}");
        LocalGameManager.GameOverEvent += OnGameOver;
        try
        {
            ui.UIHandler(UIState.levelComplete);
            Assert.Equal(["over complete=False fail=False"], seen);
            Assert.True(ui.levelComplete!.ActiveSelf);

            ui.UIHandler(UIState.levelFail);
            // The complete panel from the previous state is still up when the second event fires.
            // The manager therefore raises the event first and swaps the panels afterwards.
            Assert.Equal("over complete=True fail=False", seen[1]);
            Assert.False(ui.levelComplete.ActiveSelf);
            Assert.True(ui.levelFail!.ActiveSelf);

            // None of these three states may raise the event, so the count stays at two, and the
            // rate and video panels stay hidden as well.
            ui.UIHandler(UIState.rewardedVideo);
            ui.UIHandler(UIState.rateUS);
            ui.UIHandler(UIState.gamePlay);
            Assert.Equal(2, seen.Count);
            Assert.False(ui.rateUsPanel!.ActiveSelf);
            Assert.False(ui.rewardedVideo!.ActiveSelf);
        }
        finally
        {
            LocalGameManager.GameOverEvent -= OnGameOver;
        }
    }

    [Fact]
    public void Pause_stops_game_time_behind_the_pause_panel_and_resume_restores_it()
    {
        using var hud = HudWorld.Load();
        hud.Steps(2);
        var before = Time.GameTime;
        hud.Scene.OnPause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(hud.Ui.pause!.ActiveSelf);
        // A second of frames passes with the time scale at 0, so game time must not move at all.
        // After the resume the same wait adds one second.
        hud.Run(1f);
        Assert.Equal(before, Time.GameTime);

        hud.Scene.OnResume();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(hud.Ui.pause.ActiveSelf);
        hud.Run(1f);
        Assert.Equal(before + 1f, Time.GameTime, 0.01f);
    }

    [Fact]
    public void A_tutorial_mask_hidden_by_pause_comes_back_on_the_first_resume_only()
    {
        using var hud = HudWorld.Load();
        var mask = new GameObject("Tutorial Mask").AddComponent<CanvasGroup>();
        hud.Ui.tutorialCanvasGroup = mask;
        // Registers the mask as shown; the pause then hides it and the resume brings it back.
        hud.Ui.CacheMaskObject(true);

        hud.Ui.UIHandler(UIState.pause);
        Assert.Equal(0f, mask.Alpha);
        hud.Ui.UIHandler(UIState.resume);
        Assert.Equal(1f, mask.Alpha);

        Hide(mask);
        // With the flag cleared, a resume must leave the mask as it finds it, here hidden by hand.
        hud.Ui.maskEnabled = false;
        hud.Ui.UIHandler(UIState.resume);
        Assert.Equal(0f, mask.Alpha);
    }

    [Theory]
    [InlineData(CurrentMode.OPENWORLD, true)]
    [InlineData(CurrentMode.OPENWORLD, false)]
    [InlineData(CurrentMode.CAREER, true)]
    public void A_declined_call_rings_again_after_the_remote_wait_in_the_open_world_only(CurrentMode mode, bool enable)
    {
        using var hud = HudWorld.Load(mode, more: h =>
        {
            h.Ui.availableMissionUI = new GameObject("Available Mission");
            h.Ui.availableMissionUI.SetActive(false);
        });
        // The wait is set to 10 s, so the checks at 9.9 and 10.1 s fall on either side of the
        // second ring.
        hud.Hub.callAgainTimerAfterDecline = 10;
        var calls = QuestTraceLines.Count(hud.World, "call ");
        {
            hud.Steps(1);
            new QuestRelatedUI().EnableCall("LAB", false);
            // The call made just above is already in the count, so one is taken off to leave only
            // the repeats.
            int rings() => calls() - 1;
            hud.Ui.EnableAvailableMissionsUI(enable);
            Assert.Equal(enable, hud.Ui.availableMissionUI!.ActiveSelf);
            hud.Run(9.9f);
            Assert.Equal(0, rings());
            hud.Run(0.2f);
            var ringsAgain = mode == CurrentMode.OPENWORLD;
            // In the open world the call rings again whether the panel was switched on or off, and
            // the ring hides the panel. In career mode nothing rings, so the panel keeps the state
            // it was given.
            Assert.Equal(ringsAgain ? 1 : 0, rings());
            Assert.Equal(enable && !ringsAgain, hud.Ui.availableMissionUI.ActiveSelf);
        }
    }

    [Fact]
    public void Taking_the_offered_mission_calls_at_once_and_cancels_the_later_ring()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            var button = new GameObject("Play Mission Button").AddComponent<Zarnik.Engine.UI.Button>();
            button.GameObject.AddComponent<PlayMissionUI>().playMissionButton = button;
            h.Ui.availableMissionUI = button.GameObject;
        });
        var calls = QuestTraceLines.Count(hud.World, "call ");
        hud.Steps(1);
        new QuestRelatedUI().EnableCall("LAB", false);
        hud.Ui.EnableAvailableMissionsUI(true);
        hud.Run(5f);
        hud.Ui.availableMissionUI!.GetComponent<Zarnik.Engine.UI.Button>()!.OnClick.Invoke();
        // One call comes from EnableCall and one from the button, with no time run in between. A
        // minute later the count is still two, so the ring that was pending has been dropped.
        Assert.Equal(2, calls());
        Assert.False(hud.Ui.availableMissionUI!.ActiveSelf);
        hud.Run(60f);
        Assert.Equal(2, calls());
    }

    [Fact]
    public void The_first_reward_pays_after_the_popup_time_puts_the_robot_on_the_ground_and_starts_the_weapon_step_later()
    {
        GameObject robot = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            // Placed high up, so the move to FirstRewardRobotHeight shows in Y while X and Z must
            // be kept.
            robot = GameObject.Create("Robot", new System.Numerics.Vector3(3f, 40f, -7f));
            new GameObject("PlayerManager").AddComponent<PlayerManager>().robot = robot;
        });
        var messages = QuestTraceLines.Sent(hud.World);
        {
            hud.Steps(1);
            foreach (var g in hud.Groups) Hide(g);
            // The popup is up and unpaid, as its showing leaves it.
            hud.Ui.rewardPending = true;
            // Claiming acts in two stages. The robot is moved and the HUD shown within the call;
            // the coins and the conversation message follow after about four seconds, absent at
            // 3.9 s and present at 4.1 s.
            hud.Ui.RewardClaimed();
            Assert.Equal(new System.Numerics.Vector3(3f, UIManager.FirstRewardRobotHeight, -7f), robot.Transform.Position);
            Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
            Assert.Equal(0, hud.Coins);
            hud.Run(3.9f);
            Assert.Equal(0, hud.Coins);
            Assert.Empty(messages);
            hud.Run(0.2f);
            Assert.Equal(UIManager.FirstRewardCoins, hud.Coins);
            Assert.Equal(["Conversation:Complete"], messages);
        }
    }

    [Fact]
    public void Closing_the_no_video_notice_plays_its_closing_animations_and_hides_it_the_next_frame_even_while_paused()
    {
        using var hud = HudWorld.Load();
        var notice = new GameObject("No Video", hud.Ui.Transform);
        UITweenAnimation Anim(string id)
        {
            var a = new GameObject("Anim " + id, notice.Transform).AddComponent<UITweenAnimation>();
            a.Id = id;
            // With automatic play off, an animation found playing can only have been started by
            // the close call.
            a.AutoPlay = false;
            a.Kind = UITweenAnimationKind.Pulse;
            return a;
        }
        var closing = Anim(UIManager.VideoNoticeCloseAnimationId);
        // Carries a different id, to show that closing picks its animations by id and does not
        // start them all.
        var other = Anim("1");
        hud.Ui.VideoNotAvailable = notice;
        hud.Ui.VideoNotAvailablePanelShow();
        // Time stands still from here, so hiding the notice one frame later cannot rely on game
        // time.
        Time.TimeScale = 0f;

        hud.Ui.OnRewardedVideoClose();

        Assert.True(closing.IsPlaying);
        Assert.False(other.IsPlaying);
        // The notice must survive the call itself and go only in the following step.
        Assert.True(notice.ActiveSelf);
        hud.Steps(1);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_fade_image_counts_as_active_only_while_it_is_up_in_the_hierarchy()
    {
        using var hud = HudWorld.Load();
        // Three cases in turn: no image assigned gives false, an active image gives true, and an
        // image under an inactive parent gives false although its own switch is still on.
        Assert.False(HelperFunctionsZK.IsFadeImageActive());
        var fade = new GameObject("Fade", hud.Ui.Transform);
        hud.Ui.fadeImage = fade;
        Assert.True(HelperFunctionsZK.IsFadeImageActive());
        hud.Ui.GameObject.SetActive(false);
        Assert.False(HelperFunctionsZK.IsFadeImageActive());
    }
}
