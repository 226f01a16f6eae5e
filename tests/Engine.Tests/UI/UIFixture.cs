/*
 * Gives UI tests a world that runs without a window. The constructor creates the World, Build
 * loads a scene from a callback, and the pointer methods change Devices and then run a frame so
 * that the UI sees the change. Draw returns the overlay commands, and Dispose shuts the world down
 * and puts back the tween runner. The static builders take no fixture, and the tests call them
 * inside the Build callback.
 */
using System.Numerics;
using Zarnik.Engine.UI;

namespace Zarnik.Engine.Tests.UI;

/// <summary>
/// A headless world with a window of a chosen size, a pointer to move and press, and builders for UI elements.
/// Elements are placed top-left anchored, so a rectangle given in parent units is exactly where they land.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the runner that was
    /// current before the World was created.
    /// </summary>
    private readonly TweenRunner previousTweens = TweenRunner.Current;
    private readonly DrawList drawList = new();

    public UIFixture(int width = 1920, int height = 1080)
    {
        World = new World(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
    }

    public World World { get; }

    public DeviceSnapshot Devices { get; } = new();

    public UISystem UI => UISystem.Get(World) ?? throw new InvalidOperationException("No canvas was enabled.");

    /// <summary>Builds a scene with <paramref name="build"/> and loads it now.</summary>
    public void Build(Action build)
    {
        // The scene is loaded before Build returns, so variables assigned in the callback can be
        // used right after it.
        World.Scenes.Register("T", _ => build());
        World.LoadSceneNow("T");
    }

    /// <summary>
    /// Fixed steps of 1/30 s make timed behaviour repeatable: 15 frames are half a second.
    /// </summary>
    public void Frame() => World.RunFrame(1f / 30f, Devices);

    public void PointerAt(float x, float y)
    {
        Devices.MousePosition = new Vector2(x, y);
        Frame();
    }

    public void Press(MouseButton button = MouseButton.Left)
    {
        // The button stays held until Release, so PointerAt calls in between act as a drag.
        Devices.MouseHeld.Add(button);
        Frame();
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Devices.MouseHeld.Remove(button);
        Frame();
    }

    public void ClickAt(float x, float y)
    {
        PointerAt(x, y);
        Press();
        Release();
    }

    /// <summary>The overlay the world would hand the window host now.</summary>
    public List<Draw2DCommand> Draw()
    {
        // Fills the list without running a frame, so a property set just before is drawn without
        // time passing.
        World.FillDrawList(drawList);
        return drawList.Overlay;
    }

    public void Dispose()
    {
        // The shared state is reset only after the shutdown, so that the next test does not find
        // this world or its tween runner.
        World.Shutdown();
        World.Current = null;
        TweenRunner.Current = previousTweens;
    }

    // ---- builders ----

    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform NewRect(string name, Component parent, float x, float y, float w, float h)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.SetAnchor(AnchorPreset.TopLeft, new Vector2(x, y), new Vector2(w, h));
        return rt;
    }

    public static Image NewImage(string name, Component parent, float x, float y, float w, float h, Color? color = null)
    {
        var image = NewRect(name, parent, x, y, w, h).GameObject.AddComponent<Image>();
        // A default argument must be a compile-time constant, so null stands for white.
        image.Color = color ?? Color.White;
        return image;
    }

    public static Button NewButton(string name, Component parent, float x, float y, float w, float h)
    {
        var image = NewImage(name, parent, x, y, w, h);
        return image.GameObject.AddComponent<Button>();
    }

    public static Text NewText(string name, Component parent, float x, float y, float w, float h, string value, float fontSize = 20f)
    {
        var text = NewRect(name, parent, x, y, w, h).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }
}
