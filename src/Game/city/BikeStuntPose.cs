using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Shows the bike's stunt states on its body: the visible parts hang under <see cref="pivot"/>, which this tilts and
/// turns after the animator's current state (a wheelie on the rear wheel, a spin for the rider attack, a stoppie and
/// spin for the back-wheel attack, a slide for the drift, a lean into turns, a turn round). The body's physics pose is
/// left alone.
/// </summary>
public sealed class BikeStuntPose : Component
{
    public Animator? animator;
    public Transform? pivot;

    /// <summary>How quickly the body eases into a pose, per second.</summary>
    public float smoothing = 8f;

    private Quaternion current = Quaternion.Identity;
    private Vector3 lift;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (pivot is null || animator is null || !animator.IsInitialized) return;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        var t = state.NormalizedTime;
        var (wanted, up) = state.IsName(BikeStuntStates.Wheelie) ? (Rotations.Euler(-28f, 0f, 0f), new Vector3(0f, 0.3f, -0.2f))
            : state.IsName(BikeStuntStates.RiderAttack) ? (Rotations.Euler(-20f, Spin(t, 1.5f), 0f), new Vector3(0f, 0.6f * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f)), 0f))
            : state.IsName(BikeStuntStates.BackWheelAttack) ? (Rotations.Euler(22f, Spin(t, 1f), 0f), new Vector3(0f, 0.3f, 0.2f))
            : state.IsName(BikeStuntStates.Drift) ? (Rotations.Euler(0f, 40f + 8f * MathF.Sin(t * 12f), -12f), Vector3.Zero)
            : state.IsName(BikeStuntStates.TurnLeft) ? (Rotations.Euler(0f, 0f, 18f), Vector3.Zero)
            : state.IsName(BikeStuntStates.TurnRight) ? (Rotations.Euler(0f, 0f, -18f), Vector3.Zero)
            : state.IsName(BikeStuntStates.TurnBack) ? (Rotations.Euler(0f, 180f * Math.Clamp(t, 0f, 1f), 0f), Vector3.Zero)
            : (Quaternion.Identity, Vector3.Zero);
        var k = 1f - MathF.Exp(-smoothing * Time.DeltaTime);
        current = Quaternion.Slerp(current, wanted, k);
        lift = Vector3.Lerp(lift, up, k);
        pivot.LocalRotation = current;
        pivot.LocalPosition = lift;
    }

    /// <summary>Degrees of <paramref name="turns"/> whole turns spread over the state's first cycle.</summary>
    private static float Spin(float normalizedTime, float turns) => 360f * turns * Math.Clamp(normalizedTime, 0f, 1f);
}
