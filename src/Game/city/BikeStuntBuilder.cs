/*
 * Assembles the stunt equipment on a finished bike in one call to Build, which returns the
 * BikeStuntAnimation that drives it. The visible parts go under a pivot first; then come the
 * animator, the switched objects, the contact trigger and the input, each wired to the stunts
 * component. Cameras, sound, glows and damage boxes are all made through Hidden, so they start
 * inactive and wait for BikeStuntAnimation to show them. Run it once per bike, after the body
 * parts exist, since parts added later are not moved under the pivot.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Fits the hero's bike with its stunts: the stunt animator and <see cref="BikeStuntAnimation"/>, the body parts moved
/// under a pivot the stunt poses turn, the two attack cameras, glowing dust, fire and light, the drift trails, the
/// rider and back-wheel damage colliders, the building-contact trigger with its warning, and the stunt buttons on the
/// bike HUD.
/// </summary>
public static class BikeStuntBuilder
{
    private static readonly Color Dust = new(0.85f, 0.78f, 0.6f);
    private static readonly Color Flame = new(1f, 0.5f, 0.1f);
    private static readonly Color Light = new(0.6f, 0.95f, 1f);
    private static readonly Color Trail = new(0.75f, 0.35f, 1f);
    private static readonly Color Tint = new(1f, 0.55f, 0.2f);

    public static BikeStuntAnimation Build(GameObject bike, Transform? bikeHud, Transform? warningParent)
    {
        var pivot = new GameObject("Stunt Pivot", bike.Transform);
        // Copied to a list because SetParent changes Children during the loop. This has to run
        // before the glows are made: they also carry a ShapeRenderer and would be moved under the
        // pivot, away from the bike itself.
        foreach (var part in bike.Transform.Children.ToList())
            if (part != pivot.Transform && part.GameObject.GetComponent<ShapeRenderer>() is not null) part.SetParent(pivot.Transform, false);

        // Added before BikeStuntAnimation, whose Awake looks for an Animator on the same object.
        var animator = bike.AddComponent<Animator>();
        animator.Controller = BikeStuntStates.Controller();
        var stunts = bike.AddComponent<BikeStuntAnimation>();
        stunts.BikeAnimator = animator;
        var pose = bike.AddComponent<BikeStuntPose>();
        pose.animator = animator;
        pose.pivot = pivot.Transform;

        // Positions are in the bike's space: this camera stands to the left and a little ahead,
        // the second to the right and well behind.
        stunts.AttackCamera = AttackCamera(bike, "Attack Camera", new Vector3(-4.5f, 1.6f, 1.5f));
        stunts.AttackCamera2 = AttackCamera(bike, "Attack Camera 2", new Vector3(2.5f, 2.2f, -5.5f));
        var sound = Hidden(bike, "Wheeling Sound", Vector3.Zero);
        var audio = sound.AddComponent<AudioSource>();
        audio.Clip = GameSounds.Shared.Get(GameSounds.EngineLoop);
        audio.Loop = true;
        // The object starts inactive, so the loop is heard when a move switches it on and stops
        // when it is switched off.
        audio.PlayOnAwake = true;
        stunts.WheelingSound = sound;
        stunts.DustParticles = Glow(bike, "Dust Particles", Dust, new Vector3(0f, 0.2f, -1.1f), new Vector3(1.4f, 0.5f, 1.4f));
        stunts.FireParticles = Glow(bike, "Fire Particles", Flame, new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 0.25f, 2.6f));
        stunts.BackWheelParticles = Glow(bike, "Back Wheel Particles", Flame, new Vector3(0f, 0.35f, -0.9f), new Vector3(0.9f, 0.9f, 0.9f));
        stunts.LightParticles = Glow(bike, "Light Particles", Light, new Vector3(0f, 0.95f, 0.9f), new Vector3(0.5f, 0.5f, 0.5f));
        // A mirrored pair, 0.45 to either side. Each is 2.4 long and centred 1.8 behind the bike's
        // origin, so it reaches from 0.6 to 3 behind.
        stunts.Particles = [Glow(bike, "Drift Trail L", Trail, new Vector3(-0.45f, 0.1f, -1.8f), new Vector3(0.2f, 0.06f, 2.4f)),
            Glow(bike, "Drift Trail R", Trail, new Vector3(0.45f, 0.1f, -1.8f), new Vector3(0.2f, 0.06f, 2.4f))];
        // Reaches 2.5 from the bike's origin to each side, to the front and to the back, so the
        // rider attack hits all round.
        stunts.TrickyCollider = DamageCollider(bike, "Tricky Collider", Vector3.Zero, new Vector3(5f, 2f, 5f));
        // Covers only the rear: centred at -1.2 and 2.5 long, it runs from -2.45 to 0.05 along the
        // bike. The drift attack uses it too.
        stunts.BackWheelCollider = DamageCollider(bike, "Back Wheel Collider", new Vector3(0f, 0f, -1.2f), new Vector3(3f, 2f, 2.5f));

        // Unlike the damage boxes this one stays active, as contact with buildings must be noticed
        // during plain riding too.
        var attackTrigger = new GameObject("Attack Trigger", bike.Transform);
        var box = attackTrigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f, 1.2f, 2.8f);
        // With a height of 1.2 the box spans 0.1 to 1.3, which keeps its underside just above the
        // bike's origin.
        box.Center = new Vector3(0f, 0.7f, 0f);
        var attacks = attackTrigger.AddComponent<AttacksOfHoverBike>();
        attacks.bks = stunts;
        // Without a parent no panel is made; contact still cancels the moves, only the warning is
        // missing.
        if (warningParent is not null) attacks.WarningPanel = Warning(warningParent);

        var input = bike.AddComponent<BikeStuntInput>();
        input.stunts = stunts;
        input.attacks = attacks;
        if (bikeHud is not null) Buttons(bikeHud);
        return stunts;
    }

    private static GameObject AttackCamera(GameObject bike, string name, Vector3 at)
    {
        var cam = Hidden(bike, name, at);
        var view = cam.AddComponent<VirtualCamera>();
        // Over the riding cameras while a move shows it.
        view.Priority = 60;
        view.LookAt = bike.Transform;
        return cam;
    }

    private static GameObject Hidden(GameObject bike, string name, Vector3 at)
    {
        var go = new GameObject(name, bike.Transform);
        go.Transform.LocalPosition = at;
        // Inactive before the callers add their components, so a camera, sound or damage box
        // cannot take effect while the bike is being built.
        go.SetActive(false);
        return go;
    }

    private static GameObject Glow(GameObject bike, string name, Color colour, Vector3 at, Vector3 size)
    {
        var go = Hidden(bike, name, at);
        // The shape follows from the name: one containing "Trail" gives a cube, any other a
        // sphere, so renaming a glow can change its look.
        ShapeRenderer.Add(go, name.Contains("Trail") ? PrimitiveShape.Cube : PrimitiveShape.Sphere, colour.WithAlpha(0.8f), size).Unlit = true;
        return go;
    }

    private static GameObject DamageCollider(GameObject bike, string name, Vector3 at, Vector3 size)
    {
        var go = Hidden(bike, name, at);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        // Raised by half its height so that the box stands on the object's origin: a height of 2
        // puts the centre at 1 and the span at 0 to 2.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        // Keeps the component's default damage of 150, so both boxes hit equally hard.
        go.AddComponent<BikeAttackHit>();
        return go;
    }

    private static GameObject Warning(Transform parent)
    {
        var panel = UiFactory.Rect(parent, "Bike Building Warning", AnchorPreset.TopCenter, new Vector2(0f, GamePlayScene.BelowBanner + 300f), new Vector2(760f, 90f));
        UiFactory.Image(panel, new Color(0.05f, 0.07f, 0.12f, 0.9f), Sprite.Rounded(24f).WithOutline(Tint, 4f));
        UiFactory.Label(panel, "TOO CLOSE TO A BUILDING", 38f, Tint);
        // Stays hidden until AttacksOfHoverBike shows it for a stunt pressed against a wall, and
        // is hidden again when the contact ends.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The stunt buttons above the bike's gas button.</summary>
    private static void Buttons(Transform hud)
    {
        (string Name, string Label, ControlIconKind Icon, Vector2 At)[] buttons =
        [
            (BikeStuntInput.WheelieButton, "WHEELIE", ControlIconKind.Up, new Vector2(-130f, -420f)),
            (BikeStuntInput.RiderAttackButton, "RIDER", ControlIconKind.Tornado, new Vector2(-250f, -470f)),
            (BikeStuntInput.BackWheelButton, "BACK WHEEL", ControlIconKind.Smash, new Vector2(-370f, -400f)),
            (BikeStuntInput.DriftButton, "DRIFT", ControlIconKind.Dash, new Vector2(-560f, -330f)),
        ];
        // The names are BikeStuntInput's own constants, which ties each button to the input
        // component; a new stunt needs an entry there as well as here.
        foreach (var b in buttons) HeroControlsBuilder.Special(hud, b.Name, b.Label, b.Icon, Tint, AnchorPreset.BottomRight, b.At);
    }
}
