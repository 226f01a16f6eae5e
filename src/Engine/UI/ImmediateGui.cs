using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Labels and buttons a component asks for each frame from code instead of building UI objects (developer
/// readouts and test buttons). The components' requests are drawn over everything; a button answers true in the
/// frame the left mouse button went down on it.
/// </summary>
public sealed class ImmediateGui : IEngineSystem
{
    private static readonly Color ButtonFace = new(0.18f, 0.2f, 0.26f, 0.92f);
    private static readonly Color ButtonEdge = new(0.75f, 0.8f, 0.9f);
    private static readonly Color Caption = new(0.95f, 0.96f, 1f);

    private readonly List<GuiBehaviour> users = new();
    private readonly List<GuiBehaviour> snapshot = new();
    private DrawList? target;
    private bool pressed;
    private Vector2 pressAt;

    /// <summary>The current world's immediate GUI, made on first use.</summary>
    public static ImmediateGui? Current
    {
        get
        {
            if (World.Current is not { } w) return null;
            if (w.GetSystem<ImmediateGui>() is { } g) return g;
            g = new ImmediateGui();
            w.AddSystem(g);
            return g;
        }
    }

    internal void Add(GuiBehaviour user)
    {
        if (!users.Contains(user)) users.Add(user);
    }

    internal void Remove(GuiBehaviour user) => users.Remove(user);

    public void BeginFrame()
    {
        var input = World.Current?.Input;
        pressed = input?.GetMouseButtonDown(MouseButton.Left) ?? false;
        pressAt = input?.MousePosition ?? Vector2.Zero;
        // Buttons answer clicks during the update, so the handler runs with the rest of the frame's game code.
        target = null;
        RunUsers();
    }

    public void Draw(DrawList list)
    {
        pressed = false;
        target = list;
        RunUsers();
        target = null;
    }

    private void RunUsers()
    {
        snapshot.Clear();
        snapshot.AddRange(users);
        foreach (var u in snapshot)
            if (u.IsActiveAndEnabled) u.RunGui(this);
    }

    /// <summary>Text from the rectangle's top-left corner; a text taller than the rectangle runs over it.</summary>
    public void Label(UIRect rect, string text, float fontSize, Color color) =>
        target?.Overlay.Add(new Draw2DCommand(Draw2DKind.Text, rect.X, rect.Y, 0f, 0f, color, text, fontSize));

    /// <summary>Draws a button; true in the frame it was clicked.</summary>
    public bool Button(UIRect rect, string caption)
    {
        if (target is { } list)
        {
            list.Overlay.Add(new Draw2DCommand(Draw2DKind.Rect, rect.X, rect.Y, rect.Width, rect.Height, ButtonFace));
            list.Overlay.Add(new Draw2DCommand(Draw2DKind.RectOutline, rect.X, rect.Y, rect.Width, rect.Height, ButtonEdge, Thickness: 2f));
            var size = Math.Min(24f, rect.Height * 0.45f);
            list.Overlay.Add(new Draw2DCommand(Draw2DKind.Text, rect.X + 10f, rect.Y + (rect.Height - size) / 2f, 0f, 0f, Caption, caption, size));
            return false;
        }
        return pressed && rect.Contains(pressAt);
    }
}

/// <summary>A component that draws immediate labels and buttons: <see cref="OnGUI"/> runs once to answer clicks
/// and once to draw, every frame while it is enabled.</summary>
public abstract class GuiBehaviour : Component
{
    protected override void OnEnable() => ImmediateGui.Current?.Add(this);

    protected override void OnDisable() => ImmediateGui.Current?.Remove(this);

    internal void RunGui(ImmediateGui gui) => OnGUI(gui);

    protected abstract void OnGUI(ImmediateGui gui);
}
