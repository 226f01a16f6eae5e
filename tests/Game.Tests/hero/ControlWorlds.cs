using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

/// <summary>Headless worlds with the game's bindings and the hero HUD on a canvas, driven frame by frame with a mouse.</summary>
internal static class ControlWorlds
{
    public const float Frame = 1f / 30f;

    public sealed record Hud(World World, HeroControls Controls)
    {
        public DeviceSnapshot Devices { get; } = new();

        /// <summary>Runs one frame with the current devices; the mouse delta is worked out from the last position.</summary>
        public void Step()
        {
            World.RunFrame(Frame, Devices);
            Devices.MouseDelta = Vector2.Zero;
        }

        public void Steps(int n)
        {
            for (var i = 0; i < n; i++) Step();
        }

        public void MoveMouse(Vector2 to)
        {
            Devices.MouseDelta = to - Devices.MousePosition;
            Devices.MousePosition = to;
        }

        public static Vector2 CentreOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

        public (bool Held, bool Down, bool Up) Read(string name) =>
            (InputHandler.GetButton(name), InputHandler.GetButtonDown(name), InputHandler.GetButtonUp(name));
    }

    public static Hud Load(int width = 1280, int height = 720)
    {
        var world = new World(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        GameInput.Install(world.Input);
        HeroControls? controls = null;
        world.Scenes.Register("Hud", _ =>
        {
            var canvas = UiFactory.Canvas("HUD", 10);
            controls = HeroControlsBuilder.Build(canvas.Transform);
        });
        world.LoadSceneNow("Hud");
        var hud = new Hud(world, controls!);
        hud.Step();
        return hud;
    }
}
