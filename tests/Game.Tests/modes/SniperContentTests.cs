/*
 * Checks the sniper level data at load time, without starting a world. One test pins facts about
 * the shipped levels, one recomputes the opening view direction, and the theory breaks one member
 * of a small valid level at a time and expects Load to refuse it. Changing the shipped levels on
 * purpose means updating the numbers in the first test too.
 */
namespace Zarnik.Game.Tests.Modes;

public sealed class SniperContentTests
{
    [Fact]
    public void The_shipped_levels_load_clean_and_hold_what_each_level_promises()
    {
        var content = SniperContent.Load(SniperContent.DefaultFolder);
        // One entry for each mode, in mode order, so the index used below is the mode number.
        Assert.Equal([11, 2, 1, 1], content.modes.Select(m => m.Length));
        var down = content.modes[0];
        // Counts the figures of one type in a level of the first mode; Count2 below counts by kind
        // instead, which is a separate field of the figure.
        int Count(int level, string type) => down[level].figures.Count(f => f.type == type);
        Assert.Equal(1, Count(0, "ENEMEY"));
        Assert.NotNull(down[0].player.aimAt);
        Assert.Equal((3, 4), (Count(2, "ENEMEY"), Count(2, "LOCAL")));
        Assert.All(down[4].figures, f => Assert.Equal(150, f.health));
        Assert.True(down[4].takeAllHeadShots);
        // The hostages are civilians: their execution fails the level.
        Assert.Equal((3, 2), (Count(5, "ENEMEY"), Count(5, "LOCAL")));
        Assert.NotNull(down[5].playerPositionOnLevel2);
        Assert.Equal(2, down[6].props.Count(p => p.kind == "barrel"));
        Assert.Contains(down[7].figures, f => f.kind == "helicopter");
        // One handler must both fail the level at the end of its path and have eight enemies; two
        // handlers with one trait each would not do.
        Assert.Contains(down[10].handlers, h => h.failOnPathEnd && h.enemies.Length == 8);
        Assert.Equal(10, content.modes[2][0].totalEnemiesToDestroy);
        Assert.Equal(6, Count2(content.modes[3][0]));

        static int Count2(SniperLevelRecord r) => r.figures.Count(f => f.kind == "gunman");
    }

    [Fact]
    public void The_start_view_centres_the_tutorial_guard_s_chest()
    {
        var level = SniperContent.Shipped.modes[0][0];
        // Facing returns yaw first, while the Euler call below takes pitch as X and yaw as Y, so
        // the two swap places there.
        var (yaw, pitch) = SniperLevelBuilder.Facing(level.player, level.figures);
        var eye = SniperFigureBuilder.V(level.player.position) + new System.Numerics.Vector3(0f, SniperLevelBuilder.EyeHeight, 0f);
        var chest = SniperFigureBuilder.V(level.figures[0].position) + new System.Numerics.Vector3(0f, SniperLevelBuilder.ChestHeight, 0f);
        // Turns the forward axis +Z by the start angles, which gives the direction the player
        // looks in.
        var look = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, Zarnik.Engine.Rotations.Euler(new System.Numerics.Vector3(pitch, yaw, 0f)));
        // Both vectors have length 1, so a distance under 0.001 means the view is off by less than
        // about 0.06 degrees.
        Assert.True(System.Numerics.Vector3.Distance(look, System.Numerics.Vector3.Normalize(chest - eye)) < 1e-3f);
    }

    /// <summary>
    /// Each row holds a member name, the JSON put in for it and a part of the expected message. A
    /// plain name goes to the figure, apart from totalEnemiesToDestroy on the level and aimAt on
    /// the player, and the prefix "level:" adds a member to the level itself. The base level has
    /// one figure, so aimAt 7 points outside the list, targets 0 points the figure at itself, and a
    /// total of 9 exceeds what is there. The first cutscene row is refused because its duration of
    /// 2 is less than its delay of 4.
    /// </summary>
    [Theory]
    [InlineData("totalEnemiesToDestroy", "9", "more than its")]
    [InlineData("kind", "\"dragon\"", "unknown kind")]
    [InlineData("type", "\"FRIEND\"", "unknown type")]
    [InlineData("aimAt", "[7]", "aims at figure 7")]
    [InlineData("path", "[[0,0,0]]", "two or more points")]
    [InlineData("health", "0", "health must be above 0")]
    [InlineData("behaviour", "\"dance\"", "unknown behaviour")]
    [InlineData("behaviour", "\"flee\"", "needs an escape path")]
    [InlineData("escape", "[[0,0,0]]", "two or more points")]
    [InlineData("targets", "[0]", "another figure")]
    [InlineData("level:timeLimit", "-5", "time limit must be 0 or more")]
    [InlineData("level:cutscene", "{\"delay\":4,\"duration\":2,\"keys\":[{\"at\":[0,1,0],\"lookAt\":[0,0,9]},{\"at\":[0,2,0],\"lookAt\":[0,0,9]}]}", "must end after it begins")]
    [InlineData("level:cutscene", "{\"delay\":1,\"duration\":5,\"keys\":[{\"at\":[0,1,0],\"lookAt\":[0,0,9]}]}", "two or more keys")]
    [InlineData("level:cutscene", "{\"delay\":1,\"duration\":5,\"alertCaptors\":true,\"keys\":[{\"at\":[0,1,0],\"lookAt\":[0,0,9]},{\"at\":[0,2,0],\"lookAt\":[0,0,9]}]}", "captors the level does not have")]
    public void A_broken_level_is_refused_with_what_is_wrong(string member, string value, string problem)
    {
        var dir = Directory.CreateTempSubdirectory("sniper-content").FullName;
        try
        {
            // The other mode files and the map are copied unchanged, so the refusal can come only
            // from the level written below.
            foreach (var f in SniperContent.ModeFiles.Append(SniperContent.MapFile))
                File.Copy(Path.Combine(SniperContent.DefaultFolder, f), Path.Combine(dir, f));
            var figure = $"{{\"kind\":\"guard\",\"type\":\"ENEMEY\",\"health\":100,\"position\":[0,0,10]}}";
            var level = $"{{\"name\":\"T\",\"totalEnemiesToDestroy\":1,\"player\":{{\"position\":[0,10,0]}},\"figures\":[{figure}]}}";
            // Members the base already has are replaced in place, because adding them again would
            // give the object the same key twice. The rest are inserted after a known piece of
            // text, so a change to the base strings must be matched in these arms; a Replace that
            // finds nothing leaves the level valid and Assert.Throws then fails.
            level = member switch
            {
                "totalEnemiesToDestroy" => level.Replace("\"totalEnemiesToDestroy\":1", "\"totalEnemiesToDestroy\":" + value),
                "aimAt" => level.Replace("\"position\":[0,10,0]", "\"position\":[0,10,0],\"aimAt\":" + value),
                "kind" or "type" => level.Replace($"\"{member}\":\"{(member == "kind" ? "guard" : "ENEMEY")}\"", $"\"{member}\":{value}"),
                "health" => level.Replace("\"health\":100", "\"health\":" + value),
                _ when member.StartsWith("level:") => level.Replace("\"name\":\"T\",", $"\"name\":\"T\",\"{member[6..]}\":{value},"),
                _ => level.Replace("\"position\":[0,0,10]", $"\"position\":[0,0,10],\"{member}\":" + value),
            };
            File.WriteAllText(Path.Combine(dir, "special.json"), $"{{\"levels\":[{level}]}}");
            var e = Assert.Throws<SniperContentException>(() => SniperContent.Load(dir));
            // The message must also say where the fault lies, by file name and level index.
            Assert.Contains("special.json level 0", e.Message);
            Assert.Contains(problem, e.Message);
        }
        finally
        {
            // Deletes recursively, since the folder still holds the copied files.
            Directory.Delete(dir, true);
        }
    }
}
