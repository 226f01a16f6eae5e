using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The first-person sniper scene: the small sniper map, the content of every sniper level (only the selected one is
/// switched on by the level manager), the player's rig with its camera on a downtown roof, the kill counter, the
/// objective, pause, complete, fail and revive panels, the cutscene player, the sound holder, the rating popup and a
/// loading screen for the ways out.
/// </summary>
public static class GameplaySniperScene
{
    public static void Build(Scene scene)
    {
        PersistentServices.Create();

        SniperContent content;
        try
        {
            content = SniperContent.Shipped;
        }
        catch (SniperContentException e)
        {
            // Broken content costs the levels, not the scene: the manager reports that there is no record.
            Debug.LogError(e.Message);
            content = new SniperContent();
        }

        if (DataManager.Instance is { } data) data.allStaticData ??= SniperLevelBuilder.StaticData(content);
        SniperMapBuilder.Build(content.map);
        var player = new GameObject("Player");
        var pivot = new GameObject("Camera Pivot", player.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, SniperLevelBuilder.EyeHeight, 0f);
        var camera = Camera.CreateMain(SniperMapBuilder.Sky, 60f, 0.3f, 1500f);
        camera.Transform.SetParent(pivot.Transform, false);
        camera.Transform.LocalPosition = Vector3.Zero;
        var health = player.AddComponent<PlayerHealthManager>();

        SniperSoundsBuilder.Build();
        RateUsPopupBuilder.Create();
        var handler = new GameObject("GamePlayUIHandler").AddComponent<GamePlayUIHandler>();
        handler.loadingScreen = LoadingScreenBuilder.Build();
        handler.inputController = player;

        var managerObject = new GameObject("GameManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        manager.Player = player;
        SniperLevelBuilder.Build(manager, content);
        var hud = SniperHudBuilder.Build(manager, handler, health, camera, LevelName(content));
        handler.gamePlay = SniperRigBuilder.Build(manager, handler, player, pivot.Transform, camera, hud);
        SniperPanelsBuilder.Build(hud.Canvas.Transform, handler);
        SniperRatePanelBuilder.Build(hud.Canvas.Transform, handler);
        SniperLevelScriptsBuilder.Build(manager, handler, content);
        SniperCutsceneBuilder.Build(camera, LevelName(content));
        if (player.GetComponent<FPSInputController>() is { } input) SniperTutorialBuilder.Build(input, manager.allLevelDataZombie);
        // The manager wakes last, with every record, root and panel in place.
        managerObject.SetActive(true);
    }

    // The name of the level the manager is about to take, for the gameplay panel.
    private static string LevelName(SniperContent content)
    {
        var mode = DataManager.Instance?.selectedMode ?? 0;
        var levels = content.modes[Math.Clamp(mode, 0, 3)];
        if (levels.Length == 0) return string.Empty;
        var level = Math.Clamp(DataManager.Instance?.currentLevelSelected ?? 0, 0, levels.Length - 1);
        return levels[level].name;
    }
}
