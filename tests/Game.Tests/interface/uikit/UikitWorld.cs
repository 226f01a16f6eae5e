/*
 * Builds the canvas, then the panels, then the caller's extras inside one scene load, and runs a
 * single step so that a test starts on a world that has already ticked.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Uikit;

/// <summary>A 1920 x 1080 headless world with a master canvas (scale 1) and the panels a test asks for.</summary>
internal sealed class UikitWorld
{
    public readonly World World;
    public VeyMessagingSystem System = null!;
    public readonly Dictionary<string, VEYUIPanel> Panels = new();

    public UikitWorld(Action<Transform, UikitWorld>? more = null, params (string Name, VEYUIMessageType Type)[] panels)
    {
        World = TestWorlds.Load(_ =>
        {
            System = MessagePanelBuilder.MasterCanvas();
            foreach (var (name, type) in panels)
                Panels[name] = MessagePanelBuilder.Panel(System.Transform, name, type, PlacementLocation.Top, PlacementLocation.Top, new Vector2(400f, 100f), 0.5f, buttons: true);
            // Comes last so the callback can look up panels through the indexer; World is still
            // unassigned here, because Load has not returned.
            more?.Invoke(System.Transform, this);
        }, new EngineOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        World.Steps(1);
    }

    public VEYUIPanel this[string name] => Panels[name];

    /// <summary>
    /// Rounds to whole fixed steps, so a quotient that lands a hair under an integer does not lose
    /// a step.
    /// </summary>
    public void Seconds(float s) => World.Steps((int)MathF.Round(s / World.Clock.FixedDeltaTime));
}
