using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>A gameplay scene that shows its name and a button back to the main menu.</summary>
public static class GameplayPlaceholder
{
    public static void Build(Scene scene, string title)
    {
        var canvas = PlaceholderScene.Build(scene, title, scene.Name);
        UiFactory.Button(canvas.Transform, "Back Button", "MENU", AnchorPreset.TopLeft, new Vector2(40f, 40f), new Vector2(240f, 90f),
            () => SceneManager.LoadScene(ZKConstants.MAINMENU_SCENE_NAME));
    }
}
