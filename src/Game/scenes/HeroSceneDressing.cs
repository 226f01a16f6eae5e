using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// What the robot needs around him in "GamePlay" beyond his body: the HUD buttons his state switches, the controls
/// the player manager reaches, the glide camera and particles, the landing dust, the sprint trail, the red hit
/// flash, the camera companions and the rooftop home.
/// </summary>
public static class HeroSceneDressing
{
    /// <summary>Roofs the home may stand on: high enough that a jump off the edge becomes a glide, low enough to
    /// see the street from.</summary>
    public const float MinHomeRoof = 12f;
    public const float MaxHomeRoof = 32f;

    /// <summary>How far in from the roof's edge the hero starts, facing it.</summary>
    public const float HomeEdgeInset = 2.5f;

    /// <param name="healthBar">The persistent HUD's power bar, which the vehicle forms fill while they are the player.</param>
    public static void Dress(HeroControls controls, PlayerManager players, ZarnikCamera heroCam, Transform hud, Image? healthBar)
    {
        var robot = players.robot!;
        var controller = players.robotController!;

        var buttons = robot.AddComponent<HandleGamePlayButtons>();
        buttons.flyingButton = controls.FlyingButtons;
        buttons.abilitiesButtons = controls.AbilityButtons;
        buttons.ropeButton = controls.RopeButton;

        AttackTimerBars.Add(controls, robot);

        var jump = controls.Button("Jump");
        var sprint = controls.Button("Sprint");
        if (players.flyingAbility is { } flying)
        {
            flying.buttonToTurnOn = [.. controls.FlyingButtons];
            // Jump and sprint mean nothing in the air; rise and sink take their place.
            flying.buttonToTurnOff = [jump.GameObject, sprint.GameObject];
        }
        players.jumpbtn = jump;
        players.sprintButton = sprint;
        players.robotJoyStick = controls.Joystick;

        if (robot.GetComponent<AirborneAbility>() is { } airborne)
        {
            airborne.particles = GlideParticles(robot.Transform);
            airborne.glidingCam = GlideCamera(heroCam.Transform, robot.Transform, controller.mRidibody);
        }
        controller.particle = LandingDust(robot.Transform);
        if (robot.GetComponent<FreeMovementAbility>() is { } free) free.sprintParticles = SprintTrail(robot.Transform);

        if (robot.GetComponent<Health>() is { } health) health.damageImage = DamageFlash(hud);
        // Riding a vehicle form, the same bar shows that form's health (only the player form is awake to fill it).
        if (healthBar is { } bar)
            foreach (var data in players.playerDataList)
                if (data.playerType != PlayerManager.Player.robot && data.player is { } form && form.GetComponent<Health>() is not null)
                    form.AddComponent<HealthUIUpdater>().healthUI = bar;

        var offsets = heroCam.GameObject.AddComponent<ChangeCameraFOVDuringSprint>();
        offsets.targetFlyingOffset = new Vector3(0f, 1.1f, 8f);
        offsets.targetGlidingOffset = new Vector3(0f, 1.6f, 8f);
        var climbLock = heroCam.GameObject.AddComponent<LockCameraDuringClimbing>();
        climbLock.touchPad = controls.TouchPad;
        heroCam.GameObject.AddComponent<ActiveCamera>();
        FocusCameraBuilder.Build();
    }

    private static GameObject GlideParticles(Transform robot) =>
        Streaks(robot, "Glide Particles", new Vector3(0f, 1.2f, -0.4f), 60f, 0.2f, 4f, 0.5f, 0.6f, 0.18f,
            new Color(0.85f, 0.95f, 1f, 0.85f), new Color(0.6f, 0.8f, 1f, 0f));

    /// <summary>A hidden looping trail behind the hero (streaming backward from him), shown by its ability.</summary>
    private static GameObject Streaks(Transform robot, string name, Vector3 local, float rate, float spread, float speed, float life,
        float radius, float size, Color start, Color end)
    {
        var go = new GameObject(name, robot);
        go.Transform.LocalPosition = local;
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.RatePerSecond = rate;
        e.Loop = true;
        e.Duration = 1f;
        e.Direction = -Vector3.UnitZ;
        e.Spread = spread;
        e.Speed = speed;
        e.Lifetime = life;
        e.EmitRadius = radius;
        e.StartSize = size;
        e.EndSize = 0.02f;
        e.StartColor = start;
        e.EndColor = end;
        go.SetActive(false);
        return go;
    }

    private static GameObject GlideCamera(Transform camera, Transform robot, Rigidbody? body)
    {
        var go = new GameObject("Gliding Cam");
        var rig = go.AddComponent<GlideCameraRig>();
        rig.cameraTransform = camera;
        rig.hero = robot;
        rig.heroBody = body;
        go.SetActive(false);
        return go;
    }

    private static GameObject LandingDust(Transform robot)
    {
        var go = new GameObject("Landing Dust", robot);
        go.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 28;
        e.Duration = 0.1f;
        e.Direction = Vector3.UnitY;
        e.Spread = 0.9f;
        e.Speed = 3.5f;
        e.Lifetime = 0.7f;
        e.EmitRadius = 0.5f;
        e.StartSize = 0.45f;
        e.EndSize = 0.9f;
        e.Gravity = 4f;
        e.StartColor = new Color(0.75f, 0.7f, 0.62f, 0.8f);
        e.EndColor = new Color(0.7f, 0.68f, 0.62f, 0f);
        go.AddComponent<HideWhenParticlesDone>();
        go.SetActive(false);
        return go;
    }

    /// <summary>Sparks behind the sprinting hero and, from his hips and shoulders, four ribbons of light fading out
    /// behind him.</summary>
    private static GameObject SprintTrail(Transform robot)
    {
        var go = Streaks(robot, "Sprint Particles", new Vector3(0f, 0.9f, -0.3f), 45f, 0.3f, 2f, 0.4f, 0.4f, 0.2f,
            new Color(1f, 0.7f, 0.25f, 0.8f), new Color(1f, 0.4f, 0.1f, 0f));
        foreach (var (x, y) in new[] { (-0.32f, 0f), (0.32f, 0f), (-0.42f, 0.55f), (0.42f, 0.55f) })
        {
            var ribbon = new GameObject("Sprint Ribbon", go.Transform);
            ribbon.Transform.LocalPosition = new Vector3(x, y, 0.1f);
            var trail = ribbon.AddComponent<RibbonTrail>();
            trail.Width = y > 0f ? 0.09f : 0.13f;
        }
        return go;
    }

    /// <summary>The full-screen red flash of a hit, clear until the hero is hurt; it never takes a touch.</summary>
    private static Image DamageFlash(Transform hud)
    {
        var rt = UiFactory.Fill(hud, "Damage Flash");
        var image = UiFactory.Image(rt, Color.Clear);
        image.RaycastTarget = false;
        // Drawn under the controls: the first child of the HUD canvas.
        rt.Transform.SetSiblingIndex(0);
        return image;
    }

    /// <summary>
    /// A rooftop near <paramref name="near"/> for the hero's home: on the nearest flat roof (no parapet, gable or
    /// tier) between <see cref="MinHomeRoof"/> and <see cref="MaxHomeRoof"/> high, <see cref="HomeEdgeInset"/> in
    /// from an edge (the one facing <paramref name="near"/> first) and clear of the roof's fittings, facing out over
    /// that edge. Null when the city has no such roof.
    /// </summary>
    public static (Vector3 Position, float Yaw)? RooftopHome(CityLayout layout, Vector3 near)
    {
        var lots = layout.Buildings
            .Where(l => !l.Parapet && l.Height >= MinHomeRoof && l.Height <= MaxHomeRoof
                && l.Footprint.Width >= 3f * HomeEdgeInset && l.Footprint.Depth >= 3f * HomeEdgeInset
                && l.RoofDetails.All(d => d.Kind is not (RoofDetailKind.Gable or RoofDetailKind.Tier)))
            .OrderBy(l => Vector2.DistanceSquared(new Vector2(l.Footprint.CenterX, l.Footprint.CenterZ), new Vector2(near.X, near.Z)));
        foreach (var lot in lots)
        {
            var f = lot.Footprint;
            // Edges as (outward normal, yaw), the one facing the point first.
            var to = new Vector2(near.X - f.CenterX, near.Z - f.CenterZ);
            (Vector2 Normal, float Yaw)[] edges = [(Vector2.UnitX, 90f), (-Vector2.UnitX, -90f), (Vector2.UnitY, 0f), (-Vector2.UnitY, 180f)];
            foreach (var (normal, yaw) in edges.OrderByDescending(e => Vector2.Dot(e.Normal, to) / (e.Normal.X != 0f ? f.Width : f.Depth)))
            {
                var halfAlong = (normal.X != 0f ? f.Depth : f.Width) * 0.5f - HomeEdgeInset;
                for (var step = 0f; step <= halfAlong; step += 2f)
                    foreach (var along in step == 0f ? [0f] : new[] { step, -step })
                    {
                        var x = normal.X != 0f ? (normal.X > 0f ? f.MaxX - HomeEdgeInset : f.MinX + HomeEdgeInset) : f.CenterX + along;
                        var z = normal.Y != 0f ? (normal.Y > 0f ? f.MaxZ - HomeEdgeInset : f.MinZ + HomeEdgeInset) : f.CenterZ + along;
                        if (ClearOfFittings(lot, x, z)) return (new Vector3(x, lot.RoofY, z), yaw);
                    }
            }
        }
        return null;
    }

    private static bool ClearOfFittings(BuildingLot lot, float x, float z)
    {
        const float margin = 1.5f;
        foreach (var d in lot.RoofDetails)
            if (MathF.Abs(x - d.Center.X) < d.Size.X * 0.5f + margin && MathF.Abs(z - d.Center.Z) < d.Size.Z * 0.5f + margin) return false;
        return true;
    }
}
