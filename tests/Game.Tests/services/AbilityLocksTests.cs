/*
 * Tests two ways an ability button gets locked: a lock that opens after a number of videos, and a
 * use limit that counts down and is refilled by one video. Tests on a RewardFixture put settings
 * and lock in place in its setup callback, then drive them through the prompt panel, the gate or
 * attack events raised by hand. Progress is read back from Prefs, under keys made of the ability
 * name and a suffix. The last test runs the game scene with its own settings instead.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Services;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because Prefs and the
/// attack events are reached through static members.
/// </summary>
[Collection("World")]
public sealed class AbilityLocksTests
{
    /// <summary>
    /// Each call builds its own HUD canvas, so a test needs no other UI for the button. Only
    /// ButtonName holds the plain name; the game object's name gets " Button" added.
    /// </summary>
    private static ControlButton AbilityButton(string name)
    {
        var canvas = UiFactory.Canvas("HUD");
        var rt = UiFactory.Rect(canvas.Transform, name + " Button", AnchorPreset.MiddleCenter, System.Numerics.Vector2.Zero, new(88f, 88f));
        var b = rt.GameObject.AddComponent<ControlButton>();
        b.ButtonName = name;
        return b;
    }

    /// <summary>What the gate does once the ads service reports an ability video's reward.</summary>
    private static void AbilityReward(RewardFixture fx, SpecialAbilityType ability)
    {
        // The reward call takes no arguments: the ability comes from the panel and the kind of
        // prompt from the gate, so both must be set before it.
        fx.Panel.unlockedAbility = ability;
        fx.Gate.selectedType = RewardPromptType.PLAYER_ABILITY;
        fx.Gate.RewardedVideoWatchedSuccessfully();
    }

    [Fact]
    public void Three_videos_unlock_an_ability_for_good_counting_WVC_and_logging_progress()
    {
        // Both are assigned in the setup callback, which has run by the time Ready returns, so the
        // asserts below never see the null.
        LockAbilityScript lockScript = null!;
        ControlButton button = null!;
        using var fx = new RewardFixture(ggm =>
        {
            ggm.rVideoSettings.specialAbilitiesRewardedSettingsList.Add(new AbilitiesRewardedSettings { abilityType = SpecialAbilityType.TORNADO_ATTACK, rewardedVideosToWatchCount = 3 });
            button = AbilityButton("Tornado");
            lockScript = AbilityLocksBuilder.AddUnlockLock(button, SpecialAbilityType.TORNADO_ATTACK);
        }).Ready();
        Assert.False(button.Enabled);
        Assert.False(lockScript.abilityUnlocked);

        // The first video through the prompt, end to end.
        lockScript.PromptToUnlockAbility(SpecialAbilityType.TORNADO_ATTACK);
        fx.Frames(3);
        Assert.Equal("UNLOCK TORNADO ATTACK ABILITY", fx.Panel.titleText!.Value);
        Assert.Equal("WATCH 3 MORE ADS TO UNLOCK TORNADO ATTACK ABILITY", fx.Panel.rewardText!.Value);
        fx.Watch(RewardPromptType.PLAYER_ABILITY);
        fx.AdPlaysOut();
        Assert.Equal(1, Prefs.GetInt("TORNADO_ATTACKWVC"));
        Assert.Equal("CONGRATULATIONS! TORNADO_ATTACK UNLOCKED SUCCESSFULLY!", fx.Panel.notificationUIText!.Value);

        // A video of another kind or for another ability counts nothing.
        fx.Gate.selectedType = RewardPromptType.MODE;
        fx.Gate.GiveRewardManually();
        AbilityReward(fx, SpecialAbilityType.SHARK_ATTACK);
        Assert.Equal(1, Prefs.GetInt("TORNADO_ATTACKWVC"));

        AbilityReward(fx, SpecialAbilityType.TORNADO_ATTACK);
        Assert.Equal(2, Prefs.GetInt("TORNADO_ATTACKWVC"));
        AbilityReward(fx, SpecialAbilityType.TORNADO_ATTACK);
        Assert.Equal(1, Prefs.GetInt("TORNADO_ATTACKUNLOCKED"));
        // With 3 videos required, the third sets the UNLOCKED key to 1 and leaves the count at 2.
        // The stored count alone therefore does not tell that this ability is open.
        Assert.Equal(2, Prefs.GetInt("TORNADO_ATTACKWVC"));
        Assert.True(lockScript.abilityUnlocked);
        Assert.True(button.Enabled);
        Assert.False(lockScript.GameObject.ActiveSelf);
        Assert.Equal(SpecialAbilityType.NONE, fx.Panel.unlockedAbility);
        fx.Frames(2);
        // The first two videos log their progress as 1_3 and 2_3. The third logs TORNADOC_W in
        // place of a 3_3, and the reward for the shark ability adds no line here.
        Assert.Equal(["TORNADO_PW_1_3", "TORNADO_PW_2_3", "TORNADOC_W"], fx.Events.Where(e => e.StartsWith("TORNADO")));
    }

    [Theory]
    [InlineData(true, 0, 0)]   // the videos count of 0 opens the lock
    [InlineData(false, 2, 0)]  // the settings say "not locked"
    [InlineData(true, 2, 2)]   // enough videos stored from an earlier run
    public void An_ability_that_needs_no_more_videos_is_open_at_start(bool canLock, int required, int storedWatched)
    {
        LockAbilityScript lockScript = null!;
        using var fx = new RewardFixture(ggm =>
        {
            var s = new AbilitiesRewardedSettings { abilityType = SpecialAbilityType.SHARK_ATTACK, canLockAbility = canLock };
            // The required count is passed as text, so it is formatted with the invariant culture
            // to give the same digits on any machine.
            s.InitializeAbilityValues(required.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ggm.rVideoSettings.specialAbilitiesRewardedSettingsList.Add(s);
            // Stored before the lock is added, so the lock finds it when it starts. In the third
            // row 2 stored videos meet the 2 required; the other rows store 0 and open for another
            // reason.
            Prefs.SetInt("SHARK_ATTACKWVC", storedWatched);
            lockScript = AbilityLocksBuilder.AddUnlockLock(AbilityButton("SharkAttack"), SpecialAbilityType.SHARK_ATTACK);
        });
        // There is no Ready call: the settings and the stored count alone must open the lock
        // within two frames.
        fx.Frames(2);
        Assert.True(lockScript.abilityUnlocked);
    }

    [Theory]
    [InlineData("GamePlay", "_AttacksLeftOW", 3)]
    [InlineData("BossMode ZK", "_AttacksLeftB", 2)]
    public void Uses_count_down_per_mode_lock_at_zero_and_one_ability_video_refills_them(string scene, string suffix, int uses)
    {
        DIrectVideoAbilityLockHandler handler = null!;
        ControlButton button = null!;
        using var fx = new RewardFixture(ggm =>
        {
            // Both modes' settings are filled in for each row, with different numbers (3 uses in
            // the city, 2 in boss mode), so a handler that reads the wrong mode's list fails the
            // first count.
            ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList.Add(new NewAbilitiesAttackSettings { abilityType = SpecialAbilityType.BIG_FIREBALL, canUseAttackHowManyTimes = 3, lockByDefault = false });
            ggm.remoteSettingsBossMode.bossModeRemoteSettings.newAbilitiesSettingsListBossMode.abilitiesSettingsList.Add(
                new NewAbilitiesAttackSettingsBossMode { abilityType = SpecialAbilityType.BIG_FIREBALL, initialTries = 2, triesAfterWatchingRewarded = 4, lockByDefault = false });
            button = AbilityButton("FireThrow");
            handler = AbilityLocksBuilder.AddUseLimit(button, SpecialAbilityType.BIG_FIREBALL);
        }, sceneName: scene).Ready();
        var key = "BIG_FIREBALL" + suffix;
        // The key of the mode that is not being played. It must still be missing after the uses
        // are spent, which shows that the two modes keep separate counts.
        var other = "BIG_FIREBALL" + (suffix == "_AttacksLeftB" ? "_AttacksLeftOW" : "_AttacksLeftB");
        Assert.Equal(uses, handler.attacksLeft);
        Assert.Equal(uses.ToString(System.Globalization.CultureInfo.InvariantCulture), handler.attackLeftText!.Value);
        Assert.True(handler.attacksLeftUI!.ActiveSelf);

        // An attack with another ability must not cost a use.
        SpecialAttackAnimationCallbackHandler.InvokeSpecialAttackEventManually(SpecialAbilityType.TORNADO_ATTACK);
        Assert.Equal(uses, handler.attacksLeft);
        // With 3 uses the stored values go 2, 1, 0. The default of -1 tells a key that was never
        // written from a stored 0.
        for (var i = 1; i <= uses; i++)
        {
            SpecialAttackAnimationCallbackHandler.InvokeSpecialAttackEventManually(SpecialAbilityType.BIG_FIREBALL);
            Assert.Equal(uses - i, Prefs.GetInt(key, -1));
        }
        Assert.True(handler.lockedDetails!.ActiveSelf);
        Assert.False(handler.attacksLeftUI.ActiveSelf);
        // The locked details replace the counter at once, while the button is checked only after
        // 2.2 seconds; nothing here demands that it is off sooner.
        fx.Seconds(2.2f);
        Assert.False(button.Enabled);
        // One more attack at zero must leave the stored count at 0 and not take it to -1.
        SpecialAttackAnimationCallbackHandler.InvokeSpecialAttackEventManually(SpecialAbilityType.BIG_FIREBALL);
        Assert.Equal(0, Prefs.GetInt(key, -1));
        Assert.False(Prefs.HasKey(other));

        // The refill button runs a video without a prompt.
        Assert.True(handler.showRewardedButton!.ScriptClick());
        fx.AdPlaysOut();
        // Boss mode refills to triesAfterWatchingRewarded, 4, which is more than its 2 initial
        // tries. The city refills to canUseAttackHowManyTimes, 3.
        var refill = suffix == "_AttacksLeftB" ? 4 : 3;
        Assert.Equal(refill, handler.attacksLeft);
        Assert.Equal(refill, Prefs.GetInt(key, -1));
        Assert.True(button.Enabled);
        Assert.False(handler.lockedDetails.ActiveSelf);
        Assert.Equal(SpecialAbilityType.NONE, fx.Panel.unlockedAbility);
    }

    [Fact]
    public void An_ability_id_left_by_a_video_without_reward_does_not_let_a_later_video_refill_it()
    {
        DIrectVideoAbilityLockHandler handler = null!;
        using var fx = new RewardFixture(ggm =>
        {
            ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList.Add(new NewAbilitiesAttackSettings { abilityType = SpecialAbilityType.HAMMER_ATTACK, canUseAttackHowManyTimes = 1 });
            handler = AbilityLocksBuilder.AddUseLimit(AbilityButton("HammerMagicAttackInput"), SpecialAbilityType.HAMMER_ATTACK);
        }).Ready();
        SpecialAttackAnimationCallbackHandler.InvokeSpecialAttackEventManually(SpecialAbilityType.HAMMER_ATTACK);
        Assert.Equal(0, handler.attacksLeft);

        // The refill video was closed early: the id stays pending.
        fx.Panel.unlockedAbility = SpecialAbilityType.HAMMER_ATTACK;
        // The next video belongs to a mode prompt. Its reward must go to the mode only, yet still
        // clear the pending ability, so that no later video can pick the id up.
        fx.Gate.EnableModePrompt();
        fx.Watch(RewardPromptType.MODE);
        fx.AdPlaysOut();
        // Shows that the mode video really ran its course; without this, the count of 0 below
        // could simply mean that nothing had happened.
        Assert.Contains(RewardPromptType.MODE.ToString() + "RWS", fx.Events);
        Assert.Equal(0, handler.attacksLeft);
        Assert.Equal(SpecialAbilityType.NONE, fx.Panel.unlockedAbility);
    }

    [Fact]
    public void A_second_refill_press_within_a_second_starts_no_second_probe()
    {
        DIrectVideoAbilityLockHandler handler = null!;
        using var fx = new RewardFixture(ggm =>
        {
            ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList.Add(new NewAbilitiesAttackSettings { abilityType = SpecialAbilityType.SWORD_ATTACK, canUseAttackHowManyTimes = 0 });
            handler = AbilityLocksBuilder.AddUseLimit(AbilityButton("SwordMagicAttackInput"), SpecialAbilityType.SWORD_ATTACK);
        }).Ready();
        fx.Probe.Online = false;
        // Each probe that answers "offline" raises one network alert.
        int Alerts() => fx.Events.Count(e => e == "NT_N_A");
        // The presses fall at 0, 0.5 and 1.1 seconds. The second comes within a second of the
        // first and is ignored, so there is one alert at 0.8 seconds; the third is late enough to
        // probe again and brings the count to 2.
        handler.ShowRewarded(SpecialAbilityType.SWORD_ATTACK);
        fx.Seconds(0.5f);
        handler.ShowRewarded(SpecialAbilityType.SWORD_ATTACK);
        fx.Seconds(0.3f);
        Assert.Equal(1, Alerts());
        fx.Seconds(0.3f);
        handler.ShowRewarded(SpecialAbilityType.SWORD_ATTACK);
        fx.Seconds(0.3f);
        Assert.Equal(2, Alerts());
        Assert.True(fx.Panel.adNotAvailablePanel!.ActiveSelf);
    }

    [Fact]
    public void The_shipped_game_locks_the_video_abilities_leaves_the_free_ones_open_and_shows_two_uses()
    {
        // No settings are put in by the test, so it fails when the game's own lock settings
        // change.
        var world = StartupWorlds.Game(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            // First throws when no button has the name, so a renamed button fails the test instead
            // of slipping through.
            ControlButton Button(string name) => world.AllObjects().SelectMany(g => g.Components).OfType<ControlButton>().First(b => b.ButtonName == name);
            Assert.False(Button("Tornado").Enabled);
            Assert.True(Button("SuperKick").Enabled);
            Assert.True(Button("FireThrow").Enabled);
            var blaze = Button("BlueBlazeAttackInput").GetComponent<DIrectVideoAbilityLockHandler>()!;
            Assert.True(blaze.attacksLeftUI!.ActiveSelf);
            Assert.Equal("2", blaze.attackLeftText!.Value);
            Assert.False(blaze.lockedDetails!.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
