/*
 * Plays the lab quest from the ringing phone to the wrecked van in one installed world, reading
 * its state after each step. Order matters: the kills take the step index from 0 to 1, and the
 * wreck then finishes the quest. Time passes only through RunUntil with a condition that stays
 * false, so each call runs for its full number of seconds.
 */
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class QuestLabSceneTests
{
    [Fact]
    public void The_lab_quest_rings_starts_and_moves_on_with_kills_two_seconds_late_and_the_wreck_of_its_van()
    {
        var world = StartupWorlds.Installed(QuestLabScene.SceneName);
        try
        {
            QuestTraceLines.Record(world);
            world.RunUntil(() => false, 1f);
            var lab = QuestLab.Instance!;
            var ui = lab.questUI!;
            QuestLab.Ring();
            Assert.True(ui.callUIParent!.ActiveInHierarchy);
            Assert.Equal("LAB", ui.callerNameText!.Value);
            ui.declineCallButton!.OnClick.Invoke();
            Assert.False(ui.callUIParent.ActiveSelf);

            QuestLab.StartLab();
            var journal = StartupWorlds.Find<QuestJournal>();
            var quest = Assert.Single(journal.Quests);
            Assert.Equal(0, quest.StepIndex);
            Assert.Equal("KILL THE <color=yellow>GANGSTERS</color>", ui.headingText!.Value);
            Assert.True(ui.headingText.GameObject.ActiveInHierarchy);
            Assert.True(ui.dialogueParent!.ActiveInHierarchy);
            Assert.Equal("Kill the gangsters (3)", journal.hudText!.Value);
            Assert.Equal("LabQuest", quest.Root!.Name);

            Assert.Equal(3, QuestDebug.HitEnemies());
            // Brackets the two-second delay: the count is still 0 at 1.9 s and is 3 at 2.1 s.
            world.RunUntil(() => false, 1.9f);
            Assert.Equal(0, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
            world.RunUntil(() => false, 0.2f);
            Assert.Equal(3, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
            Assert.Equal(1, quest.StepIndex);
            // Hitting the enemies again must add nothing, and 2.5 s is long enough for a delayed
            // extra count to show.
            QuestDebug.HitEnemies();
            world.RunUntil(() => false, 2.5f);
            Assert.Equal(3, QuestConstantsZK.KILLED_GANGSTERS_COUNT);

            Assert.Equal(1, QuestDebug.WreckVans());
            Assert.True(quest.IsDone);
            // A wreck after the end must neither repeat the Destroyed message nor log the last
            // step twice.
            QuestDebug.WreckVans();
            Assert.Single(QuestTraceLines.Lines(world, "message Destroyed:Van"));
            Assert.Single(QuestTraceLines.Lines(world, "step lab done"));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
