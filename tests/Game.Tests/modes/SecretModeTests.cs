/*
 * Tests the countdown that unlocks the secret mode, from the text it shows to the scene change it
 * ends in. The first class covers the clock format and the effect of a pause; the second loads a
 * small gameplay scene through City, sets the countdown close to zero and steps the world past it.
 * Without a quest the offer panel opens at zero, while during a quest it waits for the completion.
 * The countdown is reached through the static TimeManager.instance, so each world has to be shut
 * down before the next test loads its own.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class CountdownFormatTests
{
    /// <summary>
    /// The rounding comes before the split into minutes: 59.5 rounds to the even 60 and shows
    /// 01:00, while 58.5 rounds to the even 58 and shows 00:58. Likewise 659.7 becomes 660, which
    /// is 11:00 and not 10:60. A value slightly below zero shows as 00:00 without a sign.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(59.5f, "01:00")]
    [InlineData(58.5f, "00:58")]
    [InlineData(659.7f, "11:00")]
    [InlineData(65.2f, "01:05")]
    [InlineData(9.4f, "00:09")]
    [InlineData(-0.2f, "00:00")]
    public void Rounds_the_seconds_half_to_even_and_carries_sixty_into_the_minutes(float seconds, string shown) =>
        Assert.Equal(shown, CountdownFormat.Clock(seconds));

    [Fact]
    public void Both_countdowns_stand_still_while_the_game_is_paused()
    {
        TimerHandler timer = null!;
        var world = TestWorlds.Load(_ =>
        {
            SecretModeBuilder.Countdown();
            timer = new GameObject("Timer").AddComponent<TimerHandler>();
            timer.timer = new GameObject("Text").AddComponent<Text>();
        });
        try
        {
            world.Steps(1);
            TimeManager.instance!.Reset(120f);
            timer.StartTime(90f);
            // Lets both clocks run first, so the later equality shows that they stopped and not
            // that they never started. Ten steps of 0.02 s leave the level timer near 89.8, which
            // still rounds to 01:30.
            world.Steps(10);
            Time.TimeScale = 0f;
            // Read after the time scale drops to 0 and before the long run; the 3000 steps that
            // follow must leave all three values exactly as they are.
            var (countdown, level, shown) = (TimeManager.instance.time, timer.totalTime, timer.timer!.Value);
            world.Steps(3000);
            Assert.Equal(countdown, TimeManager.instance.time);
            Assert.Equal(level, timer.totalTime);
            Assert.Equal(shown, timer.timer.Value);
            Assert.Equal("01:30", shown);
        }
        finally
        {
            world.Shutdown();
        }
    }
}

[Collection("World")]
public sealed class SecretModeTests
{
    /// <summary>
    /// A gameplay scene with just the managers, a HUD canvas and the secret mode interface.
    /// Disposing it shuts the world down, so tests hold it in a using declaration.
    /// </summary>
    private sealed class City : IDisposable
    {
        public World World = null!;
        /// <summary>
        /// Reads the static instance on each access, so it follows whichever countdown is live and
        /// gives null when zombie mode is switched off.
        /// </summary>
        public TimeManager Countdown => TimeManager.instance!;
        public GameObject Panel = null!;
        public SecretModeTimer Timer = null!;
        public Button Play = null!;

        public static City Load(bool disableZombieMode = false)
        {
            var c = new City();
            c.World = TestWorlds.Load(_ =>
            {
                // The switch is set before SecretModeBuilder runs, so the countdown and its timer
                // find it already in place.
                new GameObject("GGM").AddComponent<GlobalGameManager>().disableZombieMode = disableZombieMode;
                new GameObject("DataManager").AddComponent<DataManager>();
                var hud = new GameObject("HUD");
                hud.AddComponent<Canvas>();
                // Each load gets a new temporary data folder, so files saved by one test do not
                // reach another.
                SecretModeBuilder.Build(hud.Transform, null);
            }, new EngineOptions { Headless = true, DataFolder = Directory.CreateTempSubdirectory("secret").FullName }, ZKConstants.GAMEPLAY_SCENE_NAME);
            // An empty sniper scene is enough: accepting the offer needs a registered scene to
            // load, and the test looks only at its name.
            c.World.Scenes.Register(ZKConstants.SNIPER_MODE_SCENE_NAME, _ => { });
            c.World.Steps(1);
            c.Panel = c.World.FindAnyByName(SecretModeBuilder.PanelName)!;
            c.Timer = c.World.FindAnyByName("Secret Mode Timer")!.GetComponentInChildren<SecretModeTimer>(true)!;
            c.Play = c.Timer.playButtons[0]!;
            return c;
        }

        /// <summary>
        /// Assumes a 0.02 s fixed step: 1.1 s becomes 55 steps. The rounding keeps float error from
        /// dropping one.
        /// </summary>
        public void Seconds(float s) => World.Steps((int)MathF.Round(s / 0.02f));

        public void Dispose() => World.Shutdown();
    }

    [Fact]
    public void The_hud_counts_down_and_without_a_quest_the_offer_comes_up_at_zero()
    {
        using var c = City.Load();
        // The tolerance of 1 absorbs the step that Load has already run from the starting 720 s.
        Assert.Equal(720f, c.Countdown.time, 1f);
        // One step takes 90.5 to about 90.48, which rounds to 90 and shows as 01:30; the step is
        // also what refreshes the text.
        c.Countdown.Reset(90.5f);
        c.World.Steps(1);
        Assert.Equal("SECRET MODE IN : 01:30", c.Timer.timeText!.Value);
        c.Countdown.Reset(1f);
        // Runs 0.1 s longer than the countdown holds, so the end does not hang on one exact step.
        c.Seconds(1.1f);
        Assert.True(c.Countdown.isSecretModeAvailable);
        Assert.True(c.Panel.ActiveSelf);
        Assert.False(c.Timer.parentUIObject!.ActiveSelf);

        c.World.FindAnyByName(SecretModeBuilder.ButtonName)!.GetComponent<Button>()!.ScriptClick();
        Assert.Equal(1, Prefs.GetInt(ZKConstants.zombieModePlayed));
        Assert.Equal((2, 0), (DataManager.Instance!.selectedMode, DataManager.Instance.currentLevelSelected));
        Assert.True(c.Countdown.takingToSecretModeDialogue!.ActiveSelf);
        // The scene changes over the following frames and not inside the click, so the active
        // scene is read only after two of them.
        c.World.RunFrames(2);
        Assert.Equal(ZKConstants.SNIPER_MODE_SCENE_NAME, SceneManager.ActiveSceneName);
        // The countdown outlives the gameplay scene it was created in.
        Assert.NotNull(TimeManager.instance);
    }

    [Fact]
    public void The_offer_glitches_red_then_black_behind_its_card_until_later_puts_it_away()
    {
        using var c = City.Load();
        c.Countdown.Reset(1f);
        c.Seconds(1.1f);
        Assert.True(c.Panel.ActiveSelf);
        var red = c.World.FindAnyByName("Glitch Red")!;
        var black = c.World.FindAnyByName("Glitch Black")!;
        // Sibling index 0 draws the glitch layer first, which puts it behind the card.
        Assert.Equal(0, red.Transform.Parent!.GetSiblingIndex());
        var seen = new List<string>();
        for (var i = 0; i < 250 && seen.Count < 4; i++)
        {
            c.World.Steps(1);
            var now = red.ActiveSelf ? "red" : black.ActiveSelf ? "black" : null;
            // Adds a colour only when it differs from the last one, so a colour held for many
            // steps counts once and steps showing neither are skipped. The loop ends at four
            // changes or after 250 steps, which is 5 s.
            if (now is not null && (seen.Count == 0 || seen[^1] != now)) seen.Add(now);
        }
        Assert.Equal(["red", "black", "red", "black"], seen);

        c.World.FindAnyByName("Secret Mode Later Button")!.GetComponent<Button>()!.ScriptClick();
        Assert.False(c.Panel.ActiveSelf);
        Assert.False(red.ActiveSelf || black.ActiveSelf);
    }

    [Fact]
    public void Zero_during_a_quest_offers_play_buttons_and_a_career_win_leads_to_the_offer_seven_seconds_later()
    {
        using var c = City.Load();
        // The quest has to be running before the countdown reaches zero, since that is what
        // selects the play buttons over the offer panel.
        c.Countdown.QuestStarted();
        c.Countdown.Reset(0.5f);
        c.Seconds(0.6f);
        Assert.Equal(SecretModeTimer.AvailableText, c.Timer.timeText!.Value);
        Assert.True(c.Play.GameObject.ActiveSelf);
        Assert.False(c.Panel.ActiveSelf);
        // The short notice stops play for 3.5 s of real time.
        Assert.True(c.Countdown.secretModeAfterQuestDialogue!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The time scale is 0 here, yet the notice still closes, because its wait runs on unscaled
        // time; 3.6 s goes just past the 3.5 s.
        c.Seconds(3.6f);
        Assert.False(c.Countdown.secretModeAfterQuestDialogue.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        c.Countdown.QuestComplete();
        Assert.False(c.Play.GameObject.ActiveSelf);
        // The two waits bracket the delay: at 6.9 s the panel is still closed, and at 7.1 s it is
        // open.
        c.Seconds(6.9f);
        Assert.False(c.Panel.ActiveSelf);
        c.Seconds(0.2f);
        Assert.True(c.Panel.ActiveSelf);

        // Once played, a later completion starts nothing.
        Prefs.SetInt(ZKConstants.zombieModePlayed, 1);
        c.Countdown.QuestComplete();
        // A completion that starts the seven-second wait sets timeUp to false, so finding it still
        // true shows that no new wait began.
        Assert.True(c.Countdown.timeUp);
    }

    [Fact]
    public void The_career_completion_reports_the_quest_done_to_an_available_countdown()
    {
        using var hud = HudWorld.Load(CurrentMode.CAREER, more: _ => SecretModeBuilder.Countdown());
        hud.Steps(1);
        var countdown = TimeManager.instance!;
        // Puts the countdown by hand into the state of having run out during a quest, which saves
        // playing through to it.
        countdown.isSecretModeAvailable = countdown.timeUp = countdown.isQuestInProgress = true;
        hud.Ui.levelComplete!.SetActive(true);
        hud.Scene.StartMissionDelay();
        Assert.False(hud.Ui.levelComplete.ActiveSelf);
        Assert.False(countdown.isQuestInProgress);
        // The completion reuses the same countdown for the delay: it is set to 7 s, started again,
        // and no longer counts as up.
        Assert.Equal((7f, true, false), (countdown.time, countdown.startTimeCalculation, countdown.timeUp));
    }

    [Fact]
    public void A_switched_off_zombie_mode_leaves_no_countdown_and_no_timer()
    {
        using var c = City.Load(disableZombieMode: true);
        Assert.Null(TimeManager.instance);
        Assert.False(c.Timer.parentUIObject!.ActiveSelf);
    }

    [Fact]
    public void A_second_gameplay_load_keeps_the_first_countdown_and_its_time()
    {
        using var c = City.Load();
        var first = c.Countdown;
        first.Reset(300f);
        // Loading the scene again runs its builder again, so a second countdown is created and has
        // to give way to the first.
        c.World.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
        c.World.RunFrames(3);
        Assert.Same(first, TimeManager.instance);
        // Below 300 shows that the clock kept running, and above 299 that the reload did not reset
        // it to its starting time.
        Assert.True(first.time is < 300f and > 299f);
        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // still fail the test.
        Assert.Single(EngineObject.FindObjectsOfType<TimeManager>(includeInactive: true));
    }
}
