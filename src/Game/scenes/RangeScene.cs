using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__Range": the hero on a practice floor in daylight, facing three standing targets at 5, 10 and
/// 20 m that only record their hits, under the hero's controls and the gun crosshairs. It adds no game rule.
/// </summary>
public static class RangeScene
{
    public const string SceneName = "__Range";

    /// <summary>The targets and the widths of the boards behind them; the 10 m one stands straight ahead.</summary>
    public static readonly (string Name, Vector3 At, float Board)[] Targets =
    [
        ("Target 5m", new Vector3(-1.8f, 0f, 5f), 2f),
        ("Target 10m", new Vector3(0f, 0f, 10f), 4f),
        ("Target 20m", new Vector3(4.8f, 0f, 20f), 2.4f),
    ];

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
        RenderSettings.LightColor = new Color(0.95f, 0.92f, 0.85f);
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.52f);

        var camera = Camera.CreateMain(new Color(0.58f, 0.7f, 0.86f), 60f, 0.3f, 600f);
        var heroCam = camera.GameObject.AddComponent<ZarnikCamera>();
        heroCam.cameraValues = CameraValues.Hero();
        heroCam.offSetPlayerPivot = 1f;
        heroCam.clipPlaneMargin = 0.2f;

        Floor();
        var recorder = new GameObject("Range").AddComponent<RangeRecorder>();
        recorder.targets = Targets.Select(t => Target(t.Name, t.At, t.Board)).ToArray();

        var hud = UiFactory.Canvas("HUD", 10);
        var controls = HeroControlsBuilder.Build(hud.Transform);
        var players = HeroBuilder.CreatePlayer(Vector3.Zero, 0f, camera, [controls.Root.GameObject]);
        var robot = players.robot!;
        // The laser eyes answer here as they do in the city.
        if (robot.GetComponent<CharacterInput>() is { } input) input.testing = true;
        AttackTimerBars.Add(controls, robot);
        recorder.shooter = robot.GetComponent<ShooterAbility>();
        recorder.inventory = robot.GetComponent<CharacterInventory>();
        CrossHairBuilder.Build(hud.Transform, recorder.shooter);
    }

    private static RangeTarget Target(string name, Vector3 at, float boardWidth)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 1.9f, 0.3f);
        box.Center = new Vector3(0f, 0.95f, 0f);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.93f, 0.9f, 0.82f), new Vector3(0.7f, 1.9f, 0.3f), new Vector3(0f, 0.95f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.85f, 0.15f, 0.12f), new Vector3(0.45f, 0.02f, 0.45f), new Vector3(0f, 1.35f, -0.16f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.95f, 0.95f, 0.95f), new Vector3(0.28f, 0.022f, 0.28f), new Vector3(0f, 1.35f, -0.165f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.85f, 0.15f, 0.12f), new Vector3(0.12f, 0.024f, 0.12f), new Vector3(0f, 1.35f, -0.17f)).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.25f, 0.25f, 0.28f), new Vector3(1f, 0.08f, 0.6f), new Vector3(0f, 0.04f, 0f));
        // A board behind the target catches the crosshair's ray close by (the chase camera looks over the hero's
        // right shoulder), so the auto-aim's search starts beside the target.
        var board = new GameObject(name + " Board");
        board.Transform.Position = at + new Vector3(0f, 1.3f, 0.9f);
        ShapeRenderer.Add(board, PrimitiveShape.Cube, new Color(0.46f, 0.36f, 0.26f), new Vector3(boardWidth, 2.6f, 0.2f));
        board.AddComponent<BoxCollider>().Size = new Vector3(boardWidth, 2.6f, 0.2f);
        return go.AddComponent<RangeTarget>();
    }

    private static void Floor()
    {
        var ground = new GameObject("Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.36f, 0.4f, 0.36f), new Vector3(80f, 1f, 80f));
        var c = ground.AddComponent<BoxCollider>();
        c.Size = new Vector3(80f, 1f, 80f);
        c.Center = new Vector3(0f, -0.5f, 0f);
        for (var z = 5; z <= 25; z += 5)
        {
            var line = new GameObject("Range Line");
            ShapeRenderer.Add(line, PrimitiveShape.Cube, new Color(0.9f, 0.9f, 0.85f), new Vector3(12f, 0.01f, 0.06f), new Vector3(1f, 0.005f, z));
        }
        var wall = new GameObject("Backstop");
        wall.Transform.Position = new Vector3(0f, 3f, 32f);
        ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.55f, 0.5f, 0.45f), new Vector3(30f, 6f, 1f));
        var wc = wall.AddComponent<BoxCollider>();
        wc.Size = new Vector3(30f, 6f, 1f);
    }
}
