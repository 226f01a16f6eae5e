/*
 * Builds the gun preview scene out of primitives and returns handles to it. Build makes the root
 * and scenery, then one rifle per gun data entry through Rifle, then the camera with its orbit
 * script. Rifles and camera all start inactive, so whoever holds the returned Stage has to switch
 * on the ones to show. Part and Point place child objects in a rifle's own unscaled units, and
 * ShopGunEntity receives the references to them.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// The sniper store's preview stage, kept across loads far below the menu's plaza: a plinth under a soft backdrop,
/// the seven preview rifles (parts, focus points and a cartridge each) and the preview camera, which takes the view
/// while the store or the upgrade screen is up and orbits a rifle part on the upgrade screen.
/// </summary>
public static class SniperGunStageBuilder
{
    /// <summary>
    /// Must stay declared above GunAt: static fields are initialised in textual order, and GunAt
    /// would otherwise be computed from a zero vector.
    /// </summary>
    public static readonly Vector3 StageAt = new(0f, -400f, 0f);

    /// <summary>Where a preview rifle's middle floats over the plinth.</summary>
    public static readonly Vector3 GunAt = StageAt + new Vector3(0f, 1.3f, 0f);

    /// <summary>
    /// Applies to the whole rifle, part offsets included: the longest barrel, 0.95, comes out at
    /// about 0.52 in the world.
    /// </summary>
    public const float GunScale = 0.55f;

    /// <summary>
    /// Guns keeps the order of the data passed to Build, and Orbit sits on the same object as
    /// Camera.
    /// </summary>
    public sealed record Stage(GameObject Root, GameObject[] Guns, Camera Camera, MouseOrbitScript Orbit);

    /// <summary>
    /// Makes a new stage at each call without looking for an earlier one, so the caller has to keep
    /// the result and reuse it.
    /// </summary>
    public static Stage Build(GunsData[] data)
    {
        var root = new GameObject("Sniper Gun Stage");
        root.Transform.Position = StageAt;
        EngineObject.DontDestroyOnLoad(root);
        var floor = new GameObject("Stage Plinth", root.Transform);
        // Centred at 0.15 and 0.3 high, so it stands on the floor with its top a full unit below
        // the floating rifle.
        ShapeRenderer.Add(floor, PrimitiveShape.Cylinder, new Color(0.16f, 0.18f, 0.24f), new Vector3(1.6f, 0.3f, 1.6f), new Vector3(0f, 0.15f, 0f));
        // A glowing rim just under the plinth's top.
        ShapeRenderer.Add(floor, PrimitiveShape.Cylinder, new Color(1f, 0.56f, 0.1f), new Vector3(1.68f, 0.05f, 1.68f), new Vector3(0f, 0.26f, 0f)).Unlit = true;
        ShapeRenderer.Add(floor, PrimitiveShape.Plane, new Color(0.07f, 0.08f, 0.11f), new Vector3(40f, 1f, 40f));
        var wall = new GameObject("Stage Backdrop", root.Transform);
        // Lies on the -X side because the camera looks from +X, which puts the wall behind the
        // rifle.
        ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.1f, 0.12f, 0.18f), new Vector3(0.2f, 12f, 30f), new Vector3(-6f, 6f, 0f));

        // The rifles under a holder of their own: closing the menu puts every one shown away.
        var holder = new GameObject("Stage Guns", root.Transform);
        root.AddComponent<GunsChildManager>().GunsParent = holder.Transform;
        var guns = new GameObject[data.Length];
        for (var i = 0; i < data.Length; i++) guns[i] = Rifle(holder.Transform, i, data[i]);

        var camObject = new GameObject("Sniper Preview Camera", root.Transform);
        camObject.Tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.Depth = 10f;
        camera.FieldOfView = 38f;
        camera.NearClipPlane = 0.03f;
        camera.FarClipPlane = 80f;
        camera.BackgroundColor = new Color(0.08f, 0.09f, 0.13f);
        var pose = new GameObject("Store Camera Pose", root.Transform);
        // From the rifle's right side, a little above: the whole rifle broadside, left of the stat panel.
        pose.Transform.Position = GunAt + new Vector3(1.5f, 0.75f, 0.4f);
        // Camera and target share the 0.4 along +Z, which keeps the view square to the barrel
        // while the rifle sits off-centre. Changing one of them alone would show the rifle at an
        // angle.
        pose.Transform.LookAt(GunAt + new Vector3(0f, 0.05f, 0.4f));
        // The camera copies the pose instead of being its child, so the pose stays put as the
        // store view when the camera moves to orbit a part.
        camObject.Transform.Position = pose.Transform.Position;
        camObject.Transform.Rotation = pose.Transform.Rotation;
        var orbit = camObject.AddComponent<MouseOrbitScript>();
        orbit.position = pose.Transform;
        orbit.xSpeed = 6f;
        camObject.SetActive(false);
        return new Stage(root, guns, camera, orbit);
    }

    /// <summary>A preview rifle along +Z: receiver, stock, barrel and the part objects, each part with its focus point.</summary>
    private static GameObject Rifle(Transform parent, int index, GunsData data)
    {
        // An index beyond the table reuses the last look, so extra gun data still gets a model.
        var look = SniperGunCatalogue.Looks[Math.Min(index, SniperGunCatalogue.Looks.Length - 1)];
        var gun = new GameObject("Preview Gun " + index, parent);
        // A world position, the same for each rifle, so they overlap and should be shown one at a
        // time.
        gun.Transform.Position = GunAt;
        gun.Transform.LocalScale = Vector3.One * GunScale;
        var b = look.Barrel;
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Body, new Vector3(0.09f, 0.12f, 0.6f), Vector3.Zero);
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Stock, new Vector3(0.08f, 0.16f, 0.42f), new Vector3(0f, -0.05f, -0.5f));
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Stock, new Vector3(0.08f, 0.2f, 0.09f), new Vector3(0f, -0.11f, -0.7f));
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Metal, new Vector3(0.06f, 0.14f, 0.07f), new Vector3(0f, -0.12f, -0.14f));
        // The barrel starts at the receiver's front face, 0.3, and its centre moves with its
        // length: 0.55 long gives a centre at 0.575 and an end at 0.85.
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Metal, new Vector3(0.035f, 0.035f, b), new Vector3(0f, 0.02f, 0.3f + b * 0.5f));
        ShapeRenderer.Add(gun, PrimitiveShape.Cube, look.Body, new Vector3(0.07f, 0.06f, 0.22f), new Vector3(0f, -0.02f, 0.38f));

        var scope = Part(gun, "Scope", new Vector3(0f, 0.13f, 0.05f));
        // Cylinders stand along Y, so the length is given as Y and the quarter turn about X lays
        // it along the barrel.
        ShapeRenderer.Add(scope, PrimitiveShape.Cylinder, look.Metal, new Vector3(0.07f, look.Scope, 0.07f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(scope, PrimitiveShape.Cylinder, look.Metal, new Vector3(0.095f, 0.07f, 0.095f), new Vector3(0f, 0f, look.Scope * 0.5f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // The extra 0.036 puts the glass just past the front ring, whose half length is 0.035;
        // otherwise the ring would hide it.
        ShapeRenderer.Add(scope, PrimitiveShape.Cylinder, new Color(0.35f, 0.6f, 0.85f), new Vector3(0.08f, 0.01f, 0.08f), new Vector3(0f, 0f, look.Scope * 0.5f + 0.036f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(scope, PrimitiveShape.Cube, look.Metal, new Vector3(0.03f, 0.06f, 0.04f), new Vector3(0f, -0.05f, 0f));

        // Placed from the barrel length so it follows any gun. With a barrel of 0.55 it is centred
        // at 0.91 and its 0.14 length begins at 0.84, just overlapping the barrel's end.
        var muzzle = Part(gun, "Muzzle", new Vector3(0f, 0.02f, 0.3f + b + 0.06f));
        ShapeRenderer.Add(muzzle, PrimitiveShape.Cylinder, look.Metal, new Vector3(0.06f, 0.14f, 0.06f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(muzzle, PrimitiveShape.Cube, new Color(0.3f, 0.3f, 0.32f), new Vector3(0.07f, 0.02f, 0.05f), new Vector3(0f, 0.03f, 0.02f));

        var magazine = Part(gun, "Magazine", new Vector3(0f, -0.12f, 0.12f));
        // The offset changes with the height so that the top stays at 0.06 in both cases, level
        // with the receiver's underside; the longer magazine grows downward only.
        ShapeRenderer.Add(magazine, PrimitiveShape.Cube, look.Metal, new Vector3(0.06f, look.Automatic ? 0.24f : 0.14f, 0.1f), new Vector3(0f, look.Automatic ? -0.06f : -0.01f, 0f));

        // Fixed to the gun, not to the cartridge, which starts hidden and lies off to the side.
        var ammoPoint = Point(gun, "Ammo Point", new Vector3(0f, 0.05f, -0.05f));
        var bullet = Part(gun, "Cartridge", new Vector3(0.25f, -0.02f, 0.2f));
        ShapeRenderer.Add(bullet, PrimitiveShape.Cylinder, new Color(0.85f, 0.62f, 0.25f), new Vector3(0.03f, 0.14f, 0.03f)).LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(bullet, PrimitiveShape.Sphere, new Color(0.72f, 0.45f, 0.22f), new Vector3(0.03f, 0.05f, 0.03f), new Vector3(0f, 0f, 0.08f));
        bullet.SetActive(false);

        var entity = gun.AddComponent<ShopGunEntity>();
        entity.data = data;
        // This point and the two below are children of their parts at zero offset, so they follow
        // the part as the rifle turns.
        entity.scope = Point(scope, "Scope Point", Vector3.Zero);
        entity.muzzle = Point(muzzle, "Muzzle Point", Vector3.Zero);
        entity.magzine = Point(magazine, "Magazine Point", Vector3.Zero);
        entity.ammo = ammoPoint;
        entity.scopeObject = scope;
        entity.muzzleObject = muzzle;
        entity.magzineObject = magazine;
        entity.Bullet = bullet;
        entity.gun = gun.AddComponent<RotateAroundGun>();
        // Done last, once the parts and references are in place.
        gun.SetActive(false);
        return gun;
    }

    private static GameObject Part(GameObject gun, string name, Vector3 at)
    {
        var part = new GameObject(name, gun.Transform);
        part.Transform.LocalPosition = at;
        return part;
    }

    /// <summary>
    /// An empty object that draws nothing; only its transform is wanted, as a place to look at.
    /// </summary>
    private static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var point = new GameObject(name, parent.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
