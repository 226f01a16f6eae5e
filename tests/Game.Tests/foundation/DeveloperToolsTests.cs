/*
 * Checks the developer tools: the testing panel's handlers, the frame rate readout, the numbering
 * of reward items and the key that reloads the testing scene. Small tests build just the objects
 * they need inside TestWorlds.Load, while the wider ones install the game and load a real scene.
 * The handlers are called directly as methods, then the world is stepped until their effect can be
 * seen. One test guards the other side: the main menu and the open world must not have the tools
 * switched on.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK.Traffic;
using ZKShop;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class DeveloperToolsTests
{
    /// <summary>
    /// The step counts below are derived from this: a tenth of a second is 5 steps and half a
    /// second is 25.
    /// </summary>
    private const int StepsPerSecond = 50;

    [Theory]
    [InlineData(0.5f, 1.7f)]   // from 1.3: clamped at the top
    [InlineData(-0.2f, 1.1f)]
    [InlineData(-1f, 1f)]      // clamped at the bottom
    public void PlayerScale_IsClampedShown_AndReachesTheRobotInATenth(float step, float expected)
    {
        TestingScript testing = null!;
        GameObject robot = null!;
        var world = TestWorlds.Load(_ =>
        {
            var pm = new GameObject("Players").AddComponent<PlayerManager>();
            robot = new GameObject("Robot");
            // The start size differs from each expected size, so the check after two steps can
            // tell a gradual change from a jump.
            robot.Transform.LocalScale = new Vector3(1.35f);
            pm.robot = robot;
            testing = TestingPanelBuilder.Build();
        });
        try
        {
            world.Steps(1);
            testing.IncrementScale(step);
            Assert.Equal(expected, testing.newPlayerScale, 3);
            // The invariant culture fixes the decimal point, so "1.7" does not become "1,7" on
            // some machines.
            Assert.Equal(expected.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), testing.playerScaleText!.Value);
            world.Steps(2);
            Assert.NotEqual(expected, robot.Transform.LocalScale.X, 3);
            // Seven more steps make nine in all, or 0.18 s, which leaves a margin over the tenth
            // of a second the change takes.
            world.Steps(StepsPerSecond / 10 + 2);
            Assert.Equal(expected, robot.Transform.LocalScale.X, 4);
        }
        finally { world.Shutdown(); }
    }

    /// <summary>
    /// The first value picks the handler: 1 for people, 2 for traffic. People start at 1.25 and
    /// stay within 1 to 1.4; traffic starts at 0.85 and stops at 1. The scale that was not stepped
    /// must keep its start value, so each row also shows that the two do not affect each other.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1.4f, 0.85f)]
    [InlineData(1, -1f, 1f, 0.85f)]
    [InlineData(2, 0.1f, 1.25f, 0.95f)]
    [InlineData(2, 1f, 1.25f, 1f)]
    public void PeopleAndTrafficScales_StayInTheirRanges(int which, float step, float npc, float traffic)
    {
        TestingScript testing = null!;
        var world = TestWorlds.Load(_ => testing = TestingPanelBuilder.Build());
        try
        {
            if (which == 1) testing.IncrementNPCsScale(step);
            else testing.IncrementTrafficScale(step);
            // Tuples compare floats exactly, so both are rounded first to drop the error of the
            // addition.
            Assert.Equal((npc, traffic), (MathF.Round(testing.npcDefaultScale, 3), MathF.Round(testing.vehiclesDefaultScale, 3)));
        }
        finally { world.Shutdown(); }
    }

    [Theory]
    [InlineData(30.5f, "30")]  // halves go to the even neighbour
    [InlineData(31.5f, "32")]
    [InlineData(59.6f, "60")]
    public void Readout_RoundsTheRateHalfToEven(float fps, string text)
    {
        var readout = new DebugController { _fps = fps };
        Assert.Equal(text, readout.LabelText());
    }

    [Fact]
    public void Readout_AdvancedForm_ListsRateAxesAndScreen()
    {
        DebugController readout = null!;
        var world = TestWorlds.Load(_ => readout = new GameObject("fps").AddComponent<DebugController>());
        try
        {
            readout.AdvancedMode = true;
            readout._fps = 59.6f;
            // Only the horizontal axis is set, so the vertical one must read 0.00 and a mix-up of
            // the two would show.
            world.Input.SetVirtualAxis("Horizontal", 0.25f);
            Assert.Equal($"60 fps \n XInput: 0.25 \n YInput: 0.00 \nScreen: {Screen.Width}x{Screen.Height} DPI: 96", readout.LabelText());
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Readout_CountsFramesOverUnscaledTime_AndDrawsOnlyWithTheSwitch()
    {
        DebugController readout = null!, shipped = null!;
        var world = TestWorlds.Load(_ =>
        {
            readout = new GameObject("fps").AddComponent<DebugController>();
            readout.developerSwitch = true;
            shipped = new GameObject("shipped fps").AddComponent<DebugController>();
        });
        try
        {
            // With scaled time stopped, a rate measured from it could not advance; a reading near
            // 50 therefore comes from unscaled time.
            Time.TimeScale = 0f;
            // Five steps more than a second.
            world.Steps(StepsPerSecond + 5);
            Assert.InRange(readout._fps, 45f, 55f);
            Assert.False(shipped.DebugMode);
            var list = new DrawList();
            world.FillDrawList(list);
            // Two readouts exist but only one has the switch, so exactly one text of this size may
            // be drawn.
            Assert.Single(list.Overlay, c => c.Kind == Draw2DKind.Text && c.FontSize == DebugController.FontSize);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void RewardItems_AreNumberedAndTaggedPerCategory_RiflesGetTheirIds()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var fixer = new GameObject("fixer").AddComponent<ScriptToDoChangesInCompileTime>();
            // The categories are mixed so that the running number and the count within a category
            // differ. The third item is the second pistol and becomes "3 2REWARD-PISTOL2". Rifles
            // have no closing number in their name and get an id counted from 0 instead.
            ShopItemMainCategory[] kinds = [ShopItemMainCategory.PISTOL, ShopItemMainCategory.RIFLE, ShopItemMainCategory.PISTOL, ShopItemMainCategory.SKIN, ShopItemMainCategory.RIFLE];
            foreach (var k in kinds)
            {
                var item = new GameObject("item").AddComponent<RewardItemUIScript>();
                item.rewardType = k;
                fixer.rewardItems.Add(item);
            }
            fixer.UpdateRewardItems();
            Assert.Equal(["1 1REWARD-PISTOL1", "2 1REWARD-RIFLE", "3 2REWARD-PISTOL2", "4 1REWARD-SKIN1", "5 2REWARD-RIFLE"],
                fixer.rewardItems.Select(i => i.GameObject.Name));
            Assert.Equal(("RF0", "RF1"), (fixer.rewardItems[1].objID, fixer.rewardItems[4].objID));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void PanelHandlers_ReachTheirTargetsInTheOpenWorld()
    {
        var world = new World(new EngineOptions { Headless = true });
        try
        {
            GameSetup.Install(world);
            world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
            // The panel is built by hand because the open world scene does not contain one.
            var testing = TestingPanelBuilder.Build();
            world.Steps(10);
            var robot = PlayerManager.instance!.robot!;
            // Each row holds a label for the failure message, the press and a test of its effect.
            // The rows share one world and run in order, so an earlier press can affect a later
            // one. The people row expects 1.35, the start value of 1.25 plus its step of 0.1.
            var rows = new (string Handler, Action Press, Func<bool> Reached)[]
            {
                ("EnableSpinner", testing.EnableSpinner, () => RandomRewardGiverScript.instance!.rewardsUI.rewardPanel!.ActiveInHierarchy),
                ("showVideoNotAvailMsg", testing.showVideoNotAvailMsg, () => RewardPromptPanel.Instance!.alertPromptText!.Value == RewardPromptPanel.AdNotAvailableText),
                ("ShowInfoPanel", testing.ShowInfoPanel, () => GameObject.FindObjectOfType<GenericInfoPanel>(true)!.dlg_Text!.Value == "test"),
                ("SkipToCallOW", testing.SkipToCallOW, () => QuestManagerScript.instance!.questUI.callUIParent!.ActiveInHierarchy),
                ("ToggleIKS", testing.ToggleIKS, () => GameObject.FindObjectOfType<ShooterAbility>(true)!.testIK),
                ("ChangeScaleOfCars", testing.ChangeScaleOfCars, () => GameObject.FindObjectOfType<TrafficSpawner>()!.Cars.All(c => MathF.Abs(c.Transform.LocalScale.X - TestingScript.CarsScale) < 1e-3f)),
                ("IncrementNPCsScale", () => testing.IncrementNPCsScale(0.1f), () => GameObject.FindObjectsOfType<CivilianWeightObject>(true)
                    .SelectMany(m => m.Distribution.Chances).All(c => MathF.Abs(c.Template!.Transform.LocalScale.X - 1.35f) < 1e-3f)),
                ("DieBossMode", testing.DieBossMode, () => robot.GetComponent<Health>()!.isDead),
                // Last: the popup pauses the game.
                ("ShowRateUs", testing.ShowRateUs, () => ReviewManagerScript.instance!.rateUsPopup!.ActiveSelf),
            };
            foreach (var (handler, press, reached) in rows)
            {
                press();
                // Half a second gives effects that are not immediate time to arrive.
                world.Steps(StepsPerSecond / 2);
                Assert.True(reached(), handler + " did not reach its target");
            }
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void KillEnemies_KillsEveryGangster()
    {
        using var w = Zarnik.Game.Tests.City.EnemyWorld.Load(wanted: false);
        var a = w.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(6f, 0f, 6f));
        var b = w.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(-6f, 0f, 6f));
        new GameObject("panel").AddComponent<TestingScript>().KillEnemies();
        // No step is run between the call and this check, so the deaths must be recorded within
        // the call itself.
        Assert.True(a.isDead && b.isDead);
    }

    [Fact]
    public void BossHandlers_SetHealth_AdvanceTheAttack_AndKillEveryBoss()
    {
        // Level 6 is used because it brings two bosses, which lets the checks tell "every boss"
        // from "the first boss".
        using var b = Zarnik.Game.Tests.Modes.BossWorld.Start(level: 6);
        b.Begin();
        var testing = new GameObject("panel").AddComponent<TestingScript>();
        var bosses = b.Bosses;
        Assert.Equal(2, bosses.Length);

        testing.SetEnemiesHealth(40);
        // Both the maximum and the current health must become 40.
        Assert.All(bosses, boss => Assert.Equal((40f, 40f), (boss.health!.maxHealth, boss.health.currentHealth)));

        var enemy = GameObject.FindObjectOfType<BossModeEnemy>()!;
        var before = enemy.currentNormalAttackIndex;
        testing.ChangeBossAttackIndex();
        // The index wraps round: from the last attack it goes back to 0.
        Assert.Equal((before + 1) % enemy.normalAttackAnimationsName.Length, enemy.currentNormalAttackIndex);

        testing.KillBossModeEnemies();
        Assert.All(bosses, boss => Assert.True(boss.health!.isDead));
    }

    [Fact]
    public void NoShippedScene_TurnsTestingOn()
    {
        foreach (var name in new[] { "MainMenu", ZKConstants.GAMEPLAY_SCENE_NAME })
        {
            var world = new World(new EngineOptions { Headless = true });
            try
            {
                GameSetup.Install(world);
                world.LoadSceneNow(name);
                world.Steps(5);
                // Passing true includes inactive objects, so a tool that is merely hidden is found
                // too. The manager and the readout may be present as long as they are switched
                // off; the two panel scripts may not be there at all.
                Assert.DoesNotContain(GameObject.FindObjectsOfType<ZKTestingManagerScript>(true), m => m.enableTesting);
                Assert.DoesNotContain(GameObject.FindObjectsOfType<DebugController>(true), d => d.DebugMode);
                Assert.Empty(GameObject.FindObjectsOfType<TestingScript>(true));
                Assert.Empty(GameObject.FindObjectsOfType<DebugScript>(true));
            }
            finally { world.Shutdown(); }
        }
    }

    [Fact]
    public void ReloadKey_LoadsTheTestingSceneAgain()
    {
        var world = new World(new EngineOptions { Headless = true });
        try
        {
            GameSetup.Install(world);
            world.LoadSceneNow(TestingScene.SceneName);
            world.Steps(5);
            var loads = new List<string>();
            // Subscribed after the first load, so the list holds only what the key causes.
            world.SceneLoaded += s => loads.Add(s.Name);
            var r = new DeviceSnapshot();
            r.KeysHeld.Add(KeyCode.R);
            world.RunFrame(1f / 30f, r);
            // The key is held for one frame only; the frames after it let the load finish and
            // would reveal a second one.
            for (var n = 0; n < 3; n++) world.RunFrame(1f / 30f, new DeviceSnapshot());
            Assert.Equal([TestingScene.SceneName], loads);
        }
        finally { world.Shutdown(); }
    }
}
