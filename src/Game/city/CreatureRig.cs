/*
 * Turns an animation state into a pose and emits the creature as plain primitives, with no
 * skeleton or mesh asset. Update reads the animator, or the legacy clip when no initialised
 * animator exists, into state and t, and advances the running phases cycle and fall. Draw only
 * reads those fields and passes the world matrix to the method for the chosen kind, which builds
 * each part through Limb, Shape or a direct mesh command. Matrices multiply from left to right, so
 * the part's own scale comes first and its parent's placement last.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Draws a mission monster (a hunched, horned brute with long arms and glowing eyes) or a dragon (a long scaled body on
/// four legs with beating wings, a neck, a horned head and a tail) from primitives, posed by its animator's state, or
/// a mech or anti-aircraft gun posed by its legacy clip.
/// </summary>
public sealed class CreatureRig : Component, IDrawable
{
    /// <summary>
    /// A value with no case of its own in Draw is drawn as the gun, so a new kind needs a case
    /// there.
    /// </summary>
    public enum Kind { Monster, Dragon, Mech, AntiAircraft }

    public Kind kind;
    public Animator? animator;
    public LegacyAnimation? clips;
    public Color body = new(0.42f, 0.2f, 0.5f);
    public Color belly = new(0.75f, 0.6f, 0.45f);
    public Color glow = new(1f, 0.85f, 0.2f);

    /// <summary>
    /// Phase in radians for walking, wing beats and tail sway. It accumulates, so a change of rate
    /// alters the speed without a jump in the pose.
    /// </summary>
    private float cycle;
    /// <summary>
    /// Runs from 0 (upright) to 1 (down). Nothing lowers it, so a fallen creature stays down even
    /// if its state changes later.
    /// </summary>
    private float fall;
    /// <summary>
    /// Progress of the current animation: clamped to 0..1 from the animator, but taken as it comes
    /// from a legacy clip.
    /// </summary>
    private float t;
    private string state = "Idle";

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        clips ??= GetComponent<LegacyAnimation>();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (animator is not null && animator.IsInitialized)
        {
            // During a blend the incoming state is used, so the pose changes when the transition
            // starts, not when it ends.
            var info = animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0) : animator.GetCurrentAnimatorStateInfo(0);
            state = info.IsName("Walk") ? "Walk" : info.IsName("Attack") ? "Attack" : info.IsName("Dead") ? "Dead" : "Idle";
            // A looping state drops its whole loops, so 2.3 becomes 0.3. A single-shot state at
            // 1.4 is held at 1, where the attack sine is back to zero.
            t = Math.Clamp(info.NormalizedTime - (info.Loop ? MathF.Floor(info.NormalizedTime) : 0f), 0f, 1f);
        }
        else if (clips is not null)
        {
            // Clip names are kept as they are, which is why later tests accept "death" and "walk"
            // beside the animator's "Dead" and "Walk".
            state = clips.CurrentClip;
            t = clips.ClipTime;
        }
        // The fall takes about 0.83 s (1 / 1.2), however long the death animation is.
        if (state is "Dead" or "death") fall = MathF.Min(1f, fall + dt * 1.2f);
        // A full walk swing takes 2π / 6, about 1.05 s; a dragon that is not walking beats its
        // wings about every 2.5 s.
        cycle += dt * (state is "Walk" or "walk" ? 6f : kind == Kind.Dragon ? 2.5f : 1f);
    }

    public void Draw(DrawList list)
    {
        var world = Transform.LocalToWorldMatrix;
        switch (kind)
        {
            case Kind.Monster: Monster(list, world); break;
            case Kind.Dragon: Dragon(list, world); break;
            case Kind.Mech: Mech(list, world); break;
            default: Gun(list, world); break;
        }
    }

    /// <summary>
    /// Eases a value in 0..1 with no slope at either end: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// </summary>
    private static float Smooth(float x) => x * x * (3f - 2f * x);

    private void Monster(DrawList list, Matrix4x4 world)
    {
        // The turn comes before the world matrix, so the body tips about the object's origin,
        // ending a quarter turn over on its back.
        var at = Matrix4x4.CreateRotationX(-Smooth(fall) * MathF.PI * 0.5f) * world;
        var walk = state == "Walk" ? MathF.Sin(cycle) * 0.5f : 0f;
        // Both arms swing forward and up to 2.2 radians at t = 0.5 and are down again at t = 1.
        var slam = state == "Attack" ? -MathF.Sin(t * MathF.PI) * 2.2f : 0f;
        Limb(list, at, new Vector3(-0.45f, 1f, 0f), new Vector3(0.42f, 1f, 0.45f), body, walk);
        Limb(list, at, new Vector3(0.45f, 1f, 0f), new Vector3(0.42f, 1f, 0.45f), body, -walk);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 1.75f, 0f), new Vector3(1.7f, 1.5f, 1.3f), body);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 1.65f, 0.35f), new Vector3(1.1f, 1.1f, 0.7f), belly);
        // Each arm swings against the leg on its own side, at 60% of the stride, with the slam
        // added to both.
        Limb(list, at, new Vector3(-1f, 2.3f, 0.1f), new Vector3(0.36f, 1.5f, 0.36f), body, slam - walk * 0.6f);
        Limb(list, at, new Vector3(1f, 2.3f, 0.1f), new Vector3(0.36f, 1.5f, 0.36f), body, slam + walk * 0.6f);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 2.6f, 0.5f), new Vector3(0.9f, 0.8f, 0.9f), body);
        Shape(list, PrimitiveShape.Cube, at, new Vector3(0f, 2.35f, 0.9f), new Vector3(0.6f, 0.12f, 0.2f), new Color(0.95f, 0.95f, 0.85f));
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(-0.2f, 2.75f, 0.9f), new Vector3(0.16f, 0.12f, 0.1f), glow);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0.2f, 2.75f, 0.9f), new Vector3(0.16f, 0.12f, 0.1f), glow);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.12f, 0.6f, 0.12f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(-0.45f, 3.1f, 0.4f) * at, belly));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.12f, 0.6f, 0.12f) * Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateTranslation(0.45f, 3.1f, 0.4f) * at, belly));
    }

    private void Dragon(DrawList list, Matrix4x4 world)
    {
        var lie = Smooth(fall);
        var at = Matrix4x4.CreateTranslation(0f, -lie * 1.6f, 0f) * world;
        // The beat fades out as the body sinks, leaving the wings at their fixed spread.
        var flap = (1f - lie) * MathF.Sin(cycle) * 0.6f;
        var strike = state == "Attack" ? MathF.Sin(t * MathF.PI) : 0f;
        for (var i = 0; i < 4; i++)
        {
            // Parity picks the side and the first two indices the front pair: 0 and 1 are front, 2
            // and 3 rear.
            var x = i % 2 == 0 ? -0.9f : 0.9f;
            var z = i < 2 ? 1.4f : -1.4f;
            // The leg shortens from 1.6 to 0.64 as the body drops, so it looks folded.
            Limb(list, at, new Vector3(x, 1.1f, z), new Vector3(0.45f, 1.6f * (1f - lie * 0.6f), 0.45f), body, 0f);
        }
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 2.4f, 0f), new Vector3(2.4f, 2f, 5f), body);
        Shape(list, PrimitiveShape.Sphere, at, new Vector3(0f, 2.1f, 0.2f), new Vector3(1.8f, 1.5f, 4f), belly);
        // The neck rises forward and lunges on the attack; the head sits at its end.
        var neck = Matrix4x4.CreateRotationX(-0.7f + strike * 0.6f) * Matrix4x4.CreateTranslation(0f, 3f, 2.2f) * at;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.7f, 3f, 0.7f) * Matrix4x4.CreateTranslation(0f, 1.5f, 0f) * neck, body));
        // The head's pitch is the exact opposite of the neck's, so it stays level through the
        // lunge. Change both angles together.
        var head = Matrix4x4.CreateRotationX(0.7f - strike * 0.6f) * Matrix4x4.CreateTranslation(0f, 3f, 0f) * neck;
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(0f, 0f, 0.4f), new Vector3(1.1f, 0.9f, 1.7f), body);
        Shape(list, PrimitiveShape.Cube, head, new Vector3(0f, -0.35f - strike * 0.2f, 0.8f), new Vector3(0.7f, 0.2f, 1.1f), belly);
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(-0.35f, 0.25f, 0.9f), new Vector3(0.2f, 0.15f, 0.15f), glow);
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(0.35f, 0.25f, 0.9f), new Vector3(0.2f, 0.15f, 0.15f), glow);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.15f, 0.9f, 0.15f) * Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(-0.3f, 0.6f, -0.2f) * head, glow));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.15f, 0.9f, 0.15f) * Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0.3f, 0.6f, -0.2f) * head, glow));
        for (var side = -1; side <= 1; side += 2)
        {
            // Multiplying by side mirrors the angle, so both wing tips rise and fall together,
            // between -0.25 and 0.95 radians.
            var wing = Matrix4x4.CreateRotationZ(side * (0.35f + flap)) * Matrix4x4.CreateTranslation(side * 1f, 3.2f, 0.4f) * at;
            // Shifting the panel by half its 5 unit span puts its inner edge on the hinge.
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(5f, 0.1f, 3f) * Matrix4x4.CreateTranslation(side * 2.5f, 0f, 0f) * wing, body with { R = body.R * 0.7f, G = body.G * 0.7f, B = body.B * 0.7f }));
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(5.2f, 0.18f, 0.25f) * Matrix4x4.CreateTranslation(side * 2.6f, 0.05f, 1.4f) * wing, belly));
        }
        var sway = MathF.Sin(cycle * 0.7f) * 0.25f;
        for (var i = 0; i < 4; i++)
        {
            var s = 1f - i * 0.2f;
            // Sway grows with the index: the first segment stays put while the last moves up to
            // 0.75 sideways at 40% size.
            Shape(list, PrimitiveShape.Sphere, at, new Vector3(sway * i, 2.2f - i * 0.25f, -2.8f - i * 1.1f), new Vector3(1f * s, 0.9f * s, 1.6f * s), body);
        }
    }

    private void Mech(DrawList list, Matrix4x4 world)
    {
        // Topples sideways by up to 0.9 radians while sinking 1.5 units.
        var at = Matrix4x4.CreateRotationZ(Smooth(fall) * 0.9f) * Matrix4x4.CreateTranslation(0f, -Smooth(fall) * 1.5f, 0f) * world;
        var walk = state == "walk" ? MathF.Sin(cycle) * 0.45f : 0f;
        var steel = body;
        Limb(list, at, new Vector3(-0.9f, 2.4f, 0f), new Vector3(0.6f, 2.4f, 0.7f), steel, walk);
        Limb(list, at, new Vector3(0.9f, 2.4f, 0f), new Vector3(0.6f, 2.4f, 0.7f), steel, -walk);
        Shape(list, PrimitiveShape.Cube, at, new Vector3(0f, 3.6f, 0f), new Vector3(2.8f, 1.8f, 2.2f), steel);
        Shape(list, PrimitiveShape.Cube, at, new Vector3(0f, 3.8f, 1.15f), new Vector3(1.4f, 0.6f, 0.1f), glow);
        // The absolute sine makes repeated backward kicks of up to 0.3 units, one for about every
        // 0.26 of t.
        var recoil = state is "shootCanon" or "shootRocket" ? MathF.Abs(MathF.Sin(t * 12f)) * 0.3f : 0f;
        for (var side = -1; side <= 1; side += 2)
        {
            Shape(list, PrimitiveShape.Cube, at, new Vector3(side * 1.8f, 3.6f, 0.3f - recoil), new Vector3(0.6f, 0.6f, 2.4f), belly);
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.25f, 1.2f, 0.25f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * 1.8f, 3.6f, 2f - recoil) * at, new Color(0.1f, 0.1f, 0.12f)));
        }
    }

    private void Gun(DrawList list, Matrix4x4 world)
    {
        // The base stays level; the turret and barrels follow the object's aim.
        var p = Transform.Position;
        // Built from the position alone, so the object's rotation cannot tilt the base.
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(3f, 0.8f, 3f) * Matrix4x4.CreateTranslation(p + new Vector3(0f, 0.4f, 0f)), belly));
        var yaw = Rotations.ToEuler(Transform.Rotation).Y * Mathf.Deg2Rad;
        var turret = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p + new Vector3(0f, 1.3f, 0f));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(2f, 1.1f, 2f) * turret, body));
        // Barrels take the full rotation, pitch included, whereas the turret above takes only the
        // yaw.
        var barrels = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(p + new Vector3(0f, 1.6f, 0f));
        for (var side = -1; side <= 1; side += 2)
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.22f, 3f, 0.22f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * 0.45f, 0f, 1.8f) * barrels, new Color(0.12f, 0.12f, 0.13f)));
    }

    // A limb hung from its top, swung about X (forward is negative).
    private static void Limb(DrawList list, Matrix4x4 at, Vector3 top, Vector3 size, Color color, float swing)
    {
        // Lowering by half the height puts the top at the origin before the swing. In another
        // order the limb would turn about its middle.
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, -size.Y * 0.5f, 0f) * Matrix4x4.CreateRotationX(swing) * Matrix4x4.CreateTranslation(top) * at;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, m, color));
    }

    /// <summary>
    /// Scaling comes before the move, so the size does not stretch the offset to the centre.
    /// </summary>
    private static void Shape(DrawList list, PrimitiveShape shape, Matrix4x4 at, Vector3 centre, Vector3 size, Color color) =>
        list.Meshes.Add(new MeshCommand(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * at, color));
}
