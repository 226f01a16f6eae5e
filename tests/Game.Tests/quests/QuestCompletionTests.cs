/*
 * Plays quests in a loaded game world and checks what their end leaves in the trace, the
 * preferences, the coins and the scene. A test hands Check a world from GamePlay and a body; the
 * body starts a quest through Start or StartByCall, and both press on in PressUntilStarted until
 * the quest script exists. Complete then ends the quest by message, and timings are measured from
 * the game time read right after it. Manager, coins and preferences are shared statics, so a value
 * to compare must be read before the step that changes it.
 */
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game;
using Zarnik.Game.Tests.Foundation;

using static Zarnik.Game.Tests.Foundation.SceneHarness;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The end of an open-world quest in the real "GamePlay": completion, its rewards and timings, the
/// cleanup that a new start does not cut off, the abort on a death, and the chain's content.</summary>
[Collection("World")]
public sealed class QuestCompletionTests
{
    /// <summary>
    /// Unless the weapon quest is marked done, a start at index 0 yields the weapon equip quest in
    /// place of quest 1. The index counts from 0, so 3 stands for quest 4.
    /// </summary>
    private static World GamePlay(bool weaponQuestDone, int index = 0) => SceneHarness.GamePlay(_ =>
    {
        if (weaponQuestDone) HelperFunctionsZK.SetWeaponEquipQuestComplete();
        Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, index);
    }, TraceTopics.Log);

    private static QuestManagerScript Manager => QuestManagerScript.instance!;


    /// <summary>Starts the quest at <paramref name="index"/> from the giver spot and presses through its giver's lines
    /// until its script is out in the city.</summary>
    private static QuestScript Start(World world, int index)
    {
        Run(world, 1f);
        Manager.StartQuest(index);
        return PressUntilStarted(world);
    }

    /// <summary>As a player gets a quest: the first call after the countdown, picked up, and the giver's lines.</summary>
    private static QuestScript StartByCall(World world)
    {
        Run(world, 21.5f);
        Manager.questUI.pickCallButton!.OnClick.Invoke();
        return PressUntilStarted(world);
    }

    /// <summary>
    /// Waits for the manager's active quest by pressing continue every half second, at most six
    /// times, so for about 3 s. It throws rather than returning null, which keeps a start that
    /// never happened from surfacing as a puzzling assertion later.
    /// </summary>
    private static QuestScript PressUntilStarted(World world)
    {
        for (var i = 0; i < 6 && Manager.activeCustomQuest is null; i++)
        {
            Run(world, 0.5f);
            Manager.questUI.dialogueContinueButton!.OnClick.Invoke();
        }
        // The new quest runs for another half second and the field is read only then, so a quest
        // that is gone again by that time fails as well.
        Run(world, 0.5f);
        return Manager.activeCustomQuest ?? throw new InvalidOperationException("quest did not start");
    }

    /// <summary>
    /// Sends the completion message directly, so a test need not fulfil the quest's own steps.
    /// </summary>
    private static void Complete() => QuestKit.Send(null, QuestContent.Completed);

    /// <summary>
    /// The log numbers quests from 1 and the preference from 0: index 3 logs Q4_CMP and moves on to
    /// 4. Index 7 is the last of eight, so it stays at 7 and the two end-of-chain flags are set
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, "Q1_CMP", 1)]
    [InlineData(3, "Q4_CMP", 4)]
    [InlineData(7, "Q8_CMP", 7)]
    public void A_quest_completes_once_advances_the_index_pays_its_points_and_clears_away_on_time(int index, string logged, int nextIndex)
    {
        Check(GamePlay(true, index), world =>
        {
            var quest = Start(world, index);
            var spawner = Manager.spawnerList[index]!;
            Assert.Single(spawner.Spawned);
            var coins = GlobalGameManager.Instance!.getCurrentCoins();
            var last = index == 7;
            // A quest line the player left open when the quest ends.
            Manager.EnablePlayerDialogue("Line.");
            Run(world, 0.5f);
            Assert.True(Manager.questUI.dialogueParent!.ActiveSelf);
            Complete();
            var t0 = Time.GameTime;
            // The second message must change nothing: one completion event, one step of the index
            // and one payment are expected below.
            Complete();
            Assert.Single(Events(world), e => e.EndsWith("_CMP", StringComparison.Ordinal));
            Assert.Contains(logged, Events(world));
            // No time has run since the message, so the index and the flags have to be written
            // while it is handled, not with the later rewards.
            Assert.Equal(nextIndex, Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX));
            Assert.Equal(last ? 1 : 0, Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE));
            Assert.Equal(last ? 1 : 0, Prefs.GetInt(ZKConstants.CAREER_MODE_UNLOCKED));

            Run(world, 20f);
            Assert.False(Manager.questUI.dialogueParent.ActiveSelf);
            // The name is built from the index, so index 3 looks for Quest4Spawner. The tolerance
            // of 0.05 s allows for events falling on a frame's time.
            Assert.Equal(3f, At(world, "quest despawn Quest" + (index + 1) + "Spawner 1") - t0, 0.05f);
            Assert.Equal(3f, At(world, "MISSION COMPLETED") - t0, 0.05f);
            Assert.Empty(spawner.Spawned);
            // The variable still holds a reference; its conversion to bool turns false because the
            // engine object behind it has been destroyed.
            Assert.False(quest);
            Assert.Empty(Manager.playerQuestJournal!.Quests);
            Assert.Equal(coins + QuestChainBuilder.PointsOf(index + 1), GlobalGameManager.Instance!.getCurrentCoins());
            // The next call is counted down once the level-complete panel is left, after the 12 s of rewards; after the
            // last quest no call comes, nor after quest 1, whose map lesson ends by starting quest 2 from the map.
            var countdown = At(world, "quest countdown 15");
            // At gives NaN when the trace has no such line, which is how a countdown that never
            // started is recognised.
            if (last || index == 0) Assert.True(float.IsNaN(countdown));
            else
            {
                Assert.InRange(countdown - t0, 12f, 12.5f);
                // The panel's close and the rating question's "go on" both ask for it: one countdown runs.
                Assert.Single(world.Trace.Lines, l => l.EndsWith(" quest countdown 15", StringComparison.Ordinal));
            }
            Assert.Equal(0, world.CallbackErrors);
        });
    }

    [Fact]
    public void The_rewards_come_at_0_3_6_and_12_seconds_and_the_level_complete_panel_opens_once()
    {
        Check(GamePlay(true), world =>
        {
            Start(world, 1);
            // Events are listed with their game time as they fire, so the list proves both order
            // and timing. The handlers must be in place before Complete, because the first event
            // is due at 0 s.
            var times = new List<(string What, float T)>();
            QuestManagerScript.QuestCompleteWithSettings += (_, _) => times.Add(("complete", Time.GameTime));
            PlayerRewardsAndEffectsAfterQuestComplete.pointsAddedEvent += _ => times.Add(("points", Time.GameTime));
            PlayerRewardsAndEffectsAfterQuestComplete.questCompletePopupClosedEvent += () => times.Add(("popup", Time.GameTime));
            var panel = UIManager.instance!.levelComplete!;
            var opened = 0;
            var coinsBefore = GlobalGameManager.Instance!.getCurrentCoins();
            // NaN means that nothing has been paid yet; if it were still NaN at the end, the range
            // check would fail.
            var paidAt = float.NaN;
            Complete();
            var t0 = Time.GameTime;
            var wasOpen = false;
            // The condition returns false throughout, so the world runs the full 16 s and the
            // lambda serves as a probe along the way.
            world.RunUntil(() =>
            {
                // Counts only the change from closed to open: closed, open, open, closed gives 1,
                // and a second opening would give 2.
                if (panel.ActiveSelf && !wasOpen) opened++;
                wasOpen = panel.ActiveSelf;
                if (float.IsNaN(paidAt) && GlobalGameManager.Instance!.getCurrentCoins() > coinsBefore) paidAt = Time.GameTime;
                return false;
            }, 16f);
            Assert.Equal(new[] { "complete", "points", "popup" }, times.Select(t => t.What));
            Assert.Equal(0f, times[0].T - t0, 0.05f);
            Assert.Equal(12f, times[1].T - t0, 0.05f);
            Assert.Equal(12f, times[2].T - t0, 0.05f);
            Assert.Equal(3f, At(world, "MISSION COMPLETED") - t0, 0.05f);
            // The popup of "+1500" appears at 6 s and pays when it fades.
            Assert.InRange(paidAt - t0, 6f, 12f);
            Assert.Equal(coinsBefore + 1500, GlobalGameManager.Instance!.getCurrentCoins());
            Assert.Equal(1, opened);
        });
    }

    [Fact]
    public void The_weapon_equip_quest_keeps_index_0_hands_out_the_form_buttons_and_calls_billy_straight_after_its_rewards()
    {
        Check(GamePlay(false), world =>
        {
            var ui = UIManager.instance!;
            Assert.False(ui.transformRobotToBikeBtn!.ActiveSelf);
            Start(world, 0);
            Assert.Equal("WeaponEquipQuest", Manager.activeCustomQuest!.GameObject.Name);
            Complete();
            var t0 = Time.GameTime;
            Run(world, 14f);
            Assert.Contains("WE_CMP", Events(world));
            Assert.DoesNotContain("Q1_CMP", Events(world));
            Assert.True(HelperFunctionsZK.IsWeaponEquipQuestComplete());
            Assert.Equal(0, Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX));
            Assert.Equal(3f, At(world, "quest despawn WeaponEquipSpawner 1") - t0, 0.05f);
            Assert.True(ui.transformRobotToBikeBtn!.ActiveSelf);
            Assert.True(ui.transformRobotToFlyingBtn!.ActiveSelf);
            Assert.False(ui.levelComplete!.ActiveSelf);
            Assert.Equal(12f, At(world, "quest countdown 15") - t0, 0.05f);
            // Brings the time to 30 s after completion, 18 s into the countdown, by when the call
            // must have come.
            Run(world, 16f);
            Assert.Contains(world.Trace.Lines, l => l.EndsWith(" quest call BILLY", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_quest_that_holds_the_chain_leaves_the_next_call_to_whoever_releases_it()
    {
        Check(GamePlay(true), world =>
        {
            Start(world, 1).questRelatedInfo.canStartNextQuestAfterCompletion = false;
            Complete();
            Run(world, 20f);
            Assert.False(Manager.canStartNextQuest);
            // Matches a countdown of any length over the whole trace, so the one found after the
            // release is known to be new.
            Assert.DoesNotContain(world.Trace.Lines, l => l.Contains(" quest countdown", StringComparison.Ordinal));
            Manager.RestartCallRoutine();
            Run(world, 1f);
            Assert.Single(world.Trace.Lines, l => l.EndsWith(" quest countdown 15", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_new_start_during_the_cleanup_still_clears_the_finished_quest_away()
    {
        Check(GamePlay(true, 1), world =>
        {
            var quest2 = Start(world, 1);
            Complete();
            // One second is short of the cleanup at 3 s, so the new start finds it still pending;
            // three more seconds bring the time to 4 s, past the moment it is due.
            Run(world, 1f);
            // The map or a giver starts the next quest before the finished one is cleared.
            Manager.StartQuest(2);
            Run(world, 3f);
            Assert.False(quest2);
            Assert.Empty(Manager.spawnerList[1]!.Spawned);
            Assert.Contains(world.Trace.Lines, l => l.EndsWith(" quest despawn Quest2Spawner 1", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// The abort is logged under the quest's number, so index 2 gives 3Aborted, while the weapon
    /// quest logs 0Aborted. Index -1 stands for a death with no quest running: the stored index is
    /// clamped to 0 and no abort may be logged, yet a countdown still has to start.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "3Aborted", "Quest3Spawner")]
    [InlineData(false, 0, "0Aborted", "WeaponEquipSpawner")]
    [InlineData(true, -1, null, null)]
    public void A_death_aborts_the_running_quest_keeps_the_index_and_rings_the_same_quest_again(bool weaponQuestDone, int index, string? logged, string? spawnerName)
    {
        Check(GamePlay(weaponQuestDone, Math.Max(0, index)), world =>
        {
            if (index >= 0)
            {
                StartByCall(world);
                // A count other than 0 makes the reset visible further down.
                QuestConstantsZK.KILLED_GANGSTERS_COUNT = 2;
            }
            else Run(world, 1f);
            var countdowns = world.Trace.Lines.Count(l => l.EndsWith(" quest countdown 15", StringComparison.Ordinal));
            var spawn = EngineObject.FindObjectOfType<PlayerSpawnScript>()!;
            spawn.SpawnAtHospital();
            // One second is enough: after an abort the countdown starts at once, not after 12 s as
            // it does behind the rewards.
            Run(world, 1f);
            if (logged is null) Assert.DoesNotContain(Events(world), e => e.EndsWith("Aborted", StringComparison.Ordinal));
            else Assert.Contains(logged, Events(world));
            if (spawnerName is not null) Assert.Contains(world.Trace.Lines, l => l.EndsWith($" quest despawn {spawnerName} 1", StringComparison.Ordinal));
            Assert.Null(EngineObject.FindObjectOfType<QuestScript>());
            Assert.Empty(Manager.playerQuestJournal!.Quests);
            Assert.Equal(0, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
            Assert.Equal(Math.Max(0, index), Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX));
            Assert.Equal(countdowns + 1, world.Trace.Lines.Count(l => l.EndsWith(" quest countdown 15", StringComparison.Ordinal)));
            Assert.Equal(0, world.CallbackErrors);
        });
    }

    /// <summary>
    /// The next quest is the stored index plus one, so 3 offers quest 4. Index 0 is the exception:
    /// quest 1 is not offered here and the giver begins with quest 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 4)]
    public void The_city_giver_offers_entry_n_minus_1_starts_it_at_once_hides_while_it_runs_and_offers_the_next_after_it(int stored, int offered)
    {
        Check(GamePlay(true, stored), world =>
        {
            Run(world, 1f);
            var giver = EngineObject.FindObjectOfType<QuestGiverTrigger>()!;
            Assert.Equal(offered, giver.questInfo.questID);
            var start = EngineObject.FindObjectOfType<StartQuestFromTriggerScript>()!;
            var hero = PlayerManager.instance!.robot!.GetComponent<Collider>()!;
            giver.OnTriggerEnter(hero);
            Assert.True(start.startQuestUI!.ActiveSelf);
            // After1 begins with quest 2, hence the offset: quest 4 is its entry 2.
            Assert.Equal(QuestChainBuilder.After1[offered - 2].Name, start.qestName!.Value);
            start.startQuestButton!.OnClick.Invoke();
            var quest = PressUntilStarted(world);
            Assert.Equal(offered, quest.questRelatedInfo.questNumber);
            Assert.False(giver.GameObject.ActiveSelf);
            Assert.False(start.startQuestUI!.ActiveSelf);
            Complete();
            // One second is before the cleanup at 3 s, so the giver must return without waiting
            // for it.
            Run(world, 1f);
            Assert.True(giver.GameObject.ActiveSelf);
            Assert.Equal(offered + 1, giver.questInfo.questID);
        });
    }

    [Fact]
    public void Every_quest_of_the_chain_holds_what_its_definition_waits_for()
    {
        Check(GamePlay(true), world =>
        {
            Assert.Equal(8, Manager.GetTotalQuests());
            Assert.Equal(8, Manager.questDataList.Count);
            Assert.Equal(8, Manager.spawnerList.Length);
            Assert.Equal(8, Manager.questNarratorsList.Count);
            for (var i = 0; i < 8; i++)
            {
                var giver = Manager.questUI.questGiversList[i]!;
                var def = Manager.questDataList[i]!;
                Assert.Equal("ow" + (i + 1), def.Id);
                Assert.Equal(i < 4 ? "BILLY" : "NORA", giver.displayName);
                var template = giver.template!;
                var script = template.GetComponent<QuestScript>()!;
                Assert.Equal(i + 1, script.questRelatedInfo.questNumber);
                Assert.Equal(QuestChainBuilder.PointsOf(i + 1), script.questRelatedInfo.questPoints);
                // Gang members are the city's humanoid enemies, the beasts its mission monsters (fed by their own data
                // source); vans are still the stand-in targets.
                var targets = template.GetComponentsInChildren<QuestLabTarget>(true).Select(t => (Counter: t.dataSource?.counterName, Van: t.isVan, Feeds: t.dataSource is not null))
                    .Concat(template.GetComponentsInChildren<HumanoidAi>(true).Select(e => (Counter: e.dataSource?.counterName, Van: false, Feeds: e.dataSource is not null && e.m_AiType != HumanoidAIType.LEADER)))
                    .Concat(template.GetComponentsInChildren<Component>(true).Where(c => c is EnemyBehaviorSK or EnemyDragonBehaviour)
                        .Select(m => (Counter: m.GetComponent<QuestDataSource>()?.counterName, Van: false, Feeds: m.GetComponent<QuestDataSource>() is not null)))
                    .ToList();
                foreach (var c in def.AllConditions())
                {
                    var where = $"{def.Id}: {c.Kind} {c.Message}:{c.Parameter} {c.Counter} {c.Anchor}";
                    // The guarded message cases come before the bare one, which therefore gets
                    // only messages that no case knows and fails the test. A new message needs a
                    // case of its own above it. Kinds without a case pass through.
                    switch (c.Kind)
                    {
                        case QuestConditionKind.Counter:
                            // Enough feeding targets have to exist to reach the count: a wait for
                            // 3 needs at least three with that counter.
                            Assert.True(targets.Count(t => t.Feeds && t.Counter == c.Counter) >= c.AtLeast, where);
                            break;
                        case QuestConditionKind.Arrival:
                            Assert.True(template.Transform.Find(c.Anchor!) is not null, where);
                            break;
                        case QuestConditionKind.Message when c.Message == "Killed" && c.Parameter == "Leader":
                            // A leader is listed as not feeding even when it has a data source, so
                            // it is found as a target that is neither a van nor feeding.
                            Assert.Contains(targets, t => !t.Van && !t.Feeds);
                            break;
                        case QuestConditionKind.Message when c.Message == "Destroyed" && c.Parameter == "Van":
                            Assert.Contains(targets, t => t.Van);
                            break;
                        case QuestConditionKind.Message when c.Message == "In" && c.Parameter == "Plane":
                            Assert.NotNull(template.GetComponentInChildren<QuestBoardingPoint>(true));
                            break;
                        case QuestConditionKind.Message when c.Message == "In" && c.Parameter == "Car":
                            // A quest without a vehicle gives null here and fails the same check
                            // as one whose vehicle lacks the component.
                            Assert.NotNull(script.questVehicle?.GetComponent<InvokeGivenEventWhenInCar>());
                            break;
                        case QuestConditionKind.Message when c.Message == "Start" && c.Parameter == "Mission":
                            Assert.Contains(world.AllObjects().SelectMany(g => g.Components), x => x is PromptToGoInRobotModeOnLocationReached);
                            break;
                        case QuestConditionKind.Message when c.Message == "Spawn" && c.Parameter == "Wave":
                            Assert.True(script.questStateEvents.Count >= 2, where);
                            break;
                        case QuestConditionKind.Message when c.Message + ":" + c.Parameter == QuestChainBuilder.BriefedMessage:
                            Assert.NotNull(template.GetComponent<HeadQuartersLocationTriggered>());
                            Assert.NotNull(template.Transform.Find(QuestChainBuilder.BriefingName)?.GameObject.GetComponent<OnEnableDisableObject>());
                            break;
                        case QuestConditionKind.Message:
                            Assert.Fail("no sender known for " + where);
                            break;
                    }
                }
            }
        });
    }
}
