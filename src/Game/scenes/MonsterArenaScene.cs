using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__Arena": the hero on an open floor with one of each mission enemy placed near him: a monster that
/// comes to strike, a dragon that breathes fire from afar, a walking mech that fires volleys and an anti-aircraft gun
/// that tracks him. It adds no game rule.
/// </summary>
public static class MonsterArenaScene
{
    public const string SceneName = "__Arena";

    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));
        var camera = Camera.CreateMain(new Color(0.55f, 0.66f, 0.82f), 60f, 0.3f, 600f);
        var heroCam = camera.GameObject.AddComponent<ZarnikCamera>();
        heroCam.cameraValues = CameraValues.Hero();
        heroCam.offSetPlayerPivot = 1f;
        heroCam.clipPlaneMargin = 0.2f;

        var ground = new GameObject("Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.4f, 0.45f, 0.36f), new Vector3(120f, 1f, 120f));
        var c = ground.AddComponent<BoxCollider>();
        c.Size = new Vector3(120f, 1f, 120f);
        c.Center = new Vector3(0f, -0.5f, 0f);
        var mesh = new NavMeshData(-60f, -60f, 60f, 60f, 1f);
        mesh.Paint(-58f, -58f, 58f, 58f, 0, 0f);
        World.Require().Navigation.Data = mesh;

        var hud = UiFactory.Canvas("HUD", 10);
        var controls = HeroControlsBuilder.Build(hud.Transform);
        var players = HeroBuilder.CreatePlayer(Vector3.Zero, 0f, camera, [controls.Root.GameObject]);
        var robot = players.robot!;
        CrossHairBuilder.Build(hud.Transform, robot.GetComponent<ShooterAbility>());

        var enemies = new GameObject("Arena Enemies").Transform;
        MonsterBuilder.Monster(enemies, new Vector3(-8f, 0f, 9f));
        MonsterBuilder.Dragon(enemies, new Vector3(-12f, 0f, 30f));
        MonsterBuilder.Mech(enemies, new Vector3(1f, 0f, 11f), robot.Transform);
        MonsterBuilder.Mech(enemies, new Vector3(14f, 0f, 26f), robot.Transform, MechEnemyAi.ModelType.antiAircraft);
    }
}
