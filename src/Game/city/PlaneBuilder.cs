/*
 * Assembles the parked planes, their rounds, the chase camera and the flight HUD, and leaves the
 * flying to the components it attaches. Build makes the controller first, because the boarding
 * button calls back into it, then gives it the camera and the controls, and last parks a plane at
 * each place from ParkingSpots and lists its Airplane. Park puts together one plane and a separate
 * boarding trigger that refers to its FlightSystem. The flight system, engine sound, camera,
 * turning propeller and controls are created switched off. The class keeps no changing state, so a
 * second call to Build makes a second set.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The planes of "GamePlay": a row of planes built from primitives parked on the airfield's apron, nose to the runway,
/// each in its boarding trigger under a marker; the plane controller with its chase camera, and the flight HUD (stick,
/// throttle, guns, brake) with the get-in-plane button. A city without an airfield gets the controller and no plane.
/// </summary>
public static class PlaneBuilder
{
    public const int PlaneCount = 3;

    /// <summary>Metres between parked planes, wing tip to wing tip about 5.</summary>
    public const float Spacing = 16f;

    private static readonly Color Paint = new(0.9f, 0.91f, 0.94f);
    private static readonly Color Trim = new(0.85f, 0.2f, 0.15f);
    private static readonly Color Glass = new(0.2f, 0.3f, 0.42f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Marker = new(1f, 0.8f, 0.2f);
    internal static readonly Color Tracer = new(1f, 0.9f, 0.45f);
    private static readonly Color Rocket = new(1f, 0.45f, 0.1f);
    private static readonly Color Hud = new(0.3f, 0.75f, 1f);

    /// <summary>The planes on the airfield and their controller; the flight controls go on <paramref name="vehicles"/>
    /// and the get-in button beside the form buttons on <paramref name="formButtons"/>.</summary>
    public static FlyingController Build(CityLayout layout, Transform vehicles, Transform formButtons, UIManager ui)
    {
        var controllerObject = new GameObject("FlyingController");
        var planes = controllerObject.AddComponent<PlanesManager>();
        var controller = controllerObject.AddComponent<FlyingController>();

        var cam = new GameObject("Flight Camera");
        var view = cam.AddComponent<VirtualCamera>();
        // Above every hero camera while a plane flies.
        view.Priority = 100;
        // Off until a flight, since at this priority an enabled view would take over from the
        // hero's camera at once.
        view.Enabled = false;
        var chase = cam.AddComponent<FlightChaseCamera>();
        chase.view = view;
        chase.Enabled = false;
        controller.flightCamera = chase;

        controller.controllerObjects = FlightControls(vehicles);
        (controller.getInPlaneButton, controller.getInPlaneMask) = GetInButton(formButtons, controller);

        // Count + 1 is read before each Add, so the planes are numbered from 1. The null-forgiving
        // marks hold because Park sets the trigger's plane and puts an Airplane on that same
        // object.
        if (layout.Airfield is { } field)
            foreach (var (position, yaw) in ParkingSpots(layout, field))
                planes.planesList.Add(Park(planes.planesList.Count + 1, position, yaw).plane!.GetComponent<Airplane>()!);
        return controller;
    }

    /// <summary>Where the planes stand: side by side in the apron's middle, all facing along the runway, so each has a
    /// clear run ahead.</summary>
    public static IEnumerable<(Vector3 Position, float Yaw)> ParkingSpots(CityLayout layout, AirfieldArea field)
    {
        var heading = field.RunwayHeading;
        // Yaw turns from +Z towards +X, so x comes first in Atan2: a heading of (0, 0, 1) gives 0
        // degrees and (1, 0, 0) gives 90.
        var yaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        // The heading turned a quarter in the ground plane. It keeps the heading's horizontal
        // length, so Spacing is in true metres only while RunwayHeading is a level unit vector.
        var across = new Vector3(heading.Z, 0f, -heading.X);
        var centre = field.Apron.Center(layout.LotTop + 0.02f);
        // Offsets are centred on the apron for whatever count is set: 3 planes stand at -16, 0 and
        // 16 metres, and 4 would stand at -24, -8, 8 and 24.
        for (var i = 0; i < PlaneCount; i++)
            yield return (centre + across * ((i - (PlaneCount - 1) * 0.5f) * Spacing), yaw);
    }

    /// <summary>One parked plane with its boarding trigger; the trigger knows the plane. Under <paramref name="parent"/>
    /// (a quest's template) the pose is the parent's local one.</summary>
    internal static PlaneTrigger Park(int number, Vector3 position, float yaw, Transform? parent = null)
    {
        var root = new GameObject($"Plane {number}", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        root.AddComponent<Airplane>();
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the parked plane is neither pulled down nor pushed about
        // by physics.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        // Covers the fuselage only, 9 long and from 0.4 to 2.4 above the ground; the 11-wide wings
        // reach far outside it.
        box.Size = new Vector3(1.8f, 2f, 9f);
        box.Center = new Vector3(0f, 1.4f, 0f);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = GameSounds.Shared.Get(GameSounds.EngineLoop);
        audio.Loop = true;
        audio.Enabled = false;

        Model(root);
        // Built here and not in Model because FlightSystem needs the reference. The tips are
        // children, so they follow any turn of the wings; each is centred 5.3 out and 0.6 wide,
        // ending at 5.6, just past the wing's own edge at 5.5, so the trim covers the end instead
        // of sharing its face.
        var wings = Part(root, "Wings", PrimitiveShape.Cube, Paint, new Vector3(11f, 0.18f, 1.9f), new Vector3(0f, 1.5f, 0.6f));
        Part(wings, "Wing Tip L", PrimitiveShape.Cube, Trim, new Vector3(0.6f, 0.2f, 1.9f), new Vector3(-5.3f, 0f, 0f));
        Part(wings, "Wing Tip R", PrimitiveShape.Cube, Trim, new Vector3(0.6f, 0.2f, 1.9f), new Vector3(5.3f, 0f, 0f));

        var seat = new GameObject("Sit Point", root.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 1.6f, 1.2f);
        var boarding = new GameObject("Get In Plane Position", root.Transform);
        // To the left and behind the wing, whose rear edge is at z -0.35; the 90 degree yaw faces
        // +X, towards the fuselage.
        boarding.Transform.LocalPosition = new Vector3(-2.2f, 0f, -3f);
        boarding.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);

        var launcher = root.AddComponent<ProjectileLauncher>();
        // The order matters: the GUNS button carries weaponIndex 0 and the ROCKET button 1, so the
        // gun has to be added first.
        launcher.weapons.Add(Gun(root, "Gun Muzzle", new Vector3(0f, 1.3f, 5f), Round("Plane Bullet", Tracer, 0.25f, 40f, false), 0.1f, 140f));
        launcher.weapons.Add(Gun(root, "Rocket Muzzle", new Vector3(0f, 0.9f, 4.5f), Round("Plane Rocket", Rocket, 0.5f, 150f, true), 0.6f, 90f));
        root.AddComponent<PlaneShootingScript>();

        var flight = root.AddComponent<FlightSystem>();
        flight.wings = wings;
        flight.sitPoint = seat.Transform;
        flight.getInPlanePosition = boarding.Transform;
        flight.Offset = new Vector3(0f, 4.5f, 18f);
        flight.objectsToEnable.Add(SpinningPropeller(root));
        flight.Enabled = false;

        // A sibling of the plane, not a child, so moving the plane does not carry the trigger
        // along. The pose is copied in world terms, which under a parent differ from the position
        // and yaw passed in.
        var triggerObject = new GameObject($"Plane {number} Trigger", parent);
        triggerObject.Transform.SetPositionAndRotation(root.Transform.Position, root.Transform.Rotation);
        var area = triggerObject.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        // The width equals Spacing, so neighbouring areas meet edge to edge. A wider area or a
        // smaller Spacing would let the hero stand in two triggers at once.
        area.Size = new Vector3(16f, 4f, 15f);
        area.Center = new Vector3(0f, 2f, 0f);
        var trigger = triggerObject.AddComponent<PlaneTrigger>();
        triggerObject.AddComponent<PlaneTriggerTornadoBinding>().trigger = trigger;
        trigger.plane = flight;
        var marker = new GameObject("Plane Marker", triggerObject.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 5.5f, 0f);
        // Turned over so the cone points down at the plane; the disc below it lies at 5.5 - 5.4 =
        // 0.1 above the ground.
        ShapeRenderer.Add(marker, PrimitiveShape.Cone, Marker, new Vector3(1.2f, 1.6f, 1.2f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        ShapeRenderer.Add(marker, PrimitiveShape.Cylinder, Marker, new Vector3(3f, 0.05f, 3f), new Vector3(0f, -5.4f, 0f)).Unlit = true;
        trigger.makeProminentObjects = marker;
        return trigger;
    }

    /// <summary>
    /// Lays out the fixed shapes in the plane's own space, with the nose towards +Z and the ground
    /// at y 0. Capsules, cones and cylinders stand along Y, hence the quarter turns: about X to lie
    /// along the fuselage, about Z to lie along an axle.
    /// </summary>
    private static void Model(GameObject root)
    {
        Part(root, "Fuselage", PrimitiveShape.Capsule, Paint, new Vector3(1.7f, 9f, 1.7f), new Vector3(0f, 1.5f, 0f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // At 1.74 wide it stands 0.02 proud of the 1.7 fuselage on each side, or it would be
        // hidden inside.
        Part(root, "Stripe", PrimitiveShape.Cube, Trim, new Vector3(1.74f, 0.22f, 6.5f), new Vector3(0f, 1.45f, -0.3f));
        Part(root, "Canopy", PrimitiveShape.Sphere, Glass, new Vector3(1.1f, 0.9f, 2.2f), new Vector3(0f, 2.2f, 1.3f));
        Part(root, "Tail Fin", PrimitiveShape.Cube, Trim, new Vector3(0.18f, 1.9f, 1.3f), new Vector3(0f, 2.7f, -3.9f));
        Part(root, "Tail Plane", PrimitiveShape.Cube, Paint, new Vector3(4f, 0.14f, 1.1f), new Vector3(0f, 1.7f, -3.9f));
        Part(root, "Spinner", PrimitiveShape.Cone, Dark, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0f, 1.5f, 4.75f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Part(root, "Propeller", PrimitiveShape.Cube, Dark, new Vector3(2.6f, 0.2f, 0.06f), new Vector3(0f, 1.5f, 4.6f));
        // Two main wheels and one at the tail. Each is 0.6 across and centred 0.3 up, so it
        // touches the ground exactly at the plane's origin height.
        foreach (var (x, z) in new[] { (-1.3f, 0.9f), (1.3f, 0.9f), (0f, -3.6f) })
            Part(root, "Wheel", PrimitiveShape.Cylinder, Dark, new Vector3(0.6f, 0.22f, 0.6f), new Vector3(x, 0.3f, z)).Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
    }

    /// <summary>The propeller turning in flight: two crossed blades spun by a tyre spinner, shown once the flight starts.</summary>
    private static GameObject SpinningPropeller(GameObject root)
    {
        var spin = new GameObject("Spinning Propeller", root.Transform);
        // Slightly ahead of the parked blade: the front faces lie at 4.645 and 4.63, so they do
        // not coincide and flicker.
        spin.Transform.LocalPosition = new Vector3(0f, 1.5f, 4.62f);
        ShapeRenderer.Add(spin, PrimitiveShape.Cube, Dark, new Vector3(2.6f, 0.2f, 0.05f));
        ShapeRenderer.Add(spin, PrimitiveShape.Cube, Dark, new Vector3(0.2f, 2.6f, 0.05f));
        var tyre = spin.AddComponent<TyreRotation>();
        // Only z is set, so the blades turn about the nose axis.
        tyre.rotationAngle = new Vector3(0f, 0f, 1080f);
        spin.SetActive(false);
        return spin;
    }

    /// <summary>
    /// The muzzle is an empty child, so it follows the plane as it banks and climbs. The fixed
    /// lifetime limits the reach: at steady speed a gun round covers 140 x 2.5 = 350 metres and a
    /// rocket 90 x 2.5 = 225.
    /// </summary>
    internal static LauncherWeapon Gun(GameObject root, string name, Vector3 at, GameObject round, float rate, float speed)
    {
        var muzzle = new GameObject(name, root.Transform);
        muzzle.Transform.LocalPosition = at;
        return new LauncherWeapon { projectile = round, muzzle = muzzle.Transform, fireRate = rate, speed = speed, lifetime = 2.5f };
    }

    /// <summary>A projectile template: a glowing shape with a trigger that hurts what it meets.</summary>
    internal static GameObject Round(string name, Color colour, float size, float damage, bool explosive)
    {
        var t = GameObject.CreateTemplate(name);
        // Five times as long as it is wide, then laid along Z, the way it flies: size 0.25 gives a
        // streak 1.25 long.
        var shape = ShapeRenderer.Add(t, PrimitiveShape.Capsule, colour, new Vector3(size, size * 5f, size));
        shape.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        shape.Unlit = true;
        var body = t.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var sphere = t.AddComponent<SphereCollider>();
        // The size serves as a radius here, so the trigger is twice as wide as the drawn capsule
        // and a near miss still counts.
        sphere.Radius = size;
        sphere.IsTrigger = true;
        var r = t.AddComponent<PlaneRound>();
        r.damage = damage;
        r.explosive = explosive;
        return t;
    }

    /// <summary>
    /// The size goes to the shape and the position to the new object, which is returned so that
    /// callers can turn it or hang children on it.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Color colour, Vector3 size, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        ShapeRenderer.Add(go, shape, colour, size);
        return go;
    }

    // ---------------------------------------------------------------- HUD

    /// <summary>The flight controls, hidden until a plane flies: the stick bottom left, the throttle bar, the gun and
    /// rocket buttons and the brake bottom right.</summary>
    private static GameObject FlightControls(Transform canvas)
    {
        var root = UiFactory.Fill(canvas, "Flight Controls");
        HeroControlsBuilder.BuildJoystick(root.Transform);

        var bar = UiFactory.Rect(root.Transform, "Throttle", AnchorPreset.MiddleRight, new Vector2(-320f, 20f), new Vector2(520f, 56f));
        UiFactory.Image(bar, new Color(0.05f, 0.07f, 0.12f, 0.8f), Sprite.Rounded(20f).WithOutline(Hud.WithAlpha(0.8f), 3f));
        var fill = UiFactory.Fill(bar.Transform, "Throttle Fill", 6f);
        var fillImage = UiFactory.Image(fill, Hud, Sprite.Rounded(14f));
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        var caption = UiFactory.Rect(root.Transform, "Throttle Caption", AnchorPreset.MiddleRight, new Vector2(-320f, -35f), new Vector2(520f, 36f));
        UiFactory.Label(caption, "THROTTLE  (R / Q)", 26f, UiFactory.Paper);
        var slider = bar.GameObject.AddComponent<Slider>();
        // The range is a 0 to 1 share of full throttle, shown through the fill image.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill;
        bar.GameObject.AddComponent<PlaneVelocitySlider>().m_Slider = slider;

        // The index has to match the order in which Park adds the weapons to the launcher.
        PlaneButton(root.Transform, "Fire1", "GUNS", ControlIconKind.Crosshair, new Vector2(-200f, -200f), 200f, b => b.weaponIndex = 0);
        PlaneButton(root.Transform, "PlaneRocket", "ROCKET", ControlIconKind.FireBall, new Vector2(-440f, -150f), 150f, b => b.weaponIndex = 1);
        PlaneButton(root.Transform, "Jump", "BRAKE", ControlIconKind.ArrowDown, new Vector2(-220f, -390f), 140f, b => b.isBrake = true);
        // Hidden through the single root, so one SetActive on the returned object shows or hides
        // every control.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// The configure callback runs once, while the button is built and not when it is pressed; it
    /// sets whether the button fires a weapon or brakes. The same input name goes to the on-screen
    /// button and the script, so both refer to one input.
    /// </summary>
    private static void PlaneButton(Transform parent, string inputName, string label, ControlIconKind icon, Vector2 centre, float size, Action<ShootingButtonScript> configure)
    {
        var button = HeroControlsBuilder.Action(parent, inputName, label, icon, centre, size, primary: false);
        button.GameObject.Name = "Plane " + label + " Button";
        var script = button.GameObject.AddComponent<ShootingButtonScript>();
        script.buttonName = inputName;
        configure(script);
    }

    /// <summary>The get-in-plane button and its glow, where the get-in-car button stands; shown inside a plane's trigger.</summary>
    private static (GameObject Button, GameObject Mask) GetInButton(Transform parent, FlyingController controller)
    {
        var button = HeroControlsBuilder.Special(parent, "GetInOut", "BOARD", ControlIconKind.Fly, Hud, AnchorPreset.BottomRight, new Vector2(-560f, -150f));
        button.GameObject.Name = "Get In Plane Button";
        button.GameObject.AddComponent<HudButtonAction>().Configure("GetInOut", controller.GetInPlane);
        button.GameObject.SetActive(false);
        // Placed by its centre, like the button it rings.
        var mask = HeroControlsBuilder.Place(parent, "Get In Plane Mask", AnchorPreset.BottomRight, new Vector2(-560f, -150f), new Vector2(132f, 132f));
        // Clear inside with only the outline drawn, and not a raycast target, so a press on the
        // ring's area still reaches the button at the same place.
        UiFactory.Image(mask, Color.Clear, Sprite.Circle.WithOutline(new Color(1f, 0.9f, 0.4f, 0.55f), 6f)).RaycastTarget = false;
        mask.GameObject.SetActive(false);
        return (button.GameObject, mask.GameObject);
    }
}
