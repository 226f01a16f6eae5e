using Zarnik.Engine;

namespace YVK;

/// <summary>The glider prop of a vehicle: its wings rise while the vehicle's motor runs faster than
/// <see cref="RiseSpeed"/> and fold when it slows.</summary>
public sealed class Paraglider : Component
{
    public const string RiseParam = "Rise";
    public const float RiseSpeed = 5f;

    public Animator? paraglider;
    private CarMotor? motor;

    protected override void Awake() => motor = GetComponent<CarMotor>();

    protected override void Update()
    {
        if (paraglider is null || motor is null) return;
        paraglider.SetBool(RiseParam, motor.velocity > RiseSpeed);
    }

    /// <summary>The wings' two states: folded, and risen while "Rise" holds.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Paraglider");
        c.AddBool(RiseParam);
        var m = c.AddLayer("Base Layer").StateMachine;
        var folded = m.AddState(ParagliderWings.FoldedState, 1f);
        folded.Loop = true;
        m.DefaultState = folded;
        var risen = m.AddState(ParagliderWings.RisenState, 1f);
        risen.Loop = true;
        folded.AddTransition(risen).AddCondition(AnimatorConditionMode.If, 0f, RiseParam).Duration = 0.2f;
        risen.AddTransition(folded).AddCondition(AnimatorConditionMode.IfNot, 0f, RiseParam).Duration = 0.2f;
        return c;
    }
}

/// <summary>Poses the glider's wings from its animator's state: swept in along the body when folded, spread out and
/// tilted up when risen.</summary>
public sealed class ParagliderWings : Component
{
    public const string FoldedState = "Folded";
    public const string RisenState = "Risen";

    public Animator? animator;
    public Transform? left;
    public Transform? right;

    /// <summary>0 folded, 1 risen.</summary>
    public float Spread { get; private set; }

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator is null) return;
        var risen = animator.GetCurrentAnimatorStateInfo(0).Name == RisenState;
        Spread = Mathf.MoveTowards(Spread, risen ? 1f : 0f, 2.5f * Time.DeltaTime);
        Pose(left, -1f);
        Pose(right, 1f);
    }

    private void Pose(Transform? wing, float side)
    {
        if (wing is null) return;
        wing.LocalPosition = new System.Numerics.Vector3(side * (0.7f + 1.1f * Spread), 0.95f + 0.2f * Spread, -0.3f);
        wing.LocalRotation = Rotations.Euler(0f, 0f, side * 12f * Spread);
        wing.LocalScale = new System.Numerics.Vector3(0.35f + 0.65f * Spread, 1f, 1f);
    }
}
