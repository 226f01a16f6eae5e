using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>The main menu: one button per mode, each loading that mode's scene.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var canvas = PlaceholderScene.Build(scene, "ZARNIK", "Choose a mode");
        var row = UiFactory.Rect(canvas.Transform, "Mode Buttons", AnchorPreset.BottomCenter, new Vector2(0f, -120f), new Vector2(1500f, 110f));
        var modes = new (string name, string caption, string scene)[]
        {
            ("Open World Button", "OPEN WORLD", ZKConstants.GAMEPLAY_SCENE_NAME),
            ("Boss Mode Button", "BOSS MODE", ZKConstants.BOSS_MODE_SCENE_NAME),
            ("Sniper Button", "SNIPER", ZKConstants.SNIPER_MODE_SCENE_NAME),
            ("Arena Button", "ARENA", SceneCatalog.ArenaSceneName),
        };
        for (var i = 0; i < modes.Length; i++)
        {
            var target = modes[i].scene;
            UiFactory.Button(row.Transform, modes[i].name, modes[i].caption, AnchorPreset.MiddleLeft, new Vector2(i * 380f, 0f), new Vector2(340f, 110f),
                () => SceneManager.LoadScene(target));
        }
    }
}
