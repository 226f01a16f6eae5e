/*
 * Builds the small gameplay scene that the HUD tests share and moves it through time. Load creates
 * the hub, the scene manager, the canvas groups and the HUD manager in that order, then lets the
 * caller add or replace parts through `more` before the scene goes live. Tests advance it with
 * Steps or Run and must dispose it, which shuts the world down.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

/// <summary>A headless "GamePlay" with the hub, the scene manager and a HUD manager over a few canvas groups and
/// panels; frames are one physics step (0.02 s) of game and real time.</summary>
internal sealed class HudWorld : IDisposable
{
    /// <summary>
    /// Run divides by this and rounds to whole frames, ties going to the even number: 0.3 s gives
    /// 15 frames, 0.25 s gives 12.
    /// </summary>
    public const float Step = 0.02f;

    public World World { get; private set; } = null!;
    public GlobalGameManager Hub { get; private set; } = null!;
    public LocalGameManager Scene { get; private set; } = null!;
    public UIManager Ui { get; private set; } = null!;
    public List<CanvasGroup> Groups { get; } = new();

    /// <summary>
    /// `groups` must be at least 1, since the first group doubles as the robot canvas. `more` runs
    /// last, so it can override any field set here, but World is still null at that point and
    /// frames cannot be stepped from it.
    /// </summary>
    public static HudWorld Load(CurrentMode mode = CurrentMode.OPENWORLD, int groups = 4, Action<HudWorld>? more = null, string? sceneNameOverride = null)
    {
        var hud = new HudWorld();
        hud.World = TestWorlds.Load(_ =>
        {
            hud.Hub = new GameObject("GGM").AddComponent<GlobalGameManager>();
            hud.Hub.currentGameMode = mode;
            hud.Scene = new GameObject("LGM").AddComponent<LocalGameManager>();
            var canvas = new GameObject("HUD");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < groups; i++)
            {
                var g = new GameObject("Group " + i, canvas.Transform).AddComponent<CanvasGroup>();
                hud.Groups.Add(g);
            }
            var own = new GameObject("UIManager");
            own.AddComponent<Canvas>();
            own.AddComponent<CanvasGroup>();
            hud.Ui = own.AddComponent<UIManager>();
            // ToList makes a separate list, so later changes to Groups do not reach the manager.
            hud.Ui.gpCanvasGroups = hud.Groups.Cast<CanvasGroup?>().ToList();
            hud.Ui.robotCanvas = hud.Groups[0].GameObject;
            hud.Ui.pause = Panel(own, "Pause");
            hud.Ui.levelComplete = Panel(own, "Level Complete");
            hud.Ui.levelFail = Panel(own, "Level Fail");
            hud.Ui.rewardedVideo = Panel(own, "Rewarded");
            hud.Ui.rateUsPanel = Panel(own, "Rate Us");
            hud.Ui.storeButton = new GameObject("Store", canvas.Transform);
            hud.Ui.gpuiInUIManager = new GameObject("In Manager", own.Transform);
            more?.Invoke(hud);
        }, sceneName: sceneNameOverride ?? ZKConstants.GAMEPLAY_SCENE_NAME);
        return hud;
    }

    private static GameObject Panel(GameObject parent, string name)
    {
        // Panels start inactive so that a test can see the manager open them.
        var p = new GameObject(name, parent.Transform);
        p.SetActive(false);
        return p;
    }

    public void Steps(int n) => World.Steps(n);

    /// <summary>Frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>
    /// Reads the stored balance, not the amount a level screen is about to pay.
    /// </summary>
    public int Coins => Prefs.GetInt(ZKConstants.COINS_PREF);

    public void Dispose() => World.Shutdown();
}
