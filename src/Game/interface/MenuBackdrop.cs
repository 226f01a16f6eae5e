using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// The 3D scene behind the menu's panels: the hero robot and the bike on a round stage in an evening plaza, each with
/// a glowing ring (its plate) that the panels switch on when they present it.
/// </summary>
public static class MenuBackdrop
{
    public sealed record Stage(GameObject Robot, GameObject RobotPlate, GameObject Bike, GameObject BikePlate);

    public static readonly Vector3 RobotAt = new(-1.35f, 0f, 0f);
    public static readonly Vector3 BikeAt = new(1.55f, 0f, 0.2f);

    public static Stage Build()
    {
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        RenderSettings.LightColor = new Color(1f, 0.86f, 0.7f);
        RenderSettings.AmbientLight = new Color(0.42f, 0.4f, 0.52f);
        // Dusk: indigo overhead, a warm glow low behind the skyline.
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.008f;
        RenderSettings.FogColor = new Color(0.55f, 0.38f, 0.42f);
        RenderSettings.Sky = new SkyGradient(new Color(0.09f, 0.1f, 0.26f), new Color(0.98f, 0.58f, 0.38f), new Color(0.3f, 0.24f, 0.32f), Color.White, 0f);

        var camera = Camera.CreateMain(new Color(0.98f, 0.58f, 0.38f), 42f, 0.1f, 300f);
        var cam = camera.GameObject;
        cam.Transform.Position = new Vector3(0f, 1.75f, -6.4f);
        cam.Transform.LookAt(new Vector3(0f, 1.05f, 0f));

        var ground = new GameObject("Plaza");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.16f, 0.17f, 0.24f), new Vector3(260f, 1f, 260f));
        var stage = new GameObject("Stage");
        var floor = ShapeRenderer.Add(stage, PrimitiveShape.Cylinder, new Color(0.16f, 0.18f, 0.24f), new Vector3(7.4f, 0.16f, 4.6f), new Vector3(0f, 0.04f, 0.1f));
        floor.Material = new Material("Stage Floor");
        ShinyFloor(camera, floor, new Vector3(0f, 0.12f, 0f));
        ShapeRenderer.Add(stage, PrimitiveShape.Cylinder, new Color(0.28f, 0.31f, 0.4f), new Vector3(7.6f, 0.1f, 4.8f), new Vector3(0f, 0.01f, 0.1f));
        // A lit rim round the stage.
        ShapeRenderer.Add(stage, PrimitiveShape.Cylinder, new Color(0.35f, 0.85f, 1f), new Vector3(7.75f, 0.03f, 4.95f), new Vector3(0f, 0.015f, 0.1f)).Unlit = true;
        // The city behind the plaza is an environment the stage brings in as it shows.
        stage.AddComponent<InstantiateEnvironment>().environment = Skyline();

        var robotPlate = Plate("Robot Plate", RobotAt);
        var robot = new GameObject("Menu Robot");
        robot.Transform.Position = RobotAt + new Vector3(0f, 0.13f, 0f);
        robot.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
        robot.AddComponent<Animator>().Controller = IdleController();
        robot.AddComponent<RobotRig>().wearsSkins = true;
        // Hidden while the bike or the modes show, he picks up his idle where he left it.
        robot.AddComponent<PreserveAnimatorOnDisable>();
        StageSpot("Stage Spot Left", new Vector3(-3.3f, 0f, 1.9f), robot.Transform);
        StageSpot("Stage Spot Right", new Vector3(0.4f, 0f, 2.3f), robot.Transform);
        // A drag across the menu turns its models.
        robot.AddComponent<ZKShop.RotateObjectBasedOnHorizontalSwipe>();

        var bikePlate = Plate("Bike Plate", BikeAt);
        var bike = EngineObject.Instantiate(FormBodies.BikeTemplate(), BikeAt + new Vector3(0f, 0.13f, 0f), Rotations.Euler(0f, 125f, 0f));
        bike.Name = "Menu Bike";
        // The robot stands beside it on show: the bike is parked without its rider.
        bike.Transform.Find(FormBodies.RiderName)?.GameObject.SetActive(false);
        bike.AddComponent<ZKShop.RotateObjectBasedOnHorizontalSwipe>();
        // On show only: no physics, no health.
        if (bike.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        if (bike.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        bike.SetActive(true);
        return new Stage(robot, robotPlate, bike, bikePlate);
    }

    /// <summary>A stage lamp on a short post behind the stage, below the logo, its head kept on the robot's chest.</summary>
    private static void StageSpot(string name, Vector3 at, Transform robot)
    {
        var post = new GameObject(name);
        post.Transform.Position = at;
        ShapeRenderer.Add(post, PrimitiveShape.Cylinder, new Color(0.12f, 0.13f, 0.17f), new Vector3(0.08f, 1.45f, 0.08f), new Vector3(0f, 0.72f, 0f));
        var head = new GameObject(name + " Head", post.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        ShapeRenderer.Add(head, PrimitiveShape.Cube, new Color(0.16f, 0.17f, 0.22f), new Vector3(0.3f, 0.3f, 0.42f));
        ShapeRenderer.Add(head, PrimitiveShape.Cylinder, new Color(1f, 0.93f, 0.75f), new Vector3(0.24f, 0.02f, 0.24f), new Vector3(0f, 0f, 0.22f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var chest = new GameObject("Spot Target", robot);
        chest.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        head.AddComponent<LookAt>().target = chest.Transform;
    }

    /// <summary>Makes <paramref name="floor"/> reflect what <paramref name="camera"/> sees above its top at <paramref name="top"/>.</summary>
    public static PlanarReflectionManager ShinyFloor(Camera camera, ShapeRenderer floor, Vector3 top)
    {
        var mirror = new GameObject(floor.GameObject.Name + " Mirror", floor.Transform);
        mirror.Transform.Position = top;
        var reflection = camera.GameObject.AddComponent<PlanarReflectionManager>();
        reflection.mainCamera = camera;
        reflection.reflectionPlane = [mirror];
        reflection.floorMaterial = floor.Material;
        return reflection;
    }

    private static GameObject Plate(string name, Vector3 at)
    {
        var plate = new GameObject(name);
        plate.Transform.Position = at;
        var ring = ShapeRenderer.Add(plate, PrimitiveShape.Cylinder, new Color(1f, 0.56f, 0.1f), new Vector3(1.9f, 0.03f, 1.9f), new Vector3(0f, 0.125f, 0f));
        ring.Unlit = true;
        ShapeRenderer.Add(plate, PrimitiveShape.Cylinder, new Color(0.1f, 0.12f, 0.17f), new Vector3(1.7f, 0.04f, 1.7f), new Vector3(0f, 0.13f, 0f));
        plate.SetActive(false);
        return plate;
    }

    private static GameObject Skyline()
    {
        var skyline = GameObject.CreateTemplate("Menu Skyline");
        // A fixed, uneven row: fractions of a golden-ratio walk give the heights and depths.
        static float Walk(int i, float k) => (i * 0.618034f * k) % 1f;
        for (var i = 0; i < 22; i++)
        {
            var x = -84f + i * 8f + Walk(i, 1f) * 2f;
            var h = 5f + Walk(i, 3f) * 12f;
            var w = 5f + Walk(i, 11f) * 3f;
            var b = new GameObject("Skyline Block", skyline.Transform);
            b.Transform.Position = new Vector3(x, h * 0.5f, 62f + Walk(i, 7f) * 16f);
            var shade = 0.13f + Walk(i, 5f) * 0.08f;
            ShapeRenderer.Add(b, PrimitiveShape.Cube, new Color(shade, shade + 0.02f, shade + 0.1f), new Vector3(w, h, 5f));
            // Lit windows in rows on the side that faces the plaza, about half of them on.
            var rows = (int)((h - 2f) / 2.4f);
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < 3; c++)
                {
                    if (Walk(i * 7 + r * 3 + c, 13f) < 0.45f) continue;
                    var warm = Walk(i + r + c, 17f) < 0.7f ? new Color(1f, 0.8f, 0.45f) : new Color(0.7f, 0.88f, 1f);
                    var lit = ShapeRenderer.Add(b, PrimitiveShape.Cube, warm, new Vector3(w * 0.2f, 1.1f, 0.05f),
                        new Vector3((c - 1) * w * 0.3f, -h * 0.5f + 2f + r * 2.4f, -2.53f));
                    lit.Unlit = true;
                }
            }
        }
        return skyline;
    }

    private static AnimatorController IdleController()
    {
        var c = new AnimatorController("Menu Robot");
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState("Idle", 1.6f);
        idle.Pose = PoseTags.Idle;
        idle.Loop = true;
        m.DefaultState = idle;
        return c;
    }
}
