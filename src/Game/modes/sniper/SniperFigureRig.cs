/*
 * Poses and draws a figure without a skeleton, using three running numbers. Update reads the
 * animator and advances fall, cycle and rotor; Draw only reads them and adds mesh commands,
 * choosing the shape by kind. The state name "Dead" and the parameter "moveAmount" must exist
 * under those names in the animator controller. Matrices are composed with the local step on the
 * left and the world matrix last, so the order of the factors matters in each product here.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Draws a sniper-scene figure from primitives: a person (legs swinging while its animator walks, tipping over once
/// it has entered "Dead"), a helicopter with a turning rotor, or a car's driver (the car is its figure's parts).
/// </summary>
public sealed class SniperFigureRig : Component, IDrawable
{
    public string kind = "guard";
    public Animator? animator;
    public Color clothes = new(0.2f, 0.2f, 0.22f);
    /// <summary>
    /// Also colours the helicopter's skids.
    /// </summary>
    public Color trousers = new(0.16f, 0.17f, 0.2f);
    public Color skin = new(0.86f, 0.68f, 0.55f);
    /// <summary>
    /// Colours the headgear, the courier's pack or the helicopter's fin, depending on kind; other
    /// kinds do not draw it.
    /// </summary>
    public Color accent = new(0.75f, 0.12f, 0.1f);

    /// <summary>
    /// Progress of the death from 0 (standing) to 1 (down). Nothing here lowers it, so a figure
    /// that has started to fall does not get up.
    /// </summary>
    private float fall;
    /// <summary>
    /// Phase of the walk in radians; its sine swings the limbs.
    /// </summary>
    private float cycle;
    private float rotor;

    /// <summary>
    /// Can test against exactly 1 because Update clamps fall there.
    /// </summary>
    public bool IsDown => fall >= 1f;

    /// <summary>
    /// Fills in the animator only if the builder has not already set one.
    /// </summary>
    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var dead = animator && animator!.GetCurrentAnimatorStateInfo(0).IsName("Dead");
        // At 1.6 per second the fall takes 0.625 seconds.
        if (dead) fall = MathF.Min(1f, fall + dt * 1.6f);
        // Without an animator the figure counts as alive and standing still.
        var walking = !dead && animator && animator!.GetFloat("moveAmount") > 0.5f;
        // Walking adds 7 radians a second, about 0.9 seconds for a full stride. Standing shrinks
        // the phase toward 0, where the limbs hang straight; the floor of 0 keeps a frame longer
        // than 1/6 second from flipping its sign.
        cycle = walking ? cycle + dt * 7f : cycle * MathF.Max(0f, 1f - dt * 6f);
        // A shot-down helicopter's rotor winds down.
        rotor += dt * (dead ? 25f * MathF.Max(0f, 1f - fall) : 25f);
    }

    public void Draw(DrawList list)
    {
        var world = Transform.LocalToWorldMatrix;
        switch (kind)
        {
            case "helicopter":
                Helicopter(list, world);
                return;
            case "car":
                // The car itself is loose parts that come apart at its death; the driver is gone with it.
                if (fall <= 0f) Person(list, Matrix4x4.CreateTranslation(0f, 0.35f, 0.2f) * world, 0.62f);
                return;
            default:
                // Falls backwards about the feet, away from the way it faces.
                var tip = Matrix4x4.CreateRotationX(-Easing(fall) * MathF.PI * 0.5f);
                // The tip is applied before the world matrix, so it turns about the figure's own
                // origin at the feet. Halfway through the fall the easing gives 0.5, a tilt of 45
                // degrees.
                Person(list, tip * world, 1f);
                return;
        }
    }

    /// <summary>
    /// Smoothstep: maps 0 to 0 and 1 to 1 with no speed at either end, so the fall starts and
    /// settles softly.
    /// </summary>
    private static float Easing(float t) => t * t * (3f - 2f * t);

    private void Person(DrawList list, Matrix4x4 at, float scale)
    {
        var bulk = kind == "armoured" ? 1.18f : 1f;
        // Peaks at 0.5 radians, about 29 degrees. The legs take opposite signs, and each arm
        // swings against the leg on its own side.
        var swing = MathF.Sin(cycle) * 0.5f;
        Box(list, at, new Vector3(-0.11f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.18f) * scale, trousers, swing);
        Box(list, at, new Vector3(0.11f, 0.45f, 0f), new Vector3(0.16f, 0.9f, 0.18f) * scale, trousers, -swing);
        Box(list, at, new Vector3(0f, 1.2f, 0f), new Vector3(0.46f * bulk, 0.62f, 0.26f * bulk) * scale, clothes, 0f);
        Box(list, at, new Vector3(-0.3f * bulk, 1.17f, 0f), new Vector3(0.13f, 0.6f, 0.14f) * scale, clothes, -swing * 0.8f);
        Box(list, at, new Vector3(0.3f * bulk, 1.17f, 0f), new Vector3(0.13f, 0.6f, 0.14f) * scale, clothes, swing * 0.8f);
        var head = kind == "zombie" || kind == "walker" ? new Color(0.52f, 0.66f, 0.42f) : skin;
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 1.68f, 0f), new Vector3(0.27f, 0.3f, 0.27f) * scale, head);
        // Kinds without a case, such as civilians, hostages and walkers, go bareheaded.
        switch (kind)
        {
            case "armoured":
            case "soldier":
                Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 1.75f, 0f), new Vector3(0.3f, 0.2f, 0.3f) * scale, accent);
                break;
            case "guard":
            case "gunman":
            case "captor":
                Box(list, at, new Vector3(0f, 1.76f, 0f), new Vector3(0.29f, 0.07f, 0.29f) * scale, accent, 0f);
                break;
            case "courier":
                Box(list, at, new Vector3(0f, 1.2f, -0.2f), new Vector3(0.36f, 0.4f, 0.16f) * scale, accent, 0f);
                break;
        }
        // Armed figures hold a rifle across the chest.
        if (kind is "guard" or "gunman" or "soldier" or "armoured" or "captor")
            Box(list, at, new Vector3(0.05f, 1.18f, 0.2f), new Vector3(0.08f, 0.08f, 0.8f) * scale, new Color(0.08f, 0.08f, 0.09f), 0f);
    }

    private void Helicopter(DrawList list, Matrix4x4 at)
    {
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 0f, 0.6f), new Vector3(2.6f, 2.2f, 4.2f), clothes);
        Box(list, at, new Vector3(0f, 0.3f, -3.2f), new Vector3(0.4f, 0.45f, 4f), clothes, 0f);
        Box(list, at, new Vector3(0f, 0.8f, -5f), new Vector3(0.15f, 1.3f, 0.7f), accent, 0f);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 0.2f, 2.2f), new Vector3(1.6f, 1.1f, 1.2f), new Color(0.55f, 0.75f, 0.9f));
        Box(list, at, new Vector3(-0.9f, -1.25f, 0.5f), new Vector3(0.12f, 0.12f, 3.2f), trousers, 0f);
        Box(list, at, new Vector3(0.9f, -1.25f, 0.5f), new Vector3(0.12f, 0.12f, 3.2f), trousers, 0f);
        // In the blade matrices the spin stands between scale and translation, so the blades turn
        // about their own hub at height 1.25; after the translation they would circle the
        // helicopter's origin.
        var spin = Matrix4x4.CreateRotationY(rotor);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(9f, 0.06f, 0.35f) * spin * Matrix4x4.CreateTranslation(0f, 1.25f, 0.4f) * at, new Color(0.12f, 0.12f, 0.12f)));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(0.35f, 0.06f, 9f) * spin * Matrix4x4.CreateTranslation(0f, 1.25f, 0.4f) * at, new Color(0.12f, 0.12f, 0.12f)));
    }

    // A box hung from its top, turned about X by `swing` (a limb).
    private static void Box(DrawList list, Matrix4x4 at, Vector3 centre, Vector3 size, Color color, float swing)
    {
        // A leg centred at 0.45 and 0.9 tall gets its hinge at 0.9, the hip. The box is first
        // lowered by half its height so that its top lies on the turning axis, then turned, then
        // moved to the hinge; with no swing it ends at the given centre.
        var hinge = new Vector3(centre.X, centre.Y + size.Y * 0.5f, centre.Z);
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, -size.Y * 0.5f, 0f) * Matrix4x4.CreateRotationX(swing) * Matrix4x4.CreateTranslation(hinge) * at;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, m, color));
    }

    private static void Shape(DrawList list, PrimitiveShape shape, Matrix4x4 at, Vector3 centre, Vector3 size, Color color) =>
        list.Meshes.Add(new MeshCommand(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * at, color));
}
