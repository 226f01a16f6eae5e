using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__Testing": the open world with the developers' switch on, their button panel, the frame-rate
/// readout and the reload key. No shipped scene carries any of these.
/// </summary>
public static class TestingScene
{
    public const string SceneName = "__Testing";

    public static void Build(Scene scene)
    {
        var parts = GamePlayScene.Build(scene, new GamePlayOptions());
        var panel = TestingPanelBuilder.Build();
        // The panel shows only because the switch is on.
        panel.GameObject.SetActive(false);
        var tools = new GameObject("Developer Tools");
        tools.SetActive(false);
        var manager = tools.AddComponent<ZKTestingManagerScript>();
        manager.enableTesting = true;
        manager.testingObjects.Add(panel.GameObject);
        manager.playerMgr = parts.Players;
        manager.questMgr = parts.Quests.Manager;
        tools.AddComponent<DebugController>().developerSwitch = true;
        new GameObject("DebugScript").AddComponent<DebugScript>();
        tools.SetActive(true);
        if (parts.Players.robot is { } robot) TestBomb(robot.Transform);
    }

    public const string BombName = "Test Bomb";

    /// <summary>The explosion test on the pavement ahead of the hero, with crates around it to blow away.</summary>
    private static Bomb TestBomb(Transform robot)
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, robot.Rotation) with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var at = robot.Position with { Y = robot.Position.Y + 0.5f } + ahead * 7f;
        var go = new GameObject(BombName);
        go.Transform.Position = at;
        ShapeRenderer.Add(go, PrimitiveShape.Sphere, new Color(0.15f, 0.15f, 0.17f), new Vector3(0.9f));
        ShapeRenderer.Add(go, PrimitiveShape.Cylinder, new Color(0.9f, 0.35f, 0.1f), new Vector3(0.08f, 0.35f, 0.08f), new Vector3(0f, 0.55f, 0f)).Unlit = true;
        go.AddComponent<SphereCollider>().Radius = 0.45f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.StartColor = new Color(1f, 0.65f, 0.2f);
        sparks.Speed = 6f;
        sparks.PlayOnEnable = false;
        var bomb = go.AddComponent<Bomb>();
        var side = Vector3.Cross(Vector3.UnitY, ahead);
        for (var i = 0; i < 4; i++)
        {
            var crate = new GameObject("Test Crate " + i);
            crate.Transform.Position = at + side * (-3f + 2f * i) + ahead * (i % 2 == 0 ? 2f : -2f) + new Vector3(0f, 0.1f, 0f);
            ShapeRenderer.Add(crate, PrimitiveShape.Cube, new Color(0.6f, 0.45f, 0.25f), new Vector3(0.8f));
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            crate.AddComponent<Rigidbody>().Mass = 2f;
        }
        return bomb;
    }
}
