/*
 * Checks the career content as data, then the spawning it leads to. The first class reads the
 * shipped levels and their quests and feeds small JSON texts to the two readers, comparing either
 * the parsed result or the words of the fault. The second class builds a bare world with a mission
 * and a row of points, and looks at how SemiMission hands out points when there are enough and
 * when there are too few. It shuts that world down even if an assertion fails.
 */
using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The five career levels as shipped, the file form that holds several quests, and the level mission's spawn
/// on too few points.</summary>
public sealed class CareerContentTests
{
    /// <summary>
    /// The start message and the kill count are required of all five quests. The last column names
    /// one more message for the levels that need it; null means that nothing further is checked.
    /// </summary>
    [Theory]
    [InlineData(0, "CITY RESCUER", 3, "cm1", null)]
    [InlineData(1, "VAN BUSTER", 4, "cm2", "Destroyed:Van")]
    [InlineData(2, "GETAWAY", 4, "cm3", null)]
    [InlineData(3, "ROOFTOP", 5, "cm4", "Killed:Leader")]
    [InlineData(4, "SKY HUNTER", 6, "cm5", "In:Plane")]
    public void Each_level_has_its_name_its_lines_and_a_quest_whose_fight_waits_for_the_mission_start_and_five_kills(
        int index, string name, int lines, string quest, string? alsoWaitsFor)
    {
        var level = CareerContent.Levels[index];
        Assert.Equal((name, lines, quest), (level.Name, level.Lines.Length, level.Quest));
        var def = QuestContent.Get(level.Quest);
        // Conditions are gathered from the whole quest, whatever step they sit in, and joined as
        // message and parameter, for example "Killed:Leader".
        var waits = def.AllConditions().Where(c => c.Kind == QuestConditionKind.Message).Select(c => c.Message + ":" + c.Parameter).ToList();
        Assert.Contains("Start:Mission", waits);
        Assert.Contains(def.AllConditions(), c => c.Counter == QuestConstantsZK.KilledGangstersCounter && c.AtLeast == CareerLevelsBuilder.MissionEnemies);
        if (alsoWaitsFor is not null) Assert.Contains(alsoWaitsFor, waits);
        Assert.Equal(5, CareerContent.Levels.Count);
    }

    /// <summary>
    /// A row has either ids, expected in file order, or a fault. Quests in a fault are numbered
    /// from zero, so the first one is "quest 0".
    /// </summary>
    [Theory]
    [InlineData("""{ "quests": [ { "id": "a", "steps": [ {} ] }, { "id": "b", "steps": [ {} ] } ] }""", "a,b", null)]
    [InlineData("""{ "quests": [] }""", null, "\"quests\" must be a non-empty array")]
    [InlineData("""{ "quests": [ { "id": "a", "steps": [] } ] }""", null, "x.json quest 0: \"steps\" must be a non-empty array")]
    public void A_file_may_hold_several_quests_each_checked_and_named_by_its_place(string json, string? ids, string? fault)
    {
        if (fault is null)
        {
            Assert.Equal(ids, string.Join(',', QuestDefinitionReader.ReadFile(json, "x.json").Select(d => d.Id)));
            return;
        }
        var e = Assert.Throws<QuestDefinitionException>(() => QuestDefinitionReader.ReadFile(json, "x.json"));
        Assert.Contains(fault, e.Message);
    }

    /// <summary>
    /// Levels in a fault are numbered from one, unlike quests. The cut-off text in the last row
    /// must also end in a QuestDefinitionException that names the file, not in a bare JSON error.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [ { "quest": "cm1", "name": "A", "giver": "G", "description": "D", "afterConversation": "L", "lines": [] } ] }""", "level 1 has no lines")]
    [InlineData("""{ "levels": [ { "quest": "cm1", "giver": "G", "description": "D", "afterConversation": "L", "lines": ["x"] } ] }""", "level 1 needs \"name\"")]
    [InlineData("""{ "quests": [] }""", "\"levels\" must be an array")]
    [InlineData("""{ "levels": """, "not JSON")]
    public void A_bad_level_list_is_refused_with_the_file_and_the_level(string json, string fault)
    {
        var e = Assert.Throws<QuestDefinitionException>(() => CareerContent.Read(json, "career.json"));
        Assert.Contains("career.json", e.Message);
        Assert.Contains(fault, e.Message);
    }
}

/// <summary>A level mission on a bare world: distinct spawn points, and no hang with fewer points than enemies.</summary>
[Collection("World")]
public sealed class SemiMissionSpawnTests
{
    [Theory]
    [InlineData(6, 5)]
    [InlineData(3, 3)]
    public void A_spawn_uses_distinct_points_and_spawns_no_more_enemies_than_there_are_points(int points, int spawned)
    {
        var world = new World(new EngineOptions { Headless = true });
        SemiMission? semi = null;
        world.Scenes.Register("Spawn", _ =>
        {
            semi = new GameObject("Mission").AddComponent<SemiMission>();
            semi.enemyTemplate = GameObject.CreateTemplate("Enemy");
            // The points stand 3 units apart, so two enemies at different points cannot share a
            // position and the count of distinct positions below proves distinct points.
            for (var i = 0; i < points; i++) semi.position.Add(GameObject.Create("Point " + i, new System.Numerics.Vector3(i * 3f, 0f, 0f)).Transform);
        });
        try
        {
            world.LoadSceneNow("Spawn");
            semi!.SpawnEnemies(nameof(MissionManager.MissionName.Enemies));
            Assert.Equal(spawned, semi.temp.Count);
            Assert.Equal(spawned, semi.temp.Select(e => e.Transform.Position).Distinct().Count());
            // The warning is expected with 3 points and must be absent with 6.
            Assert.Equal(points < 5, world.Log.Contains("5 enemies but 3 spawn points"));
            // A draw with every point used answers at once instead of looping; with one left it finds that one.
            var used = semi.usedValues.ToList();
            var next = semi.UniqueRandomInt(0, points);
            // With 3 of 3 used no index is left and the answer is 0. With 5 of 6 used the draw has
            // to return the one still free.
            if (points == spawned) Assert.Equal(0, next);
            else Assert.DoesNotContain(next, used);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
