/*
 * Assembles the quit dialog in code: a full-size dimmer, a rounded box that slides in, two labels
 * and two buttons. Build returns the root inactive, so the caller has to activate it to show the
 * dialog. Each button looks for a MainMenuManager when it is clicked and falls back to
 * MainMenuUIHandler if the scene has none. With neither present, NO still closes the dialog and
 * YES does nothing.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the quit confirmation on the persistent holder. NO puts the main panel back; YES ends the game.</summary>
public static class QuitPanelBuilder
{
    public const string PanelName = "Quit Panel";

    public static GameObject Build(Transform parent)
    {
        var root = UiFactory.Fill(parent, PanelName);
        // The dimmer takes pointer hits, so a click beside the box does not reach the menu under
        // it.
        UiFactory.Image(root, MenuArt.Dim).RaycastTarget = true;
        var box = UiFactory.Rect(root.Transform, "Quit Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(860f, 460f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(new Color(0.32f, 0.4f, 0.58f), 3f));
        var slide = box.GameObject.AddComponent<UITweenAnimation>();
        slide.Kind = UITweenAnimationKind.SlideIn;
        slide.Offset = new Vector2(0f, 120f);
        var title = UiFactory.Rect(box.Transform, "Quit Title", AnchorPreset.TopCenter, new Vector2(0f, 60f), new Vector2(760f, 80f));
        UiFactory.Label(title, "QUIT GAME?", 60f, UiFactory.Accent).Wrap = false;
        var text = UiFactory.Rect(box.Transform, "Quit Text", AnchorPreset.TopCenter, new Vector2(0f, 160f), new Vector2(760f, 60f));
        UiFactory.Label(text, "The city will wait for you.", 36f, UiFactory.Paper).Wrap = false;
        // The panel lives on the persistent holder; the menu scene's MainMenuManager answers its buttons.
        MenuArt.Secondary(box.Transform, "Quit No Button", "NO", AnchorPreset.BottomCenter, new Vector2(-170f, -50f), new Vector2(280f, 100f), () =>
        {
            if (EngineObject.FindObjectOfType<MainMenuManager>() is { } manager) manager.Stay();
            else
            {
                // Only this fallback hides the root itself; with a manager, closing is left to
                // Stay.
                root.GameObject.SetActive(false);
                MainMenuUIHandler.instance?.openPanel(PanelType.MainMenu);
            }
        });
        // Centres at -170 and 170 with a width of 280 leave 60 units between the two buttons.
        MenuArt.Button(box.Transform, "Quit Yes Button", "YES", AnchorPreset.BottomCenter, new Vector2(170f, -50f), new Vector2(280f, 100f), () =>
        {
            if (EngineObject.FindObjectOfType<MainMenuManager>() is { } manager) manager.Leave();
            else MainMenuUIHandler.instance?.mainMenuPanel?.ExitGame();
        }, fontSize: 42f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
