/*
 * Tests quest definitions as data, with no game world: the shipped folder has to load and pass the
 * game's own check, and small faulty definitions have to be rejected. QuestContent.Load reads a
 * folder into a dictionary keyed by id, while QuestDefinitionReader.Read takes one JSON text and
 * is handed QuestContent.Check to validate it. The rejection tests look for a fragment of the
 * message, so they also tell which fault was found.
 */
using Zarnik.Engine.Quests;

namespace Zarnik.Game.Tests.Quests;

public sealed class QuestContentTests
{
    [Fact]
    public void Every_shipped_quest_loads_and_passes_the_games_checks()
    {
        var quests = QuestContent.Load(QuestContent.DefaultFolder);
        Assert.Contains("lab", quests.Keys);
        foreach (var q in quests.Values)
        {
            Assert.Empty(QuestContent.Check(q));
            Assert.NotEmpty(q.Steps);
        }
        var lab = quests["lab"];
        Assert.Equal(QuestConstantsZK.KilledGangstersCounter, lab.Steps[0].Until!.Counter);
        Assert.Equal(("Destroyed", "Van"), (lab.Steps[1].Until!.Message, lab.Steps[1].Until!.Parameter));
    }

    [Theory]
    [InlineData("""{ "until": { "message": "Killed:Gangster" } }""", "which nothing sends")]
    [InlineData("""{ "until": { "allOf": [ { "timer": 1 }, { "message": "Killed:Gangster", "count": 3 } ] } }""", "which nothing sends")]
    [InlineData("""{ "actions": [ { "send": "Enable:EventIndex", "value": -1 } ] }""", "index from 0 up")]
    [InlineData("""{ "actions": [ { "send": "Disable:EventIndex", "value": "two" } ] }""", "index from 0 up")]
    [InlineData("""{ "actions": [ { "send": "Disable:EventIndex" } ] }""", "index from 0 up")]
    [InlineData("""{ "actions": [ { "hud": "Kill them" } ] }""", "never sends \"Quest:Completed\"", false)]
    public void The_game_rejects_waits_for_what_nothing_sends_a_quest_that_never_completes_and_step_event_indexes_out_of_range(
        string step, string fault, bool completes = true)
    {
        // The ending is valid unless the row is about its absence, so the step is the only fault
        // that can raise the exception.
        var onDone = completes ? """[ { "send": "Quest:Completed" } ]""" : "[]";
        var json = $$"""{ "id": "bad", "steps": [ {{step}} ], "onDone": {{onDone}} }""";
        var e = Assert.Throws<QuestDefinitionException>(() => QuestDefinitionReader.Read(json, "bad.json", QuestContent.Check));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Two_files_with_one_id_are_rejected()
    {
        // A fresh GUID in the name keeps runs from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "zarnik-quests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Each file is acceptable on its own; only the shared id may make loading fail.
            const string same = """{ "id": "same", "steps": [ {} ], "onDone": [ { "send": "Quest:Completed" } ] }""";
            File.WriteAllText(Path.Combine(folder, "a.json"), same);
            File.WriteAllText(Path.Combine(folder, "b.json"), same);
            var e = Assert.Throws<QuestDefinitionException>(() => QuestContent.Load(folder));
            Assert.Contains("used twice", e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
