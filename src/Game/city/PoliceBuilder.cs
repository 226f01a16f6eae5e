/*
 * Builds the objects behind the wanted level in code, from primitive shapes and components. Build
 * is the entry point: it lays the police points along the roads, makes a car template per level
 * and the HUD stars, and hands them to one WantedLevelManager that it activates last. CarTemplate
 * can also be called alone; it registers the shared tyre itself, so it needs nothing from Build.
 * Each car carries two drivers over the same body and wheels: the chase parts, which start in
 * charge, and a CarController that starts disabled. The cached tyre template is the state kept
 * here between calls.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The police of the open world: a police car template for each wanted level (a cruiser on four wheel colliders with
/// its chase driver, pursuit, light bar and siren, minimap icon, an officer to drop and the plain car controller the
/// hero can take it with), the road points they appear on, the wanted level itself and its five stars on the HUD.
/// </summary>
public static class PoliceBuilder
{
    /// <summary>
    /// Layer number of the police points. The manager's cast mask is built from it as 1 &lt;&lt;
    /// 23, so points and mask must keep using this one constant.
    /// </summary>
    public const int SpawnPointLayer = 23;

    /// <summary>Damage of one round of a taken police car's gun.</summary>
    public const float CarGunDamage = 25f;
    public const string SpawnPointLayerName = "CopSpawn";
    public const string CarTag = "Police";
    /// <summary>
    /// Width, Length, BodyTop and CabinTop size both the collider and the visible parts; the
    /// heights are measured from the car's origin. The body's underside is the literal 0.32 used in
    /// CarTemplate, so BodyTop must stay well above it.
    /// </summary>
    public const float Width = 1.84f;
    public const float Length = 4.7f;
    public const float BodyTop = 0.95f;
    public const float CabinTop = 1.45f;
    public const float StarSize = 48f;

    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Glass = new(0.2f, 0.28f, 0.36f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.78f);
    private static readonly Color Red = new(1f, 0.1f, 0.08f);
    private static readonly Color Blue = new(0.15f, 0.35f, 1f);

    /// <summary>One cruiser per level: paint, doors and top speed rise with the level.</summary>
    private static readonly (string Name, Color Body, Color Doors, float MaxSpeed)[] Levels =
    [
        ("Police Car", new Color(0.95f, 0.95f, 0.95f), new Color(0.08f, 0.08f, 0.1f), 18f),
        ("Police Car", new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.2f, 0.5f), 20f),
        ("Police Interceptor", new Color(0.1f, 0.2f, 0.5f), new Color(0.95f, 0.95f, 0.95f), 22f),
        ("Police Interceptor", new Color(0.08f, 0.08f, 0.1f), new Color(0.95f, 0.95f, 0.95f), 24f),
        ("Police Tactical", new Color(0.12f, 0.12f, 0.13f), new Color(0.12f, 0.12f, 0.13f), 26f),
    ];

    public static void RegisterLayer() => LayerMask.SetLayerName(SpawnPointLayer, SpawnPointLayerName);

    /// <summary>The scene's wanted level with its templates, stars under <paramref name="hud"/> and a police point on
    /// each of <paramref name="roadPoints"/>.</summary>
    public static WantedLevelManager Build(IReadOnlyList<CitySpawnPoint> roadPoints, Transform hud, PlayerManager? players)
    {
        // The layer gets its name before any object is put on it.
        RegisterLayer();
        SpawnPoints(roadPoints);
        // One officer template serves all the levels: each car template below refers to this same
        // object.
        var officer = EnemyBuilder.Template(EnemyBuilder.Kind.Officer);
        var go = new GameObject("WantedLevelManager");
        // The object stays inactive until its masks, templates and stars are set, so that the
        // manager does not start running half configured.
        go.SetActive(false);
        var manager = go.AddComponent<WantedLevelManager>();
        manager.sphereCastLayer = 1 << SpawnPointLayer;
        // Police cars are built on the traffic layer too, so this mask covers them as well as
        // ordinary traffic.
        manager.blockingCarLayers = 1 << TrafficCarBuilder.Layer;
        // Levels count from 1 but the list from 0: the car for level 1 lands at index 0, the one
        // for level 5 at index 4. The order of adding is what ties a car to its level.
        for (var level = 1; level <= Levels.Length; level++)
            manager.vehiclesToSpawnBasedOnlevel.Add(CarTemplate(level, officer));
        manager.m_wantedLevelUI = Stars(hud);
        // The hero's robot and bike forms are each marked as something the police can chase. A
        // missing form is skipped, and one that already has the component keeps it, so a repeated
        // build adds no second target. Without a player manager no target is set.
        if (players is not null)
            foreach (var form in new[] { players.robot, players.bike })
                if (form is not null && form.GetComponent<CopCarTarget>() is null) form.AddComponent<CopCarTarget>().target = form.Transform;
        go.SetActive(true);
        return manager;
    }

    /// <summary>A police point on every road spawn point (every 5 m of lane); together they mark the roads as a
    /// road of waypoints.</summary>
    private static void SpawnPoints(IReadOnlyList<CitySpawnPoint> points)
    {
        // The points are children of one root that carries the WayRoad, which is how they belong
        // together as a road.
        var root = new GameObject("Police Spawn Points");
        root.AddComponent<WayRoad>();
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var go = new GameObject("Police Spawn Point", root.Transform) { Layer = SpawnPointLayer };
            go.Transform.Position = p.Position;
            // The point faces along the lane's heading, so the direction of travel can be read
            // from its rotation.
            go.Transform.Rotation = Rotations.LookRotation(p.Heading);
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            // A trigger can be found by a cast on its layer without cars bumping into it.
            sphere.IsTrigger = true;
            go.AddComponent<ISmartWayPoint>();
            go.AddComponent<Waypoint>();
        }
    }

    private static WantedLevelUI Stars(Transform hud)
    {
        // Under the stamina bar, above the special attacks' top row.
        var panel = UiFactory.Rect(hud, "Wanted Stars", AnchorPreset.TopLeft, new Vector2(790f, GamePlayScene.BelowBanner + 48f), new Vector2(StarSize * 5.4f, StarSize));
        // The star array is filled left to right by the loop below, so index 0 is the first star.
        // The panel is listed as a related object because it starts hidden and the UI needs a
        // handle on it.
        var ui = new WantedLevelUI { relatedObjects = [panel.GameObject], stars = new Graphic?[5] };
        for (var i = 0; i < 5; i++)
        {
            // Stars sit 1.1 sizes apart: 52.8 for a size of 48. The fifth starts at 211.2 and ends
            // at 259.2, which is the panel's width of 5.4 sizes, so a change to the spacing or
            // count needs a new panel width.
            var star = UiFactory.Rect(panel.Transform, "Star " + (i + 1), AnchorPreset.MiddleLeft, new Vector2(i * StarSize * 1.1f, 0f), new Vector2(StarSize, StarSize));
            var g = star.GameObject.AddComponent<StarGraphic>();
            g.Color = ui.starOffColor;
            ui.stars[i] = g;
        }
        panel.GameObject.AddComponent<WantedStarsThroughCall>();
        panel.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>The police car of <paramref name="level"/>, dropping <paramref name="officer"/>.</summary>
    public static CopVehicle CarTemplate(int level, GameObject? officer)
    {
        var resources = World.Require().Resources;
        // CarTemplate runs once per level, so the tyre is registered only if its key is still
        // free. The method itself is registered, not a finished tyre.
        if (!resources.Contains(ISMART.TyreResource)) resources.Register(ISMART.TyreResource, TyreTemplate);
        // The level is clamped to the table: 0 gives the first cruiser and 9 the fifth, rather
        // than an index error.
        var (name, paint, doors, maxSpeed) = Levels[Math.Clamp(level - 1, 0, Levels.Length - 1)];
        var root = GameObject.CreateTemplate($"{name} L{level}");
        root.Tag = CarTag;
        root.Layer = TrafficCarBuilder.Layer;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = CarController.DrivenMass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, CabinTop - 0.32f, Length);
        // The box reaches from 0.32 to CabinTop: height 1.13, centre at 0.885. The gap beneath it
        // leaves room for the wheels and suspension.
        box.Center = new Vector3(0f, 0.32f + (CabinTop - 0.32f) * 0.5f, 0f);

        var shell = new GameObject("Body", root.Transform);
        Part(shell, "Lower", PrimitiveShape.Cube, paint, new Vector3(Width, BodyTop - 0.32f, Length), new Vector3(0f, (0.32f + BodyTop) * 0.5f, 0f));
        foreach (var side in new[] { -1f, 1f })
            Part(shell, side < 0 ? "Door L" : "Door R", PrimitiveShape.Cube, doors, new Vector3(0.02f, BodyTop - 0.42f, 2f), new Vector3(side * (Width * 0.5f + 0.01f), (0.4f + BodyTop) * 0.5f, -0.1f));
        Part(shell, "Cabin", PrimitiveShape.Cube, Glass, new Vector3(Width - 0.16f, CabinTop - BodyTop - 0.06f, 2.3f), new Vector3(0f, BodyTop + (CabinTop - BodyTop - 0.06f) * 0.5f, -0.2f));
        Part(shell, "Roof", PrimitiveShape.Cube, paint, new Vector3(Width - 0.12f, 0.07f, 2.1f), new Vector3(0f, CabinTop - 0.035f, -0.25f));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(shell, "Headlight", PrimitiveShape.Cube, Lamp, new Vector3(0.36f, 0.13f, 0.04f), new Vector3(side * (Width * 0.5f - 0.3f), BodyTop - 0.17f, Length * 0.5f + 0.02f), unlit: true);
            // Half-strength red, so that the full red brake light in front of it stands out when
            // it comes on.
            Part(shell, "Taillight", PrimitiveShape.Cube, Red * 0.5f, new Vector3(0.36f, 0.14f, 0.04f), new Vector3(side * (Width * 0.5f - 0.3f), BodyTop - 0.2f, -Length * 0.5f - 0.02f), unlit: true);
        }
        var brakeLights = new GameObject("Brake Lights", shell.Transform);
        foreach (var side in new[] { -1f, 1f })
            Part(brakeLights, "Brake Light", PrimitiveShape.Cube, Red, new Vector3(0.34f, 0.13f, 0.05f), new Vector3(side * (Width * 0.5f - 0.3f), BodyTop - 0.2f, -Length * 0.5f - 0.04f), unlit: true);
        // Off until braking. The chase driver and the CarController both receive this same object,
        // so whichever is driving can switch it.
        brakeLights.SetActive(false);

        // The light bar on the roof: a dark base, two red and two blue lamps, and the siren.
        var bar = new GameObject("Police Lights", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, CabinTop + 0.05f, -0.2f);
        Part(bar, "Base", PrimitiveShape.Cube, new Color(0.12f, 0.12f, 0.14f), new Vector3(1.3f, 0.08f, 0.3f), Vector3.Zero);
        var reds = new List<GameObject?>();
        var blues = new List<GameObject?>();
        foreach (var x in new[] { -0.5f, -0.2f })
            reds.Add(Part(bar, "Red Lamp", PrimitiveShape.Cube, Red, new Vector3(0.28f, 0.14f, 0.26f), new Vector3(x, 0.1f, 0f), unlit: true));
        foreach (var x in new[] { 0.2f, 0.5f })
            blues.Add(Part(bar, "Blue Lamp", PrimitiveShape.Cube, Blue, new Vector3(0.28f, 0.14f, 0.26f), new Vector3(x, 0.1f, 0f), unlit: true));
        var siren = bar.AddComponent<AudioSource>();
        siren.Clip = GameSounds.Shared.Get(GameSounds.WantedSiren);
        siren.Loop = true;
        siren.SpatialBlend = 1f;
        // The siren starts silent; PoliceLights holds the reference to it.
        siren.Enabled = false;
        var lights = bar.AddComponent<PoliceLights>();
        lights.RedLights = reds.ToArray();
        lights.BlueLights = blues.ToArray();
        lights.audiosource = siren;

        // A police car taken by the hero has a gun behind its grille, fired with the car's GUN button.
        var gun = root.AddComponent<ProjectileLauncher>();
        // The muzzle sits 0.6 m ahead of the front face, at z 2.95, so rounds appear clear of the
        // car's own box.
        gun.weapons.Add(PlaneBuilder.Gun(root, "Gun Muzzle", new Vector3(0f, BodyTop - 0.1f, Length * 0.5f + 0.6f),
            PlaneBuilder.Round("Police Car Bullet", PlaneBuilder.Tracer, 0.18f, CarGunDamage, false), 0.15f, 120f));
        root.AddComponent<FlyPlayerShooter>().shotClip = GameSounds.Shared.Get(GameSounds.Gunshot);

        var wheels = new WheelCollider?[4];
        var drivable = new GameObject("Wheel Colliders", root.Transform);
        string[] names = ["FL", "FR", "RL", "RR"];
        for (var i = 0; i < 4; i++)
        {
            var c = new GameObject("Wheel Collider " + names[i], drivable.Transform);
            // The index picks the corner: even is left, odd is right, the first two are front.
            // With these sizes FL is at x -0.8, z 1.5 and RR at x 0.8, z -1.5. The order must
            // match the names, as both drivers are given this array.
            c.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * (Width * 0.5f - 0.12f), TrafficCarBuilder.WheelRadius + 0.2f, (i < 2 ? 1f : -1f) * (Length * 0.5f - 0.85f));
            var wc = c.AddComponent<WheelCollider>();
            wc.Radius = TrafficCarBuilder.WheelRadius;
            wc.SuspensionDistance = 0.3f;
            wheels[i] = wc;
        }

        var smart = root.AddComponent<ISMART>();
        smart.CarType = ISMART.CType.Police;
        // The level's top speed goes to the chase driver; the CarController below is not given it.
        smart.customMaxSpeed = maxSpeed;
        smart.m_Wheels = wheels;
        // No wheel model of its own: the chase car loads the shared tyre.
        smart.BrakeLights = brakeLights;
        smart.EngineAudio = GameSounds.Shared.Get(GameSounds.EngineLoop);
        smart.policeAddons.PoliceLights = bar;
        smart.rayForward = Length * 0.5f + 0.1f;
        // The final 1 is the bit of layer 0. The police points' layer is left out, so their
        // trigger spheres are not among the things looked for.
        smart.HitLayer = (1 << TrafficCarBuilder.Layer) | (1 << HeroBuilder.PlayerLayer) | (1 << PedestrianBuilder.CharacterLayer) | 1;

        var icon = MapBuilder.Icon(root.Transform, "Police Map Icon", Vector3.Zero, Red);
        // The offset is local, so the icon travels with the car at a fixed height above it.
        icon.Transform.LocalPosition = new Vector3(0f, MapBuilder.PlaneY + 10f, 0f);
        icon.GameObject.AddComponent<CopMiniMapItemColor>().m_mapItem = icon;

        var drop = new GameObject("Officer Drop Point", root.Transform);
        // To the left of the car, at x -2.02: 1.1 m out from its side, so the officer does not
        // appear inside the body.
        drop.Transform.LocalPosition = new Vector3(-Width * 0.5f - 1.1f, 0.1f, 0.4f);
        var ai = root.AddComponent<AICarScript>();
        ai.copPrefab = officer;
        ai.copInstantiatePoint = drop.Transform;
        ai.m_ISmartCar = smart;
        ai.mapIcon = icon.GameObject;
        root.AddComponent<DespawnCopVehicleIfOutOfRange>();
        var cop = root.AddComponent<CopVehicle>();

        // Taken by the hero, the car drives as any other: the chase parts step aside.
        var controller = root.AddComponent<CarController>();
        controller.m_Rigidbody = body;
        controller.m_WheelColliders = wheels;
        controller.copVehicle = true;
        controller.brakeLights = [brakeLights];
        // These two would otherwise work the same rigidbody and wheels as the CarController while
        // the hero drives.
        controller.carComponentsToDisableDuringDrive = [smart, ai];
        controller.Enabled = false;
        root.AddComponent<InitializeCopCarWheelMesh>().m_CarController = controller;
        VehicleFittings.Add(root, Width, Length, BodyTop, -0.1f, paint, GameSounds.Shared.Get(GameSounds.Hit));
        return cop;
    }

    /// <summary>
    /// Kept so that all the cars share one tyre template.
    /// </summary>
    [RunState]
    private static GameObject? tyre;

    private static GameObject TyreTemplate()
    {
        // The second test asks the object itself whether it is still live, so a tyre that has been
        // destroyed is built again instead of being handed out.
        if (tyre is not null && tyre) return tyre;
        var t = GameObject.CreateTemplate(ISMART.TyreResource);
        var r = ShapeRenderer.Add(t, PrimitiveShape.Cylinder, Tyre, new Vector3(TrafficCarBuilder.WheelRadius * 2f, 0.26f, TrafficCarBuilder.WheelRadius * 2f));
        // The cylinder is laid on its side, so its 0.26 height becomes the tyre's width along the
        // axle. The hub is 0.28 wide and shows 0.01 on each side.
        r.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        Part(t, "Hub", PrimitiveShape.Cube, new Color(0.62f, 0.64f, 0.68f), new Vector3(0.28f, TrafficCarBuilder.WheelRadius * 1.1f, 0.1f), Vector3.Zero);
        return tyre = t;
    }

    /// <summary>
    /// Adds one coloured shape under the parent, placed in the parent's local space. Lamps pass
    /// unlit so that they keep their full colour whatever the scene's light.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, bool unlit = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        ShapeRenderer.Add(go, shape, color, size).Unlit = unlit;
        return go;
    }
}
