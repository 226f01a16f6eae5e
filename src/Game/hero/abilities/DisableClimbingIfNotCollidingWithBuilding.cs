using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Cancels a rope flight that keeps rubbing against things other than buildings (a car, a lamp post): every physics
/// step of such contact in flight counts, over separate contacts and flights, and past
/// <see cref="timeBeforeCancelingRope"/> the flight in progress is cancelled and the count starts again.
/// </summary>
public sealed class DisableClimbingIfNotCollidingWithBuilding : Component, ICollisionStayHandler
{
    public RopeClimbingAbility? ropeClimbingAbility;
    public float timeBeforeCancelingRope = 3f;
    public float elapsedCancelingTime;

    private double countedStep = double.NaN;

    protected override void Awake() => ropeClimbingAbility ??= GetComponent<RopeClimbingAbility>();

    public void OnCollisionStay(Collision collision)
    {
        if (ropeClimbingAbility is not { ropeIsActive: true, ropeState: RopeClimbingAbility.RopeShootState.Flying } rope) return;
        if (collision.GameObject.CompareTag(RopeClimbingAbility.BuildingsTag)) return;
        // One count per physics step however many things he touches.
        var step = World.Require().Clock.GameTime;
        if (step == countedStep) return;
        countedStep = step;
        elapsedCancelingTime += Time.FixedDeltaTime;
        if (elapsedCancelingTime <= timeBeforeCancelingRope) return;
        rope.CancelRopeFly();
        elapsedCancelingTime = 0f;
    }
}
