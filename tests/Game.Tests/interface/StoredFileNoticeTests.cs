using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

/// <summary>The one-line notice that tells the player a saved file was set aside or progress could not be saved.</summary>
[Collection("World")]
public sealed class StoredFileNoticeTests
{
    [Fact]
    public void A_damaged_save_is_told_once_for_a_few_seconds_without_blocking_the_screen()
    {
        var folder = Directory.CreateTempSubdirectory("zarnik-notice-").FullName;
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"ints\":{");
        var world = new World(new EngineOptions { Headless = true, DataFolder = folder });
        try
        {
            GameSetup.Install(world);
            world.LoadSceneNow(ZKConstants.MAINMENU_SCENE_NAME);
            world.RunUntil(() => false, 0.5f);
            var notice = StoredFileNotice.Instance!;
            Assert.Contains("kept aside", notice.Showing);
            Assert.True(File.Exists(Path.Combine(folder, "prefs.json.bad")));
            // It lets the pointer through to the menu under it.
            Assert.False(notice.GameObject.GetComponent<Zarnik.Engine.UI.CanvasGroup>()!.BlocksRaycasts);
            world.RunUntil(() => false, StoredFileNotice.ShowSeconds + 0.5f);
            Assert.Null(notice.Showing);

            // A save that cannot be written is told as well, once however often it fails.
            StoredFile.Notice(PrefsStore.SaveFailedNotice);
            StoredFile.Notice(PrefsStore.SaveFailedNotice);
            world.RunUntil(() => false, 0.2f);
            Assert.Equal(PrefsStore.SaveFailedNotice, notice.Showing);
            world.RunUntil(() => false, StoredFileNotice.ShowSeconds + 0.5f);
            Assert.Null(notice.Showing);
        }
        finally
        {
            world.Shutdown();
            World.Current = null;
            Directory.Delete(folder, true);
        }
    }
}
