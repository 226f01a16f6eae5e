/*
 * Assembles ready-made traffic cars as object trees that TrafficSpawner clones. Template reads the
 * measurements for a shape from Of, then adds the collider, the visible shell, two sets of wheels,
 * the components and the hidden wreck to one root. Shell, WheelModel and WreckPart draw through
 * Part, in a frame where y = 0 is the road and +z is the front. The components share one
 * Rigidbody, the light objects and the wheel lists, so the parts must exist before the components
 * that receive them are filled in.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Traffic car templates built from primitives: sedans, hatchbacks, vans and taxis in several colours. Each car is
/// in its traffic state: a frozen body moved by its <see cref="TrafficVehicle"/> on the traffic wheels, with the
/// drivable set (a switched-off <see cref="CarController"/> on four wheel colliders with their own wheel models)
/// ready for the hand-over, its health with a hidden wreck, engine sound, brake and reverse lights.
/// </summary>
public static class TrafficCarBuilder
{
    public const string Tag = "TrafficCar";

    /// <summary>The layer of every traffic car.</summary>
    public const int Layer = 21;

    /// <summary>
    /// The member name ends up in the template's name, and Taxi uses the sedan's measurements with
    /// a sign and a checker strip added.
    /// </summary>
    public enum Shape
    {
        Sedan,
        Hatchback,
        Van,
        Taxi,
    }

    /// <summary>
    /// Metres. BodyTop and CabinTop are heights above the road; CabinOffset shifts the cabin's
    /// centre along z, negative towards the rear.
    /// </summary>
    private readonly record struct Dimensions(float Width, float Length, float BodyTop, float CabinTop, float CabinLength, float CabinOffset);

    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Rim = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Glass = new(0.2f, 0.28f, 0.36f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.78f);
    private static readonly Color Tail = new(0.45f, 0.05f, 0.05f);
    /// <summary>
    /// Brighter than Tail, so a brake light switched on stands out over the taillight behind it.
    /// </summary>
    private static readonly Color BrakeRed = new(1f, 0.12f, 0.08f);
    private static readonly Color Reverse = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Trim = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Char = new(0.14f, 0.13f, 0.12f);

    /// <summary>
    /// Also the height of the wheel centres, which puts the bottom of the tyre at y = 0.
    /// TrafficVehicle, the wheel colliders and the wreck's wheels take the same value.
    /// </summary>
    public const float WheelRadius = 0.36f;

    /// <summary>The mix the spawners draw from.</summary>
    public static List<GameObject> DefaultTemplates() =>
    [
        Template(Shape.Sedan, "Red", new Color(0.75f, 0.12f, 0.12f)),
        Template(Shape.Sedan, "Blue", new Color(0.15f, 0.3f, 0.7f)),
        Template(Shape.Sedan, "Silver", new Color(0.85f, 0.86f, 0.88f)),
        Template(Shape.Hatchback, "Green", new Color(0.2f, 0.55f, 0.3f)),
        Template(Shape.Hatchback, "Black", new Color(0.1f, 0.1f, 0.12f)),
        Template(Shape.Van, "White", new Color(0.92f, 0.92f, 0.9f), TrafficCarType.VAN),
        Template(Shape.Van, "Steel", new Color(0.3f, 0.45f, 0.6f), TrafficCarType.VAN),
        Template(Shape.Taxi, "Yellow", new Color(0.98f, 0.78f, 0.1f), TrafficCarType.TAXI),
    ];

    /// <summary>
    /// The cabin has to stay within the body: the van's runs from -0.45 - 1.95 = -2.4 to 1.5,
    /// inside a half length of 2.45. Sedan and Taxi fall to the last case.
    /// </summary>
    private static Dimensions Of(Shape shape) => shape switch
    {
        Shape.Hatchback => new Dimensions(1.72f, 3.9f, 0.95f, 1.5f, 2.1f, -0.45f),
        Shape.Van => new Dimensions(1.95f, 4.9f, 1.05f, 2.2f, 3.9f, -0.45f),
        _ => new Dimensions(1.8f, 4.5f, 0.95f, 1.42f, 2.3f, -0.2f),
    };

    /// <summary>A traffic car template; a gang van is wrecked by any bullet.</summary>
    public static GameObject Template(Shape shape, string colourName, Color paint, TrafficCarType type = TrafficCarType.NONE, bool gangVan = false)
    {
        var d = Of(shape);
        // TrafficSpawner finds a parked car of the wanted model by comparing names, so each colour
        // and shape pair in one template list needs a name of its own.
        var root = GameObject.CreateTemplate(colourName + " " + shape);
        root.Tag = Tag;
        root.Layer = Layer;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = CarController.TrafficMass;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        // The box starts above the wheels' bottom: in traffic it never rubs on the road.
        var box = root.AddComponent<BoxCollider>();
        // Spans from 0.32 up to the cabin top: a sedan gets height 1.42 - 0.32 = 1.1 and centre
        // 0.87.
        box.Size = new Vector3(d.Width, d.CabinTop - 0.32f, d.Length);
        box.Center = new Vector3(0f, 0.32f + (d.CabinTop - 0.32f) * 0.5f, 0f);

        var shell = new GameObject("Body", root.Transform);
        Shell(shell, shape, d, paint);
        var brakes = new List<GameObject>();
        var reverses = new List<GameObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (d.Width * 0.5f - 0.28f);
            // Sits 2 cm further back than the taillight (sedan: z -2.29 against -2.27), so it
            // covers the taillight when switched on instead of sharing its surface.
            var brake = Part(shell, side < 0 ? "Brake Light L" : "Brake Light R", PrimitiveShape.Cube, BrakeRed, new Vector3(0.34f, 0.13f, 0.04f), new Vector3(x, d.BodyTop - 0.2f, -d.Length * 0.5f - 0.04f), unlit: true);
            brake.SetActive(false);
            brakes.Add(brake);
            var rev = Part(shell, side < 0 ? "Reverse Light L" : "Reverse Light R", PrimitiveShape.Cube, Reverse, new Vector3(0.12f, 0.1f, 0.04f), new Vector3(x - side * 0.25f, d.BodyTop - 0.2f, -d.Length * 0.5f - 0.04f), unlit: true);
            rev.SetActive(false);
            reverses.Add(rev);
        }

        var trafficWheels = new List<Transform>();
        var colliders = new WheelCollider?[4];
        var meshes = new GameObject?[4];
        var wheelRoot = new GameObject("Traffic Wheels", root.Transform);
        var drivable = new GameObject("Wheel Colliders", root.Transform);
        string[] names = ["FL", "FR", "RL", "RR"];
        // Index order is FL, FR, RL, RR: even is left (negative x), below 2 is front. Colliders
        // and meshes are stored under the same index, so the two arrays must stay in step.
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * (d.Width * 0.5f - 0.12f);
            var z = (i < 2 ? 1f : -1f) * (d.Length * 0.5f - 0.82f);
            var w = new GameObject("Wheel " + names[i], wheelRoot.Transform);
            w.Transform.LocalPosition = new Vector3(x, WheelRadius, z);
            WheelModel(w);
            trafficWheels.Add(w.Transform);

            var c = new GameObject("Wheel Collider " + names[i], drivable.Transform);
            // Mounted 0.2 above the drawn wheel's centre, which leaves the wheel 0.2 of its 0.3
            // suspension travel to drop before it is level with the traffic wheel.
            c.Transform.LocalPosition = new Vector3(x, WheelRadius + 0.2f, z);
            var wc = c.AddComponent<WheelCollider>();
            wc.Radius = WheelRadius;
            wc.SuspensionDistance = 0.3f;
            wc.Enabled = false;
            colliders[i] = wc;
            var mesh = new GameObject("Wheel Mesh " + names[i], c.Transform);
            WheelModel(mesh);
            mesh.SetActive(false);
            meshes[i] = mesh;
        }

        var traffic = root.AddComponent<TrafficVehicle>();
        // The tornado can carry the car off.
        root.AddComponent<YVK.I_Am_Car>();
        traffic.length = d.Length;
        // Distance between the axles: the wheels stand at half the length minus 0.82, so 2 x 0.82
        // = 1.64 comes off. A sedan gets 2.86. Change it together with the wheel positions.
        traffic.wheelBase = d.Length - 1.64f;
        traffic.wheelRadius = WheelRadius;
        traffic.wheels = trafficWheels;
        traffic.brakeLights = brakes;
        // One bit per layer: other traffic cars and the player count as obstacles.
        traffic.obstacleMask = (1 << Layer) | (1 << HeroBuilder.PlayerLayer);
        if (shape == Shape.Van) traffic.maxSpeed = 11f;

        var despawn = root.AddComponent<DespawnTrafficCarIfOutOfRange>();
        despawn.Enabled = false;
        var controller = root.AddComponent<CarController>();
        controller.m_Rigidbody = body;
        controller.m_WheelColliders = colliders;
        controller.m_WheelMeshes = meshes;
        // The same brake light objects that TrafficVehicle switches, so either driver can light
        // them. The array is a copy: a light added to the list later would not reach the
        // controller.
        controller.brakeLights = brakes.ToArray<GameObject?>();
        controller.reverseLights = reverses.ToArray<GameObject?>();
        controller.despawnScript = despawn;
        controller.carComponentsToDisableDuringDrive = [traffic];
        // Holds the parent of the traffic wheels, not colliders: these models have to go when the
        // wheel meshes under the colliders take over.
        controller.wheelCollidersToDisableDuringDrive = [wheelRoot.Transform];
        controller.Enabled = false;

        var audio = root.AddComponent<CarAudio>();
        audio.engineClip = GameSounds.Shared.Get(GameSounds.EngineLoop);
        root.AddComponent<InitializeCarAudioMixer>().m_CarAudio = audio;
        root.AddComponent<ResetAICarRotationIfTilted>().rb = body;

        // The trigger is on a child because TrafficSpawner takes the root's BoxCollider for the
        // car body and looks this one up through its component. It reaches 0.2 m past the body on
        // each side.
        var guard = new GameObject("Push Guard", root.Transform);
        guard.Layer = Layer;
        var trigger = guard.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box.Size + new Vector3(0.4f, 0f, 0.4f);
        trigger.Center = box.Center;
        guard.AddComponent<PreventVehicleFromBeingPushedAway>().carRigidBody = body;

        var health = root.AddComponent<TrafficCarHealth>();
        // Type and flag go together: the type makes a wreck report to the quest instead of as
        // violence, the flag lets any bullet wreck the van. gangVan overrides the type passed in.
        health.m_carType = gangVan ? TrafficCarType.GANGSTERVAN : type;
        health.isGangstersVan = gangVan;
        health.destroyableCar = Wreck(root, d, paint);
        // Enterable: the door, seat, driver, approach ring and camera framing of getting in.
        VehicleFittings.Add(root, d.Width, d.Length, d.BodyTop, d.CabinOffset + d.CabinLength * 0.15f, paint, GameSounds.Shared.Get(GameSounds.Hit));
        // Its Awake gathers the shape renderers under the root and skips the wreck it finds
        // through health.destroyableCar, so parts and link must be in place by then.
        root.AddComponent<TrafficCarRenderer>();
        return root;
    }

    private static void Shell(GameObject shell, Shape shape, Dimensions d, Color paint)
    {
        // Equals the lower edge of the root's box collider; the two should change together.
        const float floor = 0.32f;
        Part(shell, "Lower", PrimitiveShape.Cube, paint, new Vector3(d.Width, d.BodyTop - floor, d.Length), new Vector3(0f, (floor + d.BodyTop) * 0.5f, 0f));
        Part(shell, "Sill", PrimitiveShape.Cube, Trim, new Vector3(d.Width + 0.02f, 0.12f, d.Length - 1.9f), new Vector3(0f, floor + 0.06f, 0f));
        // The glass stops 0.06 below the cabin top and the roof slab closes the gap: on a sedan
        // the glass ends at 1.36 and the roof fills 1.35 to 1.42.
        var cabinH = d.CabinTop - d.BodyTop;
        Part(shell, "Cabin", PrimitiveShape.Cube, Glass, new Vector3(d.Width - 0.16f, cabinH - 0.06f, d.CabinLength), new Vector3(0f, d.BodyTop + (cabinH - 0.06f) * 0.5f, d.CabinOffset));
        Part(shell, "Roof", PrimitiveShape.Cube, paint, new Vector3(d.Width - 0.12f, 0.07f, d.CabinLength - 0.2f), new Vector3(0f, d.CabinTop - 0.035f, d.CabinOffset - 0.05f));
        // Wider than the glass by 0.06, the cargo box hides it from z -2.4 to 0.3, leaving the
        // front 1.2 m as windows.
        if (shape == Shape.Van)
            Part(shell, "Cargo", PrimitiveShape.Cube, paint, new Vector3(d.Width - 0.1f, cabinH - 0.06f, d.CabinLength - 1.2f), new Vector3(0f, d.BodyTop + (cabinH - 0.06f) * 0.5f, d.CabinOffset - 0.6f));
        if (shape == Shape.Taxi)
        {
            Part(shell, "Taxi Sign", PrimitiveShape.Cube, new Color(1f, 0.95f, 0.6f), new Vector3(0.6f, 0.18f, 0.25f), new Vector3(0f, d.CabinTop + 0.09f, d.CabinOffset), unlit: true);
            // Stands out 5 mm on each side, so it does not lie in the same plane as the paint.
            Part(shell, "Checker", PrimitiveShape.Cube, Trim, new Vector3(d.Width + 0.01f, 0.08f, d.Length * 0.6f), new Vector3(0f, d.BodyTop - 0.12f, 0f));
        }
        // Half a lamp's 0.04 depth beyond the body, so the lamp's back face touches the body's
        // end.
        var front = d.Length * 0.5f + 0.02f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (d.Width * 0.5f - 0.3f);
            Part(shell, side < 0 ? "Headlight L" : "Headlight R", PrimitiveShape.Cube, Lamp, new Vector3(0.36f, 0.13f, 0.04f), new Vector3(x, d.BodyTop - 0.17f, front), unlit: true);
            Part(shell, side < 0 ? "Taillight L" : "Taillight R", PrimitiveShape.Cube, Tail, new Vector3(0.36f, 0.14f, 0.04f), new Vector3(x, d.BodyTop - 0.2f, -front), unlit: true);
        }
        Part(shell, "Bumper F", PrimitiveShape.Cube, Trim, new Vector3(d.Width + 0.04f, 0.16f, 0.12f), new Vector3(0f, floor + 0.16f, front));
        Part(shell, "Bumper R", PrimitiveShape.Cube, Trim, new Vector3(d.Width + 0.04f, 0.16f, 0.12f), new Vector3(0f, floor + 0.16f, -front));
    }

    private static void WheelModel(GameObject wheel)
    {
        // Lays the cylinder's upright axis along x. Only the renderer is turned, which leaves the
        // wheel object's own rotation free for rolling.
        var axle = Rotations.Euler(0f, 0f, 90f);
        var tyre = ShapeRenderer.Add(wheel, PrimitiveShape.Cylinder, Tyre, new Vector3(WheelRadius * 2f, 0.26f, WheelRadius * 2f));
        tyre.LocalRotation = axle;
        // A bar across the hub shows the wheel turning.
        Part(wheel, "Hub", PrimitiveShape.Cube, Rim, new Vector3(0.28f, WheelRadius * 1.1f, 0.1f), Vector3.Zero);
    }

    /// <summary>The charred wreck, hidden: a chassis, a cabin, two doors and four wheels, each a body of its own.</summary>
    private static DestroyableTrafficCar Wreck(GameObject root, Dimensions d, Color paint)
    {
        var wreck = new GameObject("Wreck", root.Transform);
        wreck.Layer = Layer;
        var burnt = CityPalette.Shade(paint, 0.35f);
        var parts = new List<Rigidbody?>();
        var cabinH = d.CabinTop - d.BodyTop;
        // Parts are spaced so that their colliders start apart: a sedan's chassis ends at 0.925
        // and its cabin begins at 1.05. Overlapping bodies would push each other away as soon as
        // the wreck appears.
        parts.Add(WreckPart(wreck, "Chassis", PrimitiveShape.Cube, Char, new Vector3(d.Width - 0.1f, d.BodyTop - 0.4f, d.Length - 0.1f), new Vector3(0f, (0.35f + d.BodyTop) * 0.5f, 0f), 600f));
        parts.Add(WreckPart(wreck, "Cabin", PrimitiveShape.Cube, burnt, new Vector3(d.Width - 0.3f, cabinH - 0.2f, d.CabinLength - 0.2f), new Vector3(0f, d.BodyTop + 0.1f + (cabinH - 0.2f) * 0.5f, d.CabinOffset), 200f));
        foreach (var side in new[] { -1f, 1f })
            parts.Add(WreckPart(wreck, side < 0 ? "Door L" : "Door R", PrimitiveShape.Cube, burnt, new Vector3(0.06f, d.BodyTop - 0.45f, 1.1f), new Vector3(side * (d.Width * 0.5f + 0.04f), (0.35f + d.BodyTop) * 0.5f, 0f), 40f));
        for (var i = 0; i < 4; i++)
        {
            // Far enough out to clear the chassis: on a sedan the wheel's inner edge is 1.12 -
            // 0.288 = 0.832, the chassis collider's side 0.816.
            var x = (i % 2 == 0 ? -1f : 1f) * (d.Width * 0.5f + 0.22f);
            var z = (i < 2 ? 1f : -1f) * (d.Length * 0.5f - 0.82f);
            parts.Add(WreckPart(wreck, "Wheel " + i, PrimitiveShape.Sphere, Tyre, new Vector3(WheelRadius * 1.6f, WheelRadius * 1.6f, 0.24f * 1.6f), new Vector3(x, WheelRadius, z), 25f, sphere: true));
        }
        var wrecked = wreck.AddComponent<DestroyableTrafficCar>();
        wrecked.allCarRBS = parts;
        // Inactive, so its bodies take no part in physics while the car is whole.
        wreck.SetActive(false);
        return wrecked;
    }

    private static Rigidbody WreckPart(GameObject wreck, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, float mass, bool sphere = false)
    {
        var go = Part(wreck, name, shape, color, size, at);
        go.Layer = Layer;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // Matches the drawn radius, half of WheelRadius * 1.6; boxes are shrunk by 4% to keep
        // neighbours from touching.
        if (sphere) go.AddComponent<SphereCollider>().Radius = WheelRadius * 0.8f;
        else go.AddComponent<BoxCollider>().Size = size * 0.96f;
        return rb;
    }

    /// <summary>
    /// The size goes to the renderer and not to the transform, so a collider added to the part
    /// needs its own size. The position is relative to the parent.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, bool unlit = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        ShapeRenderer.Add(go, shape, color, size).Unlit = unlit;
        return go;
    }
}
