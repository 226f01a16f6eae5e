using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The boss arena: a walled stone floor with pillars and its navigation grid, the circling drop plane with the hero's
/// seat, exit point and engine sound, the camera rig that circles it, the jump volume on its way, and one root per boss
/// level holding that level's bosses.
/// </summary>
public static class BossArenaBuilder
{
    public const float HalfSize = 40f;
    public const float WallHeight = 7f;
    public const float FlightRadius = 24f;
    public const float FlightHeight = 32f;
    public const float LapSeconds = 30f;

    /// <summary>Where the jump volume sits on the plane's circle: most of a lap after the start.</summary>
    public const float JumpVolumeDegrees = 300f;

    public static readonly Vector3[] Pillars =
    [
        new(-13f, 0f, -13f), new(13f, 0f, -13f), new(-13f, 0f, 13f), new(13f, 0f, 13f), new(-31f, 0f, 0f), new(31f, 0f, 0f),
    ];

    public const float PillarSize = 3.2f;

    private static readonly Color Stone = new(0.5f, 0.46f, 0.42f);
    private static readonly Color Sand = new(0.66f, 0.58f, 0.46f);
    private static readonly Color Dark = new(0.3f, 0.27f, 0.25f);

    public static void Light()
    {
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));
        RenderSettings.LightColor = new Color(1f, 0.88f, 0.72f);
        RenderSettings.AmbientLight = new Color(0.42f, 0.38f, 0.4f);
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.006f;
        RenderSettings.FogColor = Sky;
        // A deep evening blue overhead parts the giant's dark body from the warm haze and the sand below it.
        RenderSettings.Sky = new SkyGradient(new Color(0.2f, 0.32f, 0.58f), Sky, new Color(0.7f, 0.55f, 0.44f), new Color(1f, 0.9f, 0.7f), 5f);
    }

    /// <summary>The haze at the horizon, where the far land fades into the sky.</summary>
    public static readonly Color Sky = new(0.93f, 0.74f, 0.58f);

    public static void Arena()
    {
        var ground = new GameObject("Arena Floor");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, Sand, new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));
        var c = ground.AddComponent<BoxCollider>();
        c.Size = new Vector3(HalfSize * 2f, 1f, HalfSize * 2f);
        c.Center = new Vector3(0f, -0.5f, 0f);
        // Rings on the floor mark the fighting circle.
        ShapeRenderer.Add(ground, PrimitiveShape.Cylinder, new Color(0.58f, 0.5f, 0.4f), new Vector3(34f, 0.02f, 34f), new Vector3(0f, 0.01f, 0f));
        ShapeRenderer.Add(ground, PrimitiveShape.Cylinder, Sand, new Vector3(30f, 0.025f, 30f), new Vector3(0f, 0.012f, 0f));
        ShapeRenderer.Add(ground, PrimitiveShape.Cylinder, new Color(0.6f, 0.26f, 0.18f), new Vector3(6f, 0.03f, 6f), new Vector3(0f, 0.015f, 0f));
        // Land beyond the walls, so the view from the plane is not of a floor hanging in the haze.
        var land = new GameObject("Outer Land");
        ShapeRenderer.Add(land, PrimitiveShape.Plane, new Color(0.55f, 0.45f, 0.34f), new Vector3(600f, 1f, 600f), new Vector3(0f, -0.05f, 0f));
        Ridge();

        for (var side = 0; side < 4; side++)
        {
            var along = side % 2 == 0;
            var sign = side < 2 ? 1f : -1f;
            var wall = new GameObject("Arena Wall " + (side + 1));
            wall.Transform.Position = along ? new Vector3(0f, WallHeight * 0.5f, sign * HalfSize) : new Vector3(sign * HalfSize, WallHeight * 0.5f, 0f);
            var size = along ? new Vector3(HalfSize * 2f + 2f, WallHeight, 2f) : new Vector3(2f, WallHeight, HalfSize * 2f + 2f);
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, Stone, size);
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, Dark, new Vector3(size.X + 0.2f, 0.5f, size.Z + 0.2f), new Vector3(0f, WallHeight * 0.5f, 0f));
            wall.AddComponent<BoxCollider>().Size = size;
        }
        for (var i = 0; i < Pillars.Length; i++)
        {
            var pillar = new GameObject("Pillar " + (i + 1));
            pillar.Transform.Position = Pillars[i];
            ShapeRenderer.Add(pillar, PrimitiveShape.Cylinder, Stone, new Vector3(PillarSize, 11f, PillarSize), new Vector3(0f, 5.5f, 0f));
            ShapeRenderer.Add(pillar, PrimitiveShape.Cube, Dark, new Vector3(PillarSize + 0.8f, 0.8f, PillarSize + 0.8f), new Vector3(0f, 0.4f, 0f));
            ShapeRenderer.Add(pillar, PrimitiveShape.Cube, Dark, new Vector3(PillarSize + 0.8f, 0.8f, PillarSize + 0.8f), new Vector3(0f, 11.2f, 0f));
            var pc = pillar.AddComponent<BoxCollider>();
            pc.Size = new Vector3(PillarSize, 11f, PillarSize);
            pc.Center = new Vector3(0f, 5.5f, 0f);
        }
        Navigation();
    }

    /// <summary>A broken ring of low mesas far out: a dark line where the land meets the sky.</summary>
    private static void Ridge()
    {
        var ridge = new GameObject("Far Ridge");
        for (var i = 0; i < 14; i++)
        {
            // Golden-ratio fractions give a fixed, uneven ring.
            float Walk(float k) => (i * 0.618034f * k) % 1f;
            var angle = (i + Walk(2f) * 0.6f) * MathF.Tau / 14f;
            var distance = 230f + Walk(3f) * 40f;
            var height = 14f + Walk(5f) * 22f;
            var width = 40f + Walk(7f) * 30f;
            var at = new Vector3(MathF.Sin(angle) * distance, height * 0.5f - 1f, MathF.Cos(angle) * distance);
            var mesa = new GameObject("Mesa", ridge.Transform);
            mesa.Transform.Position = at;
            mesa.Transform.Rotation = Rotations.Euler(0f, angle * 180f / MathF.PI, 0f);
            ShapeRenderer.Add(mesa, PrimitiveShape.Cube, new Color(0.46f, 0.33f, 0.3f), new Vector3(width, height, 26f));
        }
    }

    /// <summary>The floor inside the walls is walkable; pillars (with room for a giant's shoulders) are not.</summary>
    public static NavMeshData Navigation()
    {
        var inner = HalfSize - 1.5f;
        var mesh = new NavMeshData(-HalfSize, -HalfSize, HalfSize, HalfSize, 1f);
        mesh.Paint(-inner, -inner, inner, inner, 0, 0f);
        const float margin = 1f;
        foreach (var p in Pillars)
        {
            var h = PillarSize * 0.5f + margin;
            mesh.Clear(p.X - h, p.Z - h, p.X + h, p.Z + h);
        }
        World.Require().Navigation.Data = mesh;
        return mesh;
    }

    /// <summary>The plane on its circle, with the seat the hero rides in and the exit point below its tail.</summary>
    public static (GameObject Plane, Transform Seat, Transform Exit, AudioSource Engine) Plane(Rigidbody? passenger)
    {
        var plane = new GameObject("Drop Plane");
        var flight = plane.AddComponent<CircleFlight>();
        flight.radius = FlightRadius;
        flight.height = FlightHeight;
        flight.lapSeconds = LapSeconds;
        var (p, r) = CircleFlight.PoseAt(Vector3.Zero, FlightRadius, FlightHeight, 0f);
        plane.Transform.SetPositionAndRotation(p, r);
        var body = new Color(0.36f, 0.4f, 0.32f);
        var trim = new Color(0.2f, 0.22f, 0.18f);
        ShapeRenderer.Add(plane, PrimitiveShape.Capsule, body, new Vector3(3f, 14f, 3f), new Vector3(0f, 0f, 0f)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, body, new Vector3(20f, 0.35f, 3f), new Vector3(0f, 0.6f, 0.8f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, trim, new Vector3(7f, 0.3f, 1.8f), new Vector3(0f, 0.8f, -6f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, trim, new Vector3(0.3f, 3f, 2f), new Vector3(0f, 2.2f, -6.2f));
        ShapeRenderer.Add(plane, PrimitiveShape.Sphere, new Color(0.5f, 0.7f, 0.85f), new Vector3(1.8f, 1.2f, 1.8f), new Vector3(0f, 0.8f, 5.4f));
        for (var side = -1; side <= 1; side += 2)
            ShapeRenderer.Add(plane, PrimitiveShape.Cylinder, trim, new Vector3(1.1f, 2.6f, 1.1f), new Vector3(side * 4.5f, 0.3f, 2f)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var seat = new GameObject("Plane Seat", plane.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, -1f, -1f);
        var exit = new GameObject("Player Plane Position", plane.Transform);
        exit.Transform.LocalPosition = new Vector3(0f, -3f, -8f);
        var ride = plane.AddComponent<PlaneSeat>();
        ride.passenger = passenger;
        ride.seat = seat.Transform;
        var engine = plane.AddComponent<AudioSource>();
        engine.Clip = GameSounds.Shared.Get(GameSounds.EngineLoop);
        engine.Loop = true;
        engine.Volume = 0.5f;
        return (plane, seat.Transform, exit.Transform, engine);
    }

    /// <summary>The camera rig that circles the plane before the jump; switched off, the hero's camera takes over.</summary>
    public static GameObject CameraRig(Transform plane)
    {
        var rig = new GameObject("Camera Rotator");
        var view = rig.AddComponent<VirtualCamera>();
        view.Priority = 100;
        view.Follow = plane;
        view.LookAt = plane;
        view.FreeLook = true;
        view.OrbitRadius = 26f;
        view.OrbitLowHeight = 4f;
        view.OrbitHighHeight = 9f;
        view.YAxisValue = 0.5f;
        view.XAxisValue = 150f;
        rig.AddComponent<CameraRotator>().view = view;
        return rig;
    }

    /// <summary>A volume on the plane's circle: the hero riding through it jumps. Nothing else flies that high.</summary>
    public static JumpManuallyOnTrigger JumpVolume(BossModeStartingFlowHandler flow)
    {
        var volume = new GameObject("Jump Trigger") { Layer = HeroBuilder.PlayerLayer };
        var (p, r) = CircleFlight.PoseAt(Vector3.Zero, FlightRadius, FlightHeight - 1f, JumpVolumeDegrees);
        volume.Transform.SetPositionAndRotation(p, r);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 8f, 4f);
        box.IsTrigger = true;
        var jump = volume.AddComponent<JumpManuallyOnTrigger>();
        jump.bossModeStartingFlow = flow;
        return jump;
    }

    /// <summary>Eleven level roots, all off: one boss in levels 1 to 6, two from level 7. Level 3's boss runs the
    /// simple controller.</summary>
    public static GameObject[] Levels(BossLevelsStaticData data, int count, Transform hero)
    {
        var parent = new GameObject("Boss Levels");
        var roots = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var root = new GameObject("Level " + (i + 1), parent.Transform);
            var names = (data.GetDataOfGivenIndex(i)?.bossName ?? BossLook.All[i % BossLook.All.Length].Name).Split(" & ");
            for (var k = 0; k < names.Length; k++)
            {
                var x = names.Length == 1 ? 0f : (k == 0 ? -7f : 7f);
                BossBuilder.Boss(root.Transform, names[k], new Vector3(x, 0f, 8f), 180f, hero, simpleAI: i == 2);
            }
            root.SetActive(false);
            roots[i] = root;
        }
        return roots;
    }
}
