using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Bodies of the hero's vehicle forms, built from primitives as templates: a bike, a car and a flying car. Each root
/// has a rigid body, one box collider, the hero's tag and layer and a <see cref="Health"/>, and sits with its origin on
/// the ground. <see cref="Create"/> copies a template into the scene hidden; a form is shown when it becomes active.
/// </summary>
/// <remarks>The bike and the car form ride with a <see cref="BikeController"/> each (the car's heavier, slower to turn),
/// the flying car flies with its <see cref="FlyingCarController"/>.</remarks>
public static class FormBodies
{
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Rim = new(0.7f, 0.72f, 0.75f);
    private static readonly Color Glass = new(0.22f, 0.32f, 0.42f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    private static readonly Color Hover = new(0.3f, 0.95f, 1f);

    public static GameObject BikeTemplate()
    {
        var root = Root("Bike", 180f, new Vector3(0.55f, 1.15f, 2.05f), new Vector3(0f, 0.575f, 0f));
        ChaseView.Add(root, 4.6f, 2f, 0.85f, 1.3f);
        var paint = new Color(0.78f, 0.1f, 0.1f);
        var dark = new Color(0.12f, 0.12f, 0.14f);
        Part(root, "Frame", PrimitiveShape.Cube, paint, new Vector3(0.24f, 0.32f, 1.15f), new Vector3(0f, 0.62f, 0f));
        Part(root, "Tank", PrimitiveShape.Cube, paint, new Vector3(0.34f, 0.22f, 0.5f), new Vector3(0f, 0.86f, 0.2f));
        Part(root, "Engine", PrimitiveShape.Cube, dark, new Vector3(0.3f, 0.3f, 0.45f), new Vector3(0f, 0.45f, 0f));
        Part(root, "Seat", PrimitiveShape.Cube, dark, new Vector3(0.3f, 0.1f, 0.55f), new Vector3(0f, 0.9f, -0.3f));
        Part(root, "Fork", PrimitiveShape.Cylinder, Rim, new Vector3(0.06f, 0.75f, 0.06f), new Vector3(0f, 0.72f, 0.66f), Rotations.Euler(-25f, 0f, 0f));
        Part(root, "Handlebar", PrimitiveShape.Cylinder, dark, new Vector3(0.05f, 0.72f, 0.05f), new Vector3(0f, 1.08f, 0.55f), Rotations.Euler(0f, 0f, 90f));
        Part(root, "Headlight", PrimitiveShape.Sphere, Lamp, new Vector3(0.16f), new Vector3(0f, 0.95f, 0.78f), unlit: true);
        Rolling(root, Wheel(root, "Wheel Front", new Vector3(0f, 0.34f, 0.74f), 0.68f, 0.13f), Wheel(root, "Wheel Rear", new Vector3(0f, 0.34f, -0.72f), 0.68f, 0.15f));
        // Two wheels in a line cannot balance by themselves: the bike stays upright until riding lands.
        root.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // The body is drawn with the shared bike material, so the shop's bike skins show on it.
        RobotSkins.BindBike(root);
        Rider(root, PoseTags.Ride, new Vector3(0f, 0.36f, -0.2f));
        HandsOnBars(root);
        root.AddComponent<BikeController>();
        return root;
    }

    public static GameObject CarTemplate()
    {
        var root = Root("Car", 1200f, new Vector3(1.9f, 1.45f, 4.3f), new Vector3(0f, 0.73f, 0f));
        ChaseView.Add(root, 6.8f, 2.6f, 1.2f);
        CarShell(root, new Color(0.12f, 0.35f, 0.8f), 0f);
        Rider(root, PoseTags.Drive, new Vector3(-0.38f, -0.12f, -0.2f));
        Rolling(root, Wheel(root, "Wheel FL", new Vector3(-0.86f, 0.36f, 1.35f), 0.72f, 0.3f), Wheel(root, "Wheel FR", new Vector3(0.86f, 0.36f, 1.35f), 0.72f, 0.3f));
        Rolling(root, Wheel(root, "Wheel RL", new Vector3(-0.86f, 0.36f, -1.35f), 0.72f, 0.3f), Wheel(root, "Wheel RR", new Vector3(0.86f, 0.36f, -1.35f), 0.72f, 0.3f));
        // Four wheels keep it level; it drives on the same axes as the bike and the car buttons.
        root.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var drive = root.AddComponent<BikeController>();
        drive.topSpeed = 30f;
        drive.reverseSpeed = 8f;
        drive.acceleration = 7f;
        drive.turnRate = 60f;
        return root;
    }

    public static GameObject FlyingCarTemplate()
    {
        const float lift = 0.25f;
        var root = Root("Flying Car", 1000f, new Vector3(1.9f, 1.45f, 4.3f), new Vector3(0f, 0.73f + lift * 0.5f, 0f), 1.45f + lift);
        ChaseView.Add(root, 7.5f, 2.4f, 1.2f);
        CarShell(root, new Color(0.92f, 0.93f, 0.95f), lift);
        Rider(root, PoseTags.Drive, new Vector3(-0.38f, -0.12f + lift, -0.2f));
        Part(root, "Stripe", PrimitiveShape.Cube, new Color(0.05f, 0.6f, 0.65f), new Vector3(1.82f, 0.08f, 4.22f), new Vector3(0f, 0.72f + lift, 0f));
        foreach (var (x, z, label) in new[] { (-0.95f, 1.4f, "FL"), (0.95f, 1.4f, "FR"), (-0.95f, -1.4f, "RL"), (0.95f, -1.4f, "RR") })
        {
            var pod = Part(root, "Hover Pod " + label, PrimitiveShape.Cylinder, new Color(0.2f, 0.22f, 0.26f), new Vector3(0.85f, 0.28f, 0.85f), new Vector3(x, 0.32f, z));
            Part(pod, "Glow", PrimitiveShape.Cylinder, Hover, new Vector3(0.7f, 0.04f, 0.7f), new Vector3(0f, -0.16f, 0f), unlit: true);
        }
        Part(root, "Underglow", PrimitiveShape.Cube, Hover, new Vector3(1.4f, 0.03f, 3.2f), new Vector3(0f, 0.28f, 0f), unlit: true);
        root.AddComponent<FlyingCarController>();
        Glider(root, new Color(0.05f, 0.6f, 0.65f), lift);
        return root;
    }

    /// <summary>The flying car's glider: wings along its sides that spread once it flies faster than a walk.</summary>
    private static void Glider(GameObject root, Color paint, float lift)
    {
        root.AddComponent<CarMotor>();
        var rig = new GameObject("Paraglider", root.Transform);
        rig.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Paraglider.Controller();
        var wings = rig.AddComponent<ParagliderWings>();
        wings.animator = animator;
        wings.left = Part(rig, "Left Wing", PrimitiveShape.Cube, paint, new Vector3(2f, 0.06f, 1.6f), Vector3.Zero).Transform;
        wings.right = Part(rig, "Right Wing", PrimitiveShape.Cube, paint, new Vector3(2f, 0.06f, 1.6f), Vector3.Zero).Transform;
        root.AddComponent<Paraglider>().paraglider = animator;
    }

    /// <summary>A hidden copy of <paramref name="template"/> in the active scene, standing at the pose.</summary>
    public static GameObject Create(GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = EngineObject.Instantiate(template, position, rotation);
        copy.Name = template.Name;
        return copy;
    }

    private static GameObject Root(string name, float mass, Vector3 colliderSize, Vector3 colliderCenter, float? height = null)
    {
        var root = GameObject.CreateTemplate(name);
        root.Tag = "Player";
        root.Layer = HeroBuilder.PlayerLayer;
        // Templates are copied hidden; the player manager shows the form it switches to.
        root.SetActive(false);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = colliderSize with { Y = height ?? colliderSize.Y };
        ContactShadow.Add(root, colliderSize.X * 0.5f + 0.15f, colliderSize.Z * 0.5f + 0.1f, 0.55f);
        box.Center = colliderCenter;
        var health = root.AddComponent<Health>();
        health.isPlayer = true;
        health.maxHealth = PlayerManager.StartHealth;
        return root;
    }

    private static void CarShell(GameObject root, Color paint, float lift)
    {
        Part(root, "Body", PrimitiveShape.Cube, paint, new Vector3(1.8f, 0.62f, 4.2f), new Vector3(0f, 0.62f + lift, 0f));
        // See-through, so the driver inside shows.
        Part(root, "Cabin", PrimitiveShape.Cube, Glass.WithAlpha(0.3f), new Vector3(1.58f, 0.55f, 2.1f), new Vector3(0f, 1.2f + lift, -0.25f));
        Part(root, "Roof", PrimitiveShape.Cube, paint, new Vector3(1.62f, 0.06f, 1.9f), new Vector3(0f, 1.49f + lift, -0.3f));
        Part(root, "Headlight L", PrimitiveShape.Cube, Lamp, new Vector3(0.38f, 0.14f, 0.05f), new Vector3(-0.62f, 0.72f + lift, 2.1f), unlit: true);
        Part(root, "Headlight R", PrimitiveShape.Cube, Lamp, new Vector3(0.38f, 0.14f, 0.05f), new Vector3(0.62f, 0.72f + lift, 2.1f), unlit: true);
        var tail = new Color(0.85f, 0.08f, 0.08f);
        Part(root, "Taillight L", PrimitiveShape.Cube, tail, new Vector3(0.34f, 0.12f, 0.05f), new Vector3(-0.64f, 0.74f + lift, -2.1f), unlit: true);
        Part(root, "Taillight R", PrimitiveShape.Cube, tail, new Vector3(0.34f, 0.12f, 0.05f), new Vector3(0.64f, 0.74f + lift, -2.1f), unlit: true);
    }

    public const string RiderName = "Rider";

    /// <summary>The hero robot at the bars or the wheel: the form is the hero, so his body shows on it.</summary>
    private static void Rider(GameObject root, string pose, Vector3 at)
    {
        var rider = new GameObject(RiderName, root.Transform);
        rider.Transform.LocalPosition = at;
        // The form casts the one shadow.
        rider.AddComponent<ContactShadow>().Enabled = false;
        var c = new AnimatorController(RiderName);
        var state = c.AddLayer("Base Layer").StateMachine.AddState(pose, 2f);
        state.Pose = pose;
        state.Loop = true;
        c.Layers[0].StateMachine.DefaultState = state;
        rider.AddComponent<Animator>().Controller = c;
        rider.AddComponent<RobotRig>().wearsSkins = true;
    }

    /// <summary>The rider's hands held on the handlebar's grips, whatever his pose does with his arms.</summary>
    private static void HandsOnBars(GameObject root)
    {
        var rider = root.Transform.Find(RiderName)!.GameObject;
        rider.GetComponent<Animator>()!.Controller!.Layers[0].IKPass = true;
        var hands = rider.AddComponent<IkSetter>();
        hands.leftHandPosition = Grip(root, "Left Grip", -GripX);
        hands.rightHandPosition = Grip(root, "Right Grip", GripX);
        hands.useIk = true;
    }

    /// <summary>How far either grip sits from the bike's middle.</summary>
    public const float GripX = 0.3f;

    private static Transform Grip(GameObject root, string name, float x)
    {
        var grip = new GameObject(name, root.Transform).Transform;
        grip.LocalPosition = new Vector3(x, 1.08f, 0.55f);
        return grip;
    }

    /// <summary>A wheel whose own vertical axis is its axle, so that turning it about that axis rolls it.</summary>
    private static Transform Wheel(GameObject root, string name, Vector3 at, float diameter, float width)
    {
        var tyre = Part(root, name, PrimitiveShape.Cylinder, Tyre, new Vector3(diameter, width, diameter), at);
        tyre.Transform.LocalRotation = Rotations.Euler(0f, 0f, -90f);
        Part(tyre, "Hub", PrimitiveShape.Cylinder, Rim, new Vector3(diameter * 0.5f, width * 1.08f, diameter * 0.5f), Vector3.Zero);
        // A bar across the hub shows the wheel turning.
        Part(tyre, "Spoke", PrimitiveShape.Cube, Rim, new Vector3(diameter * 0.8f, width * 1.12f, diameter * 0.12f), Vector3.Zero);
        return tyre.Transform;
    }

    /// <summary>Each pair of wheels rolls with the body's speed.</summary>
    private static void Rolling(GameObject root, params Transform[] pair) =>
        root.AddComponent<Wheel_Rotation>().wheels = [.. pair];

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, Quaternion? rotation = null, bool unlit = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        var r = ShapeRenderer.Add(go, shape, color, size);
        r.LocalRotation = rotation ?? Quaternion.Identity;
        r.Unlit = unlit;
        return go;
    }
}
