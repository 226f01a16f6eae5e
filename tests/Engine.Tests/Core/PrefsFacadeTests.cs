/*
 * Checks when Prefs reach the disk: setting values and running frames leave prefs.json unwritten,
 * Save and World.Shutdown each write it, and a separate PrefsStore on the same path reads both
 * values back.
 */
namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class PrefsFacadeTests
{
    [Fact]
    public void Prefs_reach_prefs_json_in_the_data_folder_only_on_Save_or_at_shutdown()
    {
        using var t = new TestWorld(withDataFolder: true);
        var file = Path.Combine(t.Folder!, "prefs.json");
        Prefs.SetInt("level", 3);
        t.Frames(5);
        Assert.False(File.Exists(file));

        Prefs.Save();
        Assert.True(File.Exists(file));
        Prefs.SetString("name", "z");
        t.World.Shutdown();

        var reread = new PrefsStore(file);
        Assert.Equal(3, reread.GetInt("level"));
        Assert.Equal("z", reread.GetString("name"));
    }
}
