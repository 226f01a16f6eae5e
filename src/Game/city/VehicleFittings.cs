using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// What makes a car enterable: a handle trigger by the driver's door (the left side), the entrance point facing the
/// car, the door on its hinge, the driver's seat with a traffic driver in it, a ring of six approach points (0 at the
/// door, then round the front, the right side and the back), the vehicle camera's framing with a bonnet and a side
/// view, and the crash component the player's driving uses.
/// </summary>
public static class VehicleFittings
{
    public const int ApproachPoints = 6;

    /// <summary>How far outside the body the approach ring runs.</summary>
    public const float RingClearance = 1.1f;

    private static readonly Color Skin = new(0.78f, 0.6f, 0.48f);
    private static readonly Color Shirt = new(0.25f, 0.35f, 0.55f);

    /// <param name="doorZ">The door's centre along the car.</param>
    public static VehicleComponents Add(GameObject car, float width, float length, float bodyTop, float doorZ, Color paint, AudioClip? cry)
    {
        var half = width * 0.5f;
        var v = car.AddComponent<VehicleComponents>();
        ContactShadow.Add(car, half + 0.15f, length * 0.5f + 0.1f, 0.55f);

        var trigger = new GameObject("Handle Trigger", car.Transform) { Tag = DriveVehicleScript.HandleTriggerTag };
        trigger.Transform.LocalPosition = new Vector3(-half - 0.7f, 1f, doorZ);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 2f, 2.6f);
        v.handleTrigger = trigger.Transform;

        var entrance = new GameObject("Entrance Point", car.Transform);
        entrance.Transform.LocalPosition = new Vector3(-half - 0.55f, 0f, doorZ);
        entrance.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        v.entrancePoint = entrance.Transform;

        // Hinged at its front edge; a positive yaw swings the back of the door out from the car.
        var door = new GameObject("Door", car.Transform);
        door.Transform.LocalPosition = new Vector3(-half - 0.03f, 0f, doorZ + 0.55f);
        var panel = new GameObject("Door Panel", door.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, (0.34f + bodyTop) * 0.5f, -0.55f);
        ShapeRenderer.Add(panel, PrimitiveShape.Cube, CityPalette.Shade(paint, 0.85f), new Vector3(0.05f, bodyTop - 0.42f, 1.08f));
        v.door = door.Transform;
        v.doorPanel = panel.Transform;

        var seat = new GameObject("Sit Point", car.Transform);
        seat.Transform.LocalPosition = new Vector3(-half * 0.45f, 0.3f, doorZ);
        v.sitPoint = seat.Transform;
        v.driver = Driver(car, seat.Transform.LocalPosition, cry).Transform;

        var ring = car.AddComponent<VehicleWayPoints>();
        var hx = half + RingClearance;
        var hz = length * 0.5f + RingClearance;
        Vector3[] points =
        [
            new(-hx, 0f, doorZ), new(-hx * 0.7f, 0f, hz), new(hx * 0.7f, 0f, hz),
            new(hx, 0f, 0f), new(hx * 0.7f, 0f, -hz), new(-hx * 0.7f, 0f, -hz),
        ];
        var holder = new GameObject("Approach Points", car.Transform);
        for (var i = 0; i < points.Length; i++)
        {
            var p = new GameObject("Approach Point " + i, holder.Transform);
            p.Transform.LocalPosition = points[i];
            ring.wayPoints.Add(p.Transform);
        }
        v.m_VehicleWayPoints = ring;

        v.cameraViewSetting.distance = 7f;
        v.cameraViewSetting.height = 3f;
        v.cameraViewSetting.Angle = 14f;
        var bonnet = new GameObject("Bonnet View", car.Transform);
        bonnet.Transform.LocalPosition = new Vector3(0f, bodyTop + 0.55f, length * 0.5f - 1.6f);
        bonnet.Transform.LocalRotation = Rotations.Euler(6f, 0f, 0f);
        var side = new GameObject("Side View", car.Transform);
        side.Transform.LocalPosition = new Vector3(-half - 4.5f, 1.8f, length * 0.5f + 3f);
        side.Transform.LocalRotation = Rotations.Euler(12f, 130f, 0f);
        v.cameraViewSetting.cameraViews = [bonnet.Transform, side.Transform];

        if (car.GetComponent<CarController>() is { } doors)
        {
            doors.doorOpen = DoorSound(car, "Door Open Sound");
            doors.doorClose = DoorSound(car, "Door Close Sound");
        }

        // Driven, the car must corner without tipping: its weight sits low, at the axles.
        if (car.GetComponent<Rigidbody>() is { } body) body.CenterOfMass = new Vector3(0f, 0.5f, 0f);

        var crash = car.AddComponent<VehicleCollisionController>();
        crash.Enabled = false;
        if (car.GetComponent<CarController>() is { } controller) controller.componentsToEnable.Add(crash);
        if (car.GetComponent<TrafficCarHealth>() is { } health) health.handleTrigger = trigger.Transform;
        return v;
    }

    private static AudioSource DoorSound(GameObject car, string name)
    {
        var source = new GameObject(name, car.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Zarnik.Game.GameSounds.Shared.Get(Zarnik.Game.GameSounds.EmptyClick);
        return source;
    }

    private static readonly Color Trousers = new(0.2f, 0.2f, 0.24f);
    private static readonly Color Hair = new(0.16f, 0.11f, 0.08f);
    private static readonly Color Shoes = new(0.1f, 0.08f, 0.07f);

    /// <summary>A seated person at the wheel, a child of the car: thighs forward from the hips ("Legs"), shins down
    /// from the knees ("Shins"), hands on the wheel, a neck, hair and shoes, so he reads as a person once thrown out.</summary>
    private static NPCDriver Driver(GameObject car, Vector3 seat, AudioClip? cry)
    {
        var go = new GameObject("Driver", car.Transform);
        go.Transform.LocalPosition = seat;
        var legs = new GameObject("Legs", go.Transform);
        legs.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        var shins = new GameObject("Shins", legs.Transform);
        shins.Transform.LocalPosition = new Vector3(0f, 0f, 0.44f);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(legs, "Thigh", PrimitiveShape.Cube, Trousers, new Vector3(0.16f, 0.16f, 0.48f), new Vector3(side * 0.1f, 0f, 0.2f));
            Part(shins, "Shin", PrimitiveShape.Cube, Trousers, new Vector3(0.14f, 0.44f, 0.14f), new Vector3(side * 0.1f, -0.22f, 0f));
            Part(shins, "Shoe", PrimitiveShape.Cube, Shoes, new Vector3(0.13f, 0.08f, 0.26f), new Vector3(side * 0.1f, -0.44f, 0.06f));
            Part(go, "Arm", PrimitiveShape.Cube, Shirt, new Vector3(0.11f, 0.11f, 0.4f), new Vector3(side * 0.25f, 0.66f, 0.14f));
            Part(go, "Hand", PrimitiveShape.Sphere, Skin, new Vector3(0.1f), new Vector3(side * 0.22f, 0.64f, 0.36f));
        }
        Part(go, "Torso", PrimitiveShape.Cube, Shirt, new Vector3(0.42f, 0.56f, 0.24f), new Vector3(0f, 0.52f, -0.05f));
        Part(go, "Neck", PrimitiveShape.Cylinder, Skin, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 0.84f, -0.04f));
        Part(go, "Head", PrimitiveShape.Sphere, Skin, new Vector3(0.22f, 0.25f, 0.23f), new Vector3(0f, 1f, -0.02f));
        Part(go, "Hair", PrimitiveShape.Sphere, Hair, new Vector3(0.235f, 0.14f, 0.245f), new Vector3(0f, 1.07f, -0.04f));
        var driver = go.AddComponent<NPCDriver>();
        var voice = go.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        voice.PlayOnAwake = false;
        driver.m_AudioSource = voice;
        return driver;
    }

    private static void Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        ShapeRenderer.Add(go, shape, color, size);
    }
}
