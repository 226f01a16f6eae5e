/*
 * Sets up and tears down the sniper menu for other tests, and gives them short ways to its data,
 * screens and clock. The constructor builds a MenuWorld on a private temporary folder, finds the
 * menu in it, opens it and runs one frame so that it is ready to use.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The main menu on its own data folder with the sniper menu opened over the mode selection.</summary>
internal sealed class SniperMenuWorld : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("sniper-menu").FullName;

    public SniperMenuWorld(int coins = 0, Action? before = null, Action<World>? services = null)
    {
        // Coins are written before the caller's own callback, so a test can override them or add
        // further preferences.
        Menu = new MenuWorld(before: () =>
        {
            Prefs.SetInt(SniperConstants.coins, coins);
            before?.Invoke();
        }, services: services, dataFolder: Folder);
        Sniper = MainMenu.Find()!;
        Sniper.Open(Menu.Holder.modeSelection);
        Menu.Frames(1);
    }

    public MenuWorld Menu { get; }

    public MainMenu Sniper { get; }

    public DataManager Data => DataManager.Instance!;

    public string SaveFile => Path.Combine(Folder, "com.zarnik.gamedataFile.txt");

    public string Save => SniperSaveFile.Text(SaveFile);

    public int Coins => Prefs.GetInt(SniperConstants.coins);

    public StoreSelection Store => Sniper.storeSelection!.GetComponent<StoreSelection>()!;

    public GunsUpgrade Upgrade => Sniper.gunUpgrade!.GetComponent<GunsUpgrade>()!;

    public MissionSelectionUIHandler Missions(int mode) => Sniper.LevelScreen(mode)!.GetComponent<MissionSelectionUIHandler>()!;

    public void Frames(int n = 1) => Menu.Frames(n);

    public void Seconds(float s) => Menu.Seconds(s);

    public void Click(string name) => Menu.Click(name);

    /// <summary>
    /// The menu world goes first, since the folder deleted after it is its data folder.
    /// </summary>
    public void Dispose()
    {
        Menu.Dispose();
        Directory.Delete(Folder, true);
    }
}
