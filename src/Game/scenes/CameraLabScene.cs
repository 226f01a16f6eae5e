using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__CameraLab": the side-scene cameras on one course. A glider (tagged "Player") loops a park of
/// pillars, past a spinning robot hazard and through a finish gate; VIEW steps through the smooth follow, the offset
/// follow (which stops backing up past the gate), the fish camera (kept in front of the pillars), the orbit overview
/// (wheel, right drag, screen edges), the free look (the look axes) and the top view kept ten metres wide. A gun
/// follows the pointer. It adds no game rule.
/// </summary>
public static class CameraLabScene
{
    public const string SceneName = "__CameraLab";
    public const string ViewButtonName = "View Button";
    public const int PillarLayer = 0;

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));
        RenderSettings.LightColor = new Color(0.95f, 0.92f, 0.85f);
        RenderSettings.AmbientLight = new Color(0.42f, 0.46f, 0.52f);

        var camera = Camera.CreateMain(new Color(0.55f, 0.72f, 0.88f), 60f, 0.3f, 400f);
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 8f, -40f), Rotations.Euler(10f, 0f, 0f));
        camera.GameObject.AddComponent<CameraBrain>();

        var ground = new GameObject("Lab Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Cube, new Color(0.36f, 0.5f, 0.34f), new Vector3(90f, 0.2f, 110f), new Vector3(0f, -0.1f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(90f, 0.2f, 110f);
        var track = new GameObject("Lab Track");
        for (var i = 0; i < 48; i++)
        {
            var u = i / 48f * MathF.Tau;
            ShapeRenderer.Add(track, PrimitiveShape.Cylinder, new Color(0.85f, 0.82f, 0.7f), new Vector3(1.4f, 0.04f, 1.4f),
                new Vector3(12f * MathF.Sin(u), 0.02f, -22f * MathF.Cos(u)));
        }
        var stone = new Color(0.62f, 0.6f, 0.58f);
        foreach (var (x, z) in new[] { (-16f, 0f), (16f, 0f), (0f, 0f), (-8f, -30f), (8f, 30f), (-20f, 20f), (20f, -20f) })
        {
            var pillar = new GameObject("Pillar");
            pillar.Transform.Position = new Vector3(x, 0f, z);
            ShapeRenderer.Add(pillar, PrimitiveShape.Cube, stone, new Vector3(2.4f, 9f, 2.4f), new Vector3(0f, 4.5f, 0f));
            var c = pillar.AddComponent<BoxCollider>();
            c.Size = new Vector3(2.4f, 9f, 2.4f);
            c.Center = new Vector3(0f, 4.5f, 0f);
        }

        var runner = Runner();
        Gate(new Vector3(0f, 0f, 22f));
        Hazard(new Vector3(14.5f, 0f, 0f));

        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.findPlayer = true;
        follow.distance = 9f;
        follow.height = 4f;
        var offset = camera.GameObject.AddComponent<OffsetFollow.CameraFollow>();
        offset.target = runner.Transform;
        // The camera meets the finish gate's trigger through a small body of its own.
        // (solid, as triggers do not meet each other; on the layer the rays pass through).
        camera.GameObject.Layer = 2;
        var lens = camera.GameObject.AddComponent<SphereCollider>();
        lens.Radius = 0.5f;
        var lensBody = camera.GameObject.AddComponent<Rigidbody>();
        lensBody.IsKinematic = true;
        lensBody.UseGravity = false;
        var fish = camera.GameObject.AddComponent<FishCamera>();
        fish.target = runner.Transform;
        fish.distance = 8f;
        fish.height = 1.5f;
        fish.lineOfSightMask = 1 << PillarLayer;
        var orbit = camera.GameObject.AddComponent<CameraOrbit>();
        orbit.speed = 12f;
        orbit.scroll_limit_x = 30f;
        orbit.scroll_limit_z = 10f;
        var top = camera.GameObject.AddComponent<CameraSize>();
        top.sceneWidth = 70f;
        // Off until the lab shows them, so each starts from the pose its view is given.
        foreach (var c in new Component[] { follow, offset, fish, orbit, top }) c.Enabled = false;

        var rig = new GameObject("Free Look Rig");
        var vcam = rig.AddComponent<VirtualCamera>();
        vcam.Follow = runner.Transform;
        vcam.LookAt = runner.Transform;
        vcam.Priority = 20;
        rig.AddComponent<CMFreeLookScript>();

        var gun = new GameObject("Tracked Gun");
        // The model sits below and ahead of the ray's origin, so it shows at the bottom of the view.
        var model = new GameObject("Tracked Gun Model", gun.Transform);
        model.Transform.LocalPosition = new Vector3(0.35f, -0.3f, 0.9f);
        WeaponModels.Rifle(model);
        gun.AddComponent<CursorTrack>().gun = gun.Transform;

        var hud = UiFactory.Canvas("Lab HUD", 10);
        var button = UiFactory.Button(hud.Transform, ViewButtonName, "VIEW", AnchorPreset.BottomRight, new Vector2(-60f, -60f), new Vector2(260f, 110f), () => CameraLab.Instance?.Next());
        var name = UiFactory.Rect(hud.Transform, "View Name", AnchorPreset.TopCenter, new Vector2(0f, 40f), new Vector2(900f, 90f));
        var caption = UiFactory.Label(name, CameraLab.ViewNames[0], 52f, Color.White);

        var lab = new GameObject("Camera Lab").AddComponent<CameraLab>();
        lab.view = camera;
        lab.runner = runner.Transform;
        lab.smooth = follow;
        lab.offset = offset;
        lab.fish = fish;
        lab.orbit = orbit;
        lab.top = top;
        lab.freeLook = rig;
        lab.caption = caption;
        _ = button;
    }

    // A small glider that loops the course; the hazard knocks it about as it passes.
    private static GameObject Runner()
    {
        var go = new GameObject("Lab Glider") { Tag = "Player" };
        ShapeRenderer.Add(go, PrimitiveShape.Capsule, new Color(0.95f, 0.5f, 0.15f), new Vector3(0.8f, 2.4f, 0.8f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.2f, 0.3f, 0.45f), new Vector3(3.2f, 0.1f, 0.8f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.2f, 0.3f, 0.45f), new Vector3(0.1f, 0.7f, 0.5f), new Vector3(0f, 0.35f, -1f));
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.8f;
        var target = go.AddComponent<RangeTarget>();
        target.lockOffset = 0f;
        go.AddComponent<CameraLabCourse>();
        return go;
    }

    // The finish gate: two posts and a bar over a trigger tagged "Finish" that the offset camera passes through.
    private static void Gate(Vector3 at)
    {
        var gate = new GameObject("Finish Gate") { Tag = "Finish" };
        gate.Transform.Position = at;
        var red = new Color(0.85f, 0.2f, 0.2f);
        ShapeRenderer.Add(gate, PrimitiveShape.Cube, red, new Vector3(0.5f, 8f, 0.5f), new Vector3(-9f, 4f, 0f));
        ShapeRenderer.Add(gate, PrimitiveShape.Cube, red, new Vector3(0.5f, 8f, 0.5f), new Vector3(9f, 4f, 0f));
        ShapeRenderer.Add(gate, PrimitiveShape.Cube, Color.White, new Vector3(18.5f, 0.8f, 0.4f), new Vector3(0f, 8f, 0f));
        var zone = gate.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // The zone the camera passes over the top of the loop: it holds there while the glider turns back.
        zone.Size = new Vector3(16f, 20f, 20f);
        zone.Center = new Vector3(0f, 8f, -8f);
    }

    // A robot spinning on a plinth with its arms out; whatever comes within its reach is blasted.
    private static void Hazard(Vector3 at)
    {
        var plinth = new GameObject("Hazard Plinth");
        plinth.Transform.Position = at;
        ShapeRenderer.Add(plinth, PrimitiveShape.Cylinder, new Color(0.3f, 0.3f, 0.34f), new Vector3(2.4f, 0.3f, 2.4f), new Vector3(0f, 0.15f, 0f));
        var robot = new GameObject("Rotating Robot", plinth.Transform);
        robot.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var rig = robot.AddComponent<RobotRig>();
        rig.EnsureBuilt();
        rig.Apply(new LimbAngles { LeftArmSpread = 90f, RightArmSpread = 90f });
        rig.Enabled = false;
        robot.AddComponent<TyreRotation>().rotationAngle = new Vector3(0f, 540f, 0f);
        var reach = robot.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 2.6f;
        reach.Center = new Vector3(0f, 1.4f, 0f);
        var body = robot.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        robot.AddComponent<RotatingRobot>();
    }
}
