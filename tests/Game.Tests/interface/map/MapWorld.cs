/*
 * Builds the scene in code and wires it into GameUI and MoveMap, so map tests need no scene file.
 * Load does the work inside HudWorld's load callback, then hands the finished object to the test,
 * which steps frames through it and disposes it. Disposing passes on to the HUD world.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface.Map;

/// <summary>A headless "GamePlay" HUD with the two map panels, the map cameras, the map plane with its mover and a
/// <see cref="GameUI"/> over the HUD's canvas groups.</summary>
internal sealed class MapWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public GameUI Map { get; private set; } = null!;
    public MoveMap Move { get; private set; } = null!;
    public Camera Big { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;

    /// <summary>
    /// The extra callback runs last, when Map, Move, Big and Player are set, and before the test
    /// steps a frame. Hud is still null at that point, because it is assigned only after
    /// HudWorld.Load returns.
    /// </summary>
    public static MapWorld Load(Action<MapWorld>? more = null)
    {
        var w = new MapWorld();
        w.Hud = HudWorld.Load(more: hud =>
        {
            // Off the origin, so a camera or icon that fails to follow the player is noticed.
            w.Player = GameObject.Create("Player", new Vector3(30f, 0f, -40f));
            var viewCam = GameObject.Create("View", Vector3.Zero);
            var mini = new GameObject("Mini").AddComponent<Camera>();
            mini.Orthographic = true;
            // A half height of 90 with an aspect of 1 shows 180 m each way, which the 340-unit
            // frame below maps to about 1.89 units per metre.
            mini.OrthographicSize = -90f;
            mini.AspectRatio = 1f;
            w.Big = new GameObject("Big").AddComponent<Camera>();
            w.Big.Orthographic = true;
            var home = GameObject.Create("Home", new Vector3(0f, 100f, 0f));
            // Looks straight down, turned half round.
            home.Transform.Rotation = Rotations.Euler(90f, 180f, 0f);
            var plane = GameObject.Create("Plane", new Vector3(0f, -100f, 0f));
            var canvas = new GameObject("Map Canvas");
            canvas.AddComponent<Canvas>();
            var miniPanel = new GameObject("Mini Panel", canvas.Transform);
            var frame = miniPanel.AddComponent<RectTransform>();
            frame.SizeDelta = new Vector2(340f, 340f);
            var bigPanel = new GameObject("Big Panel", canvas.Transform);
            bigPanel.SetActive(false);
            w.Move = plane.AddComponent<MoveMap>();
            w.Move.bigMap = bigPanel;
            w.Move.bigMapView = w.Big;
            w.Move.horizontalRange = new Vector2(-500f, 500f);
            w.Move.verticalRange = new Vector2(-500f, 500f);
            // Starts in the closed state: mover off, big panel hidden. Opening the map turns both
            // on.
            w.Move.Enabled = false;
            var exit = new GameObject("Exit", bigPanel.Transform);
            exit.SetActive(false);

            var icon = new GameObject("Icon Template");
            // Must stay the first child, as tests look the outline up by index 0.
            new GameObject("Outline", icon.Transform);
            icon.SetActive(false);

            w.Map = new GameObject("GameUI").AddComponent<GameUI>();
            w.Map.RectRoot = frame;
            w.Map.MiniMapCamera = mini;
            w.Map.panels.miniMap = miniPanel;
            w.Map.panels.bigMap = bigPanel;
            w.Map.mapUI.playerIcon = icon;
            w.Map.mapUI.miniMapView = mini;
            w.Map.mapUI.bigMapView = w.Big;
            w.Map.mapUI.mapPlane = plane.Transform;
            w.Map.mapUI.allIcons = new GameObject("All Icons");
            w.Map.bigMapDefaultPositionAndRotation = home.Transform;
            w.Map.exitBigMapButton = exit;
            w.Map.canvasesToDisable = [.. hud.Groups];
            w.Map.player = w.Player.Transform;
            w.Map.camera = viewCam.Transform;
            more?.Invoke(w);
        });
        return w;
    }

    public void Steps(int n) => Hud.Steps(n);

    public void Run(float seconds) => Hud.Run(seconds);

    public void Dispose() => Hud.Dispose();
}
