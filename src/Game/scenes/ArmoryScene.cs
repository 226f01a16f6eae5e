/*
 * Builds a firing range in code: light and camera first, then ground, truck, targets, ray gun and
 * finally the buttons that drive them. The private helpers each assemble one kind of object and
 * return the component or template that Build hands on. The truck's launcher fires physical rounds
 * with a body and a collider, while the yard gun's bullet carries neither and has a range instead.
 * Truck, dummies and wreck also go to the ArmoryYard component. Positions are in metres with the
 * truck at the origin and the targets at z = 30, and the aiming depends on that layout.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__Armory": an armoured truck with two roof guns and two missile tubes faces a row of practice
/// dummies and a wreck. FIRE (held) keeps both guns going and MISSILE fires one tube, chosen at random; their rounds
/// hurt what they strike (not the wreck) and show an impact. RAY fires the yard gun's ray-cast bullet along the view
/// at what the camera looks at. It adds no game rule.
/// </summary>
public static class ArmoryScene
{
    public const string SceneName = "__Armory";

    public static void Build(Scene scene)
    {
        // Comes before the light settings, since a reset after them would undo them.
        RenderSettings.Reset();
        // The light travels down and towards +Z, so it falls on the target faces that look back at
        // the camera.
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.52f);
        var camera = Camera.CreateMain(new Color(0.58f, 0.7f, 0.86f), 60f, 0.3f, 400f);
        // Seven metres behind the truck's centre and above its roof guns. Pitched 5 degrees down,
        // the view's centre has dropped about 3.2 m over the 37 m to the targets, to a height near
        // 1 m, the middle of a dummy.
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 4.2f, -7f), Rotations.Euler(5f, 0f, 0f));

        var ground = new GameObject("Armory Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Cube, new Color(0.45f, 0.44f, 0.4f), new Vector3(80f, 0.2f, 120f), new Vector3(0f, -0.1f, 0f));
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(80f, 0.2f, 120f);
        // The centre repeats the shape's offset, which puts the top of the 0.2 m slab at y = 0,
        // where wheels and targets stand.
        floor.Center = new Vector3(0f, -0.1f, 0f);
        // The owner the ray-cast bullets keep clear of.
        var player = new GameObject("Armory Gunner") { Tag = "Player" };
        player.Transform.Position = camera.Transform.Position;

        var truck = Truck();
        var yard = new GameObject("Armory Yard").AddComponent<ArmoryYard>();
        yard.truck = truck;
        // Spaced 1.6 m apart at x = -1.6, 0 and 1.6, so the middle one stands straight ahead of
        // the truck.
        yard.dummies = [.. Enumerable.Range(0, 3).Select(i => Dummy($"Dummy {i + 1}", new Vector3(-1.6f + 1.6f * i, 0f, 30f)))];
        yard.wreck = Wreck(new Vector3(4.5f, 0f, 30f));

        var rayGun = new GameObject("Yard Ray Gun").AddComponent<ArmoryRayGun>();
        // A child of the camera, so the ray gun's shots start to the lower right of the view
        // wherever it turns.
        var muzzle = new GameObject("Ray Gun Muzzle", camera.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.4f, -0.4f, 1f);
        rayGun.muzzle = muzzle.Transform;
        rayGun.bulletTemplate = RayBullet();

        var hud = UiFactory.Canvas("Armory HUD", 10);
        var fire = UiFactory.Button(hud.Transform, "Armory Fire Button", "FIRE", AnchorPreset.BottomRight, new Vector2(-60f, -80f), new Vector2(240f, 100f), () => { });
        // The click action above is empty because this button works by being held:
        // HoldButtonAction passes the change to ShootFire.
        fire.GameObject.AddComponent<HoldButtonAction>().changed = truck.ShootFire;
        UiFactory.Button(hud.Transform, "Armory Missile Button", "MISSILE", AnchorPreset.BottomRight, new Vector2(-320f, -80f), new Vector2(240f, 100f), truck.MissileFire);
        UiFactory.Button(hud.Transform, "Armory Ray Button", "RAY", AnchorPreset.BottomRight, new Vector2(-580f, -80f), new Vector2(240f, 100f), rayGun.Fire);
    }

    private static WolfShooting Truck()
    {
        var truck = new GameObject("Armored Truck");
        var olive = new Color(0.33f, 0.38f, 0.26f);
        var dark = new Color(0.16f, 0.17f, 0.18f);
        ShapeRenderer.Add(truck, PrimitiveShape.Cube, olive, new Vector3(2.4f, 1.3f, 5.2f), new Vector3(0f, 1.15f, 0f));
        ShapeRenderer.Add(truck, PrimitiveShape.Cube, olive, new Vector3(2.2f, 0.9f, 2f), new Vector3(0f, 2.2f, 0.9f));
        // The quarter turn about Z lays each cylinder's axis across the truck, as an axle; the
        // centre at half the 0.9 m width rests the wheel on the ground.
        foreach (var (x, z) in new[] { (-1.2f, 1.7f), (1.2f, 1.7f), (-1.2f, -1.7f), (1.2f, -1.7f) })
            ShapeRenderer.Add(truck, PrimitiveShape.Cylinder, dark, new Vector3(0.9f, 0.35f, 0.9f), new Vector3(x, 0.45f, z)).LocalRotation = Rotations.Euler(0f, 0f, 90f);
        var launcher = truck.AddComponent<ProjectileLauncher>();
        var round = Round("Truck Round", new Color(1f, 0.85f, 0.3f), 0.12f);
        var missile = Round("Truck Missile", new Color(0.9f, 0.9f, 0.92f), 0.25f);
        // Guns are added before tubes, and left before right. The aiming loop further down picks
        // by index: 0 and 1 are guns, 2 the left tube, 3 the right, so another order would change
        // who aims at what.
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            ShapeRenderer.Add(truck, PrimitiveShape.Cylinder, dark, new Vector3(0.12f, 0.9f, 0.12f), new Vector3(x, 2.85f, 1.6f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
            launcher.weapons.Add(PlaneBuilder.Gun(truck, "Gun Muzzle", new Vector3(x, 2.85f, 2.2f), round, 0.12f, 90f));
        }
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            // Turned 80 degrees rather than 90, so the tube's front end is raised by 10. This is
            // only the look; the shot's direction comes from the muzzle set below.
            ShapeRenderer.Add(truck, PrimitiveShape.Cylinder, dark, new Vector3(0.4f, 1.2f, 0.4f), new Vector3(x, 2f, -0.6f)).LocalRotation = Rotations.Euler(80f, 0f, 0f);
            var tube = PlaneBuilder.Gun(truck, "Missile Tube", new Vector3(x, 2.1f, 0.2f), missile, 0.8f, 45f);
            tube.lifetime = 3f;
            launcher.weapons.Add(tube);
        }
        // The guns and the left tube converge on the middle dummy 30 m ahead, the right tube on the wreck.
        for (var i = 0; i < launcher.weapons.Count; i++)
            if (launcher.weapons[i].muzzle is { } m)
                m.LocalRotation = Rotations.LookRotation(Vector3.Normalize((i == 3 ? new Vector3(4.5f, 0.8f, 30f) : new Vector3(0f, 1.1f, 30f)) - m.LocalPosition));
        return truck.AddComponent<WolfShooting>();
    }

    // A round of the launcher: a glowing shape on a body that strikes what it meets, and a flash where it does.
    private static GameObject Round(string name, Color colour, float size)
    {
        var t = GameObject.CreateTemplate(name);
        var shape = ShapeRenderer.Add(t, PrimitiveShape.Capsule, colour, new Vector3(size, size * 4f, size));
        shape.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        shape.Unlit = true;
        var body = t.AddComponent<Rigidbody>();
        // Without gravity a round keeps to the straight line its muzzle was aimed along.
        body.UseGravity = false;
        t.AddComponent<SphereCollider>().Radius = size;
        var flash = GameObject.CreateTemplate(name + " Impact");
        // Scales with the round: 0.12 gives a flash 0.96 m across, 0.25 gives 2 m.
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.6f, 0.2f, 0.85f), new Vector3(size * 8f)).Unlit = true;
        t.AddComponent<HandleBulletCollisionCustom>().Effect = flash;
        return t;
    }

    private static RangeTarget Dummy(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.93f, 0.9f, 0.82f), new Vector3(1f, 2f, 0.4f), new Vector3(0f, 1f, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 0.4f);
        // The object's origin is at its feet, so shape and box are both raised by half the 2 m
        // height and must be changed together.
        box.Center = new Vector3(0f, 1f, 0f);
        var target = go.AddComponent<RangeTarget>();
        go.AddComponent<ArmoryDummy>();
        return target;
    }

    // A burnt-out car: its health is switched off, so the launcher's rounds only show their impact on it.
    private static RangeTarget Wreck(Vector3 at)
    {
        var go = new GameObject("Wreck");
        go.Transform.Position = at;
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.2f, 0.18f, 0.17f), new Vector3(1.9f, 1.3f, 4.2f), new Vector3(0f, 0.65f, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.3f, 4.2f);
        box.Center = new Vector3(0f, 0.65f, 0f);
        var target = go.AddComponent<RangeTarget>();
        go.AddComponent<TrafficCarHealth>().Enabled = false;
        return target;
    }

    /// <summary>
    /// The bullet's template, with no body or collider of its own. The 200 m range reaches well
    /// past the targets at 30 m, and its flash removes itself after 0.4 s.
    /// </summary>
    private static GameObject RayBullet()
    {
        var t = GameObject.CreateTemplate("Ray Bullet");
        ShapeRenderer.Add(t, PrimitiveShape.Capsule, new Color(0.5f, 0.9f, 1f), new Vector3(0.08f, 0.5f, 0.08f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var bullet = t.AddComponent<CustomBulletScriptTovel>();
        bullet.Range = 200;
        var flash = GameObject.CreateTemplate("Ray Bullet Impact");
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(0.5f, 0.9f, 1f, 0.8f), new Vector3(0.8f)).Unlit = true;
        flash.AddComponent<AutoDestroy>().DestroyTime = 0.4f;
        bullet.Explosion = flash;
        return t;
    }
}
