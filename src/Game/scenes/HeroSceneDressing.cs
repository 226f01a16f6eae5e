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

    public static void Dress(HeroControls controls, PlayerManager players, ZarnikCamera heroCam, Transform hud)
    {
        var robot = players.robot!;
        var controller = players.robotController!;

        var buttons = robot.AddComponent<HandleGamePlayButtons>();
        buttons.flyingButton = controls.FlyingButtons;
        buttons.abilitiesButtons = controls.AbilityButtons;
        buttons.ropeButton = controls.RopeButton;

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

        var offsets = heroCam.GameObject.AddComponent<ChangeCameraFOVDuringSprint>();
        offsets.targetFlyingOffset = new Vector3(0f, 1.1f, 8f);
        offsets.targetGlidingOffset = new Vector3(0f, 1.6f, 8f);
        var climbLock = heroCam.GameObject.AddComponent<LockCameraDuringClimbing>();
        climbLock.touchPad = controls.TouchPad;
    }

    private static GameObject GlideParticles(Transform robot)
    {
        var go = new GameObject("Glide Particles", robot);
        go.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.4f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.RatePerSecond = 60f;
        e.Loop = true;
        e.Duration = 1f;
        e.Direction = -Vector3.UnitZ;
        e.Spread = 0.2f;
        e.Speed = 4f;
        e.Lifetime = 0.5f;
        e.EmitRadius = 0.6f;
        e.StartSize = 0.18f;
        e.EndSize = 0.02f;
        e.StartColor = new Color(0.85f, 0.95f, 1f, 0.85f);
        e.EndColor = new Color(0.6f, 0.8f, 1f, 0f);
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

    private static GameObject SprintTrail(Transform robot)
    {
        var go = new GameObject("Sprint Particles", robot);
        go.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.3f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.RatePerSecond = 45f;
        e.Loop = true;
        e.Duration = 1f;
        e.Direction = -Vector3.UnitZ;
        e.Spread = 0.3f;
        e.Speed = 2f;
        e.Lifetime = 0.4f;
        e.EmitRadius = 0.4f;
        e.StartSize = 0.2f;
        e.EndSize = 0.02f;
        e.StartColor = new Color(1f, 0.7f, 0.25f, 0.8f);
        e.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        go.SetActive(false);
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
    /// A rooftop near <paramref name="near"/> for the hero's home: the nearest building without a parapet whose
    /// roof lies between <see cref="MinHomeRoof"/> and <see cref="MaxHomeRoof"/>, standing
    /// <see cref="HomeEdgeInset"/> in from the roof's edge closest to <paramref name="near"/> and facing out over
    /// it. Null when the city has no such roof.
    /// </summary>
    public static (Vector3 Position, float Yaw)? RooftopHome(CityLayout layout, Vector3 near)
    {
        BuildingLot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var lot in layout.Buildings)
        {
            if (lot.Parapet || lot.Height < MinHomeRoof || lot.Height > MaxHomeRoof) continue;
            if (lot.Footprint.Width < 3f * HomeEdgeInset || lot.Footprint.Depth < 3f * HomeEdgeInset) continue;
            var c = lot.Footprint.Center();
            var d = (c.X - near.X) * (c.X - near.X) + (c.Z - near.Z) * (c.Z - near.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = lot;
            }
        }
        if (best is null) return null;
        var f = best.Footprint;
        // The edge facing the point: the side whose outward normal points most toward it.
        var to = new Vector2(near.X - f.CenterX, near.Z - f.CenterZ);
        var alongX = MathF.Abs(to.X) / f.Width > MathF.Abs(to.Y) / f.Depth;
        Vector3 position;
        float yaw;
        if (alongX)
        {
            var x = to.X >= 0f ? f.MaxX - HomeEdgeInset : f.MinX + HomeEdgeInset;
            position = new Vector3(x, best.RoofY, f.CenterZ);
            yaw = to.X >= 0f ? 90f : -90f;
        }
        else
        {
            var z = to.Y >= 0f ? f.MaxZ - HomeEdgeInset : f.MinZ + HomeEdgeInset;
            position = new Vector3(f.CenterX, best.RoofY, z);
            yaw = to.Y >= 0f ? 0f : 180f;
        }
        return (position, yaw);
    }
}
