/*
 * Poses and draws a boss in code, without a model. Update reads the animator's state and progress,
 * advances the walk cycle, the fall and the hit flash, and then moves the hand bones. Draw uses
 * those same fields to add mesh commands to the list. Both go through Pose for the joint angles
 * and Body for the whole-body matrix, so the bones and the drawn fists agree. Part sizes and
 * positions are in unscaled units; Body multiplies them by Scale. Matrices are multiplied in the
 * order they apply, leftmost first.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Draws a boss from primitives, three times the hero's height: legs, armoured body, arms with glowing fists, a head
/// with glowing eyes and horns. The pose follows the animator's state: walking legs, punches, the crouch of the leap,
/// the throw, the beam's raised head, the lean of the charge, the stagger, and the fall once dead. Its hand bones
/// follow the fists, so the hand spells ride on them.
/// </summary>
public sealed class BossRig : Component, IDrawable
{
    public const float Scale = 3f;

    public Animator? animator;
    public BossLook look = BossLook.All[0];
    public Transform? leftHand;
    public Transform? rightHand;

    /// <summary>
    /// Phase of the stride in radians, fed to a sine for the arms and legs.
    /// </summary>
    private float cycle;
    /// <summary>
    /// Progress of the death fall from 0 to 1; nothing in this class lowers it again.
    /// </summary>
    private float fall;
    private float flash;
    private string state = string.Empty;
    private float t;
    private YVK.Health? health;
    /// <summary>
    /// Negative means no reading yet, so the first frame cannot be taken for a hit.
    /// </summary>
    private float lastHealth = -1f;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        health = GetComponent<YVK.Health>();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (animator is not null && animator.IsInitialized)
        {
            // During a cross-fade the pose is already the coming state's.
            var info = animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0) : animator.GetCurrentAnimatorStateInfo(0);
            state = StateName(info);
            // Keeps the fraction within the current loop: 2.3 becomes 0.3.
            t = info.NormalizedTime - MathF.Floor(info.NormalizedTime);
            // A finished state that does not loop holds its end pose. Without this, a progress of
            // 1.3 would become 0.3 and play the swing again.
            if (info.NormalizedTime >= 1f && !info.Loop) t = 1f;
        }
        // At 1.2 per second the fall takes about 0.83 s.
        if (state == BossModeEnemy.DeadState) fall = MathF.Min(1f, fall + dt * 1.2f);
        var walking = state is "Walk" or "RunAttack";
        // A stride is 2π of phase: about 1.26 s walking at 5 per second and 0.57 s charging at 11.
        // In other states the phase shrinks towards 0, which brings the arms to rest; the Max
        // keeps a frame longer than 1/6 s from turning it negative.
        cycle = walking ? cycle + dt * (state == "RunAttack" ? 11f : 5f) : cycle * MathF.Max(0f, 1f - dt * 6f);
        if (health is not null)
        {
            // Only a drop in health flashes; healing just updates the stored reading. The flash
            // then fades over 0.2 s.
            if (lastHealth >= 0f && health.currentHealth < lastHealth) flash = 1f;
            lastHealth = health.currentHealth;
        }
        flash = MathF.Max(0f, flash - dt * 5f);
        // Comes last so that the bones use this frame's state, progress and fall.
        PlaceHands();
    }

    private static string StateName(AnimatorStateInfo info)
    {
        foreach (var name in KnownStates)
            if (info.IsName(name)) return name;
        // A state missing from KnownStates is posed as idle.
        return "Idle";
    }

    /// <summary>The boss state the animator plays now, by name.</summary>
    public static string KnownStateOf(Animator animator) =>
        StateName(animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0) : animator.GetCurrentAnimatorStateInfo(0));

    /// <summary>
    /// Names must match both the animator's states and the cases in Pose. A state added to Pose
    /// alone would never be reached, since StateName returns only these or "Idle".
    /// </summary>
    private static readonly string[] KnownStates =
    [
        "Idle", "Walk", "Punch1", "Punch2", "Punch3", "JumpAttack", "FireAttack", "LaserAttack", "RunAttack",
        BossModeEnemy.ExplosionStagger, BossModeEnemy.FireStagger, BossModeEnemy.DeadState, "Attack1", "Attack2", "Attack3",
    ];

    // Arm swings (forward is negative) and body lean for the state playing.
    private (float left, float right, float lean, float crouch, float headUp) Pose()
    {
        // Rises from 0 to 1 at the middle of the state and returns to 0, so a swing multiplied by
        // it starts and ends at rest.
        var s = MathF.Sin(t * MathF.PI);
        // The leap crouches twice: t = 0.2 gives 0.32 before take-off, the middle gives 0, and t =
        // 0.9 gives 0.2 on landing. The fire attack pairs sine with cosine, so one arm is out
        // while the other is down. Idle, walking and the dead state fall to the last case, driven
        // by the stride phase.
        return state switch
        {
            "Punch1" or "Attack1" => (0.3f, -1.9f * s, -0.15f * s, 0f, 0f),
            "Punch2" => (-1.9f * s, 0.3f, -0.15f * s, 0f, 0f),
            "Punch3" => (-2.6f * s, -2.6f * s, -0.25f * s, 0.15f * s, 0f),
            "JumpAttack" => (-2.8f * s, -2.8f * s, 0f, t < 0.25f ? t * 1.6f : (t > 0.8f ? (1f - t) * 2f : 0f), 0f),
            "FireAttack" or "Attack2" => (-1.5f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f)), -1.5f * MathF.Abs(MathF.Cos(t * MathF.PI * 3f)), -0.1f, 0f, 0f),
            "LaserAttack" or "Attack3" => (0.4f, 0.4f, 0.1f, 0f, -0.35f * s),
            "RunAttack" => (0.9f, 0.9f, -0.45f, 0f, 0.2f),
            BossModeEnemy.ExplosionStagger or BossModeEnemy.FireStagger => (0.8f * s, 0.8f * s, 0.35f * s, 0.1f * s, -0.3f * s),
            _ => (MathF.Sin(cycle) * 0.5f, -MathF.Sin(cycle) * 0.5f, 0f, 0f, 0f),
        };
    }

    private Matrix4x4 Body()
    {
        var (_, _, lean, crouch, _) = Pose();
        var tip = Matrix4x4.CreateRotationX(-Smooth(fall) * MathF.PI * 0.5f);
        // The crouch comes before the scale, so 0.15 lowers the boss by 0.45. The tip comes last
        // and turns about the feet, laying the body on its back at a full fall.
        return Matrix4x4.CreateRotationX(lean) * Matrix4x4.CreateTranslation(0f, -crouch, 0f) * Matrix4x4.CreateScale(Scale) * tip;
    }

    /// <summary>
    /// Eases the fall in and out: 0.25 gives about 0.16, 0.5 gives 0.5, and the ends stay at 0 and
    /// 1.
    /// </summary>
    private static float Smooth(float x) => x * x * (3f - 2f * x);

    private void PlaceHands()
    {
        var (left, right, _, _, _) = Pose();
        var body = Body();
        var b = look.Bulk;
        // Body alone, without the world matrix, because this is a local position; it meets the
        // drawn fist when the bone's parent is this object's transform.
        if (leftHand is not null) leftHand.LocalPosition = Vector3.Transform(Fist(-0.42f * b, left), body);
        if (rightHand is not null) rightHand.LocalPosition = Vector3.Transform(Fist(0.42f * b, right), body);
    }

    // The fist at the end of an arm hung from the shoulder at x, swung by `swing`.
    private static Vector3 Fist(float x, float swing) => new(x, 1.4f - 0.72f * MathF.Cos(swing), -0.72f * MathF.Sin(swing));

    public void Draw(DrawList list)
    {
        var world = Body() * Transform.LocalToWorldMatrix;
        var (left, right, _, _, headUp) = Pose();
        var b = look.Bulk;
        // The flash mixes in at most 70% white, so the skin colour still shows through.
        var skin = flash > 0f ? Color.Lerp(look.Skin, Color.White, flash * 0.7f) : look.Skin;
        // The legs take opposite signs below, so one goes forward as the other goes back.
        var legSwing = state is "Walk" or "RunAttack" ? MathF.Sin(cycle) * 0.6f : 0f;
        Box(list, world, new Vector3(-0.16f * b, 0.42f, 0f), new Vector3(0.24f * b, 0.84f, 0.26f * b), look.Armour, legSwing);
        Box(list, world, new Vector3(0.16f * b, 0.42f, 0f), new Vector3(0.24f * b, 0.84f, 0.26f * b), look.Armour, -legSwing);
        Box(list, world, new Vector3(0f, 1.12f, 0f), new Vector3(0.7f * b, 0.62f, 0.4f * b), skin, 0f);
        Box(list, world, new Vector3(0f, 0.86f, 0f), new Vector3(0.74f * b, 0.12f, 0.44f * b), look.Armour, 0f);
        Box(list, world, new Vector3(0f, 1.3f, 0.16f * b), new Vector3(0.5f * b, 0.3f, 0.12f), look.Armour, 0f);
        Shape(list, PrimitiveShape.Sphere, world, new Vector3(-0.42f * b, 1.4f, 0f), new Vector3(0.26f * b), look.Armour);
        Shape(list, PrimitiveShape.Sphere, world, new Vector3(0.42f * b, 1.4f, 0f), new Vector3(0.26f * b), look.Armour);
        // Centre 1.05 plus half of 0.7 puts this box's hinge at 1.4, the shoulder height used in
        // Fist; change them together or the fists leave the arms.
        Box(list, world, new Vector3(-0.42f * b, 1.05f, 0f), new Vector3(0.17f * b, 0.7f, 0.17f * b), skin, left);
        Box(list, world, new Vector3(0.42f * b, 1.05f, 0f), new Vector3(0.17f * b, 0.7f, 0.17f * b), skin, right);
        Shape(list, PrimitiveShape.Sphere, world, Fist(-0.42f * b, left), new Vector3(0.2f * b), look.Glow);
        Shape(list, PrimitiveShape.Sphere, world, Fist(0.42f * b, right), new Vector3(0.2f * b), look.Glow);
        // Turns the head about its own base before lifting it to 1.6, so eyes and horns, placed
        // through this matrix, follow the raised head.
        var head = Matrix4x4.CreateRotationX(headUp) * Matrix4x4.CreateTranslation(0f, 1.6f, 0f) * world;
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(0f, 0.14f, 0f), new Vector3(0.36f, 0.36f, 0.34f), skin);
        var eye = state is "LaserAttack" or "Attack3" ? Color.Lerp(look.Glow, Color.White, 0.6f) : look.Glow;
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(-0.08f, 0.17f, 0.15f), new Vector3(0.07f, 0.05f, 0.05f), eye);
        Shape(list, PrimitiveShape.Sphere, head, new Vector3(0.08f, 0.17f, 0.15f), new Vector3(0.07f, 0.05f, 0.05f), eye);
        if (look.Horns)
        {
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.05f, 0.22f, 0.05f) * Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(-0.15f, 0.36f, 0f) * head, look.Glow));
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.05f, 0.22f, 0.05f) * Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(0.15f, 0.36f, 0f) * head, look.Glow));
        }
        // A dark disc underfoot keeps the giant on the ground in the view.
        if (fall < 1f)
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(1.6f * b * Scale * 0.5f, 0.02f, 1.6f * b * Scale * 0.5f) * Matrix4x4.CreateTranslation(Transform.Position + new Vector3(0f, 0.02f, 0f)), new Color(0f, 0f, 0f, 0.35f)));
    }

    private static void Box(DrawList list, Matrix4x4 at, Vector3 centre, Vector3 size, Color color, float swing)
    {
        // The hinge is the middle of the box's top face. The box is hung below the origin, swung
        // and then moved there, so limbs turn at the shoulder or hip and not about their centres.
        var hinge = new Vector3(centre.X, centre.Y + size.Y * 0.5f, centre.Z);
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, -size.Y * 0.5f, 0f) * Matrix4x4.CreateRotationX(swing) * Matrix4x4.CreateTranslation(hinge) * at;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, m, color));
    }

    private static void Shape(DrawList list, PrimitiveShape shape, Matrix4x4 at, Vector3 centre, Vector3 size, Color color) =>
        list.Meshes.Add(new MeshCommand(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * at, color));
}
