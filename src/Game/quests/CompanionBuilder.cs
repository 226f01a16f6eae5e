using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// LISA, the ride quest's companion, and her task: a figure of her own (a slim build, a red jacket over a white top, dark
/// trousers, long dark hair with a ponytail), a navigation agent, a trigger round her that starts her lines when the hero
/// walks up, a marker over her head, and her door at the quest car (the passenger's, swung by her and by nobody else).
/// </summary>
public static class CompanionBuilder
{
    public const string Name = "LISA";
    public const float TriggerRadius = 3.5f;

    private static readonly Color Skin = new(0.86f, 0.68f, 0.56f);
    private static readonly Color Jacket = new(0.78f, 0.12f, 0.16f);
    private static readonly Color Top = new(0.92f, 0.92f, 0.9f);
    private static readonly Color Trousers = new(0.12f, 0.12f, 0.18f);
    private static readonly Color Hair = new(0.16f, 0.09f, 0.05f);
    private static readonly Color Shoes = new(0.06f, 0.06f, 0.06f);

    /// <summary>Her task under <paramref name="parent"/> with her standing at <paramref name="at"/> (the parent's space),
    /// walking to the car's passenger door; the hero is walked to the driver's door and seated.</summary>
    /// <summary>The voice line of her two opening lines.</summary>
    public const string StartingVoice = "lisa-start";

    public static CompanionAITask Build(Transform parent, QuestScript quest, GameObject car, Vector3 at)
    {
        var taskObject = new GameObject("Companion Task", parent);
        var task = taskObject.AddComponent<CompanionAITask>();
        task.quest = quest;
        var girl = Figure(parent, at, out var marker);
        task.companion = girl.GetComponent<NavMeshAgent>();
        task.girlTargetIndicator = marker;
        var v = car.GetComponent<VehicleComponents>();
        var passenger = PassengerDoor(car);
        task.carDoor = passenger.door;
        task.targetTransform = passenger.point;
        task.targetTransformPlayer = v?.entrancePoint;
        task.sitPointTransform = v?.sitPoint;
        task.carEvents = car.GetComponent<InvokeGivenEventWhenInCar>();
        // Her opening clip holds both of her first lines, the second from its own second.
        task.startingClip = VoiceLines.Shared.Clip(StartingVoice);
        task.callingPlayerTexts = ["Come on, get in! We are wasting time.", "Zarnik, the car is right here!"];
        task.callingPlayerClips = VoiceLines.Shared.For(task.callingPlayerTexts).ToArray();
        var shut = car.GetComponent<CarController>();
        task.doorOpen = shut?.doorOpen?.Clip;
        task.doorClose = shut?.doorClose?.Clip;
        return task;
    }

    /// <summary>The passenger's door panel, hinged at its front edge on the car's right, and the point she stands at to
    /// open it (facing the car). The quest's car gets one, once.</summary>
    public static (Transform door, Transform point) PassengerDoor(GameObject car)
    {
        var v = car.GetComponent<VehicleComponents>();
        var driverDoor = v?.door?.LocalPosition ?? new Vector3(-0.93f, 0f, 0.6f);
        var half = -driverDoor.X - 0.03f;
        var door = new GameObject("Passenger Door", car.Transform);
        door.Transform.LocalPosition = driverDoor with { X = half + 0.03f };
        if (v?.doorPanel is { } panel)
        {
            var copy = new GameObject("Door Panel", door.Transform);
            copy.Transform.LocalPosition = panel.LocalPosition;
            foreach (var r in panel.GameObject.GetComponents<ShapeRenderer>())
                ShapeRenderer.Add(copy, r.Shape, r.Color, r.Size);
        }
        var point = new GameObject("Passenger Door Point", car.Transform);
        point.Transform.LocalPosition = new Vector3(half + 0.7f, 0f, driverDoor.Z - 0.55f);
        point.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        return (door.Transform, point.Transform);
    }

    /// <summary>Her figure, built from primitives: jointed at shoulders and hips so <see cref="CompanionRig"/> can swing
    /// the limbs.</summary>
    public static GameObject Figure(Transform parent, Vector3 at) => Figure(parent, at, out _);

    /// <summary>Her figure, and the marker over her head that shows while she waits for the hero.</summary>
    public static GameObject Figure(Transform parent, Vector3 at, out GameObject marker)
    {
        var root = new GameObject(Name, parent);
        root.Transform.LocalPosition = at;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        agent.radius = 0.3f;
        agent.height = 1.7f;
        agent.stoppingDistance = 0.1f;
        var body = new GameObject("Body", root.Transform);
        ShapeRenderer.Add(body, PrimitiveShape.Capsule, Jacket, new Vector3(0.42f, 0.62f, 0.26f), new Vector3(0f, 1.2f, 0f));
        ShapeRenderer.Add(body, PrimitiveShape.Cube, Top, new Vector3(0.16f, 0.34f, 0.05f), new Vector3(0f, 1.26f, 0.12f));
        ShapeRenderer.Add(body, PrimitiveShape.Cube, Trousers, new Vector3(0.38f, 0.16f, 0.24f), new Vector3(0f, 0.9f, 0f));
        ShapeRenderer.Add(body, PrimitiveShape.Cylinder, Skin, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 1.53f, 0f));
        ShapeRenderer.Add(body, PrimitiveShape.Sphere, Skin, new Vector3(0.24f, 0.28f, 0.25f), new Vector3(0f, 1.7f, 0f));
        ShapeRenderer.Add(body, PrimitiveShape.Sphere, Hair, new Vector3(0.27f, 0.24f, 0.27f), new Vector3(0f, 1.77f, -0.02f));
        ShapeRenderer.Add(body, PrimitiveShape.Cube, Hair, new Vector3(0.26f, 0.34f, 0.08f), new Vector3(0f, 1.55f, -0.12f));
        ShapeRenderer.Add(body, PrimitiveShape.Capsule, Hair, new Vector3(0.09f, 0.3f, 0.09f), new Vector3(0f, 1.5f, -0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = Joint(body, side < 0 ? "LeftLeg" : "RightLeg", new Vector3(side * 0.1f, 0.86f, 0f));
            ShapeRenderer.Add(leg, PrimitiveShape.Capsule, Trousers, new Vector3(0.14f, 0.8f, 0.15f), new Vector3(0f, -0.42f, 0f));
            ShapeRenderer.Add(leg, PrimitiveShape.Cube, Shoes, new Vector3(0.12f, 0.08f, 0.24f), new Vector3(0f, -0.82f, 0.05f));
            var arm = Joint(body, side < 0 ? "LeftArm" : "RightArm", new Vector3(side * 0.25f, 1.44f, 0f));
            ShapeRenderer.Add(arm, PrimitiveShape.Capsule, Jacket, new Vector3(0.1f, 0.5f, 0.1f), new Vector3(0f, -0.26f, 0f));
            ShapeRenderer.Add(arm, PrimitiveShape.Sphere, Skin, new Vector3(0.08f, 0.09f, 0.08f), new Vector3(0f, -0.55f, 0f));
        }
        marker = new GameObject("Companion Marker", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        ShapeRenderer.Add(marker, PrimitiveShape.Cone, new Color(0.3f, 1f, 0.45f), new Vector3(0.35f, 0.45f, 0.35f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        marker.SetActive(false);
        var area = new GameObject("Companion Trigger", root.Transform);
        var sphere = area.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = TriggerRadius;
        sphere.Center = new Vector3(0f, 1f, 0f);
        area.AddComponent<PlayerTriggerScript>();
        root.AddComponent<CompanionRig>().body = body.Transform;
        ContactShadow.Add(root, 0.4f, 0.35f);
        return root;
    }

    private static GameObject Joint(GameObject body, string name, Vector3 at)
    {
        var j = new GameObject(name, body.Transform);
        j.Transform.LocalPosition = at;
        return j;
    }
}
