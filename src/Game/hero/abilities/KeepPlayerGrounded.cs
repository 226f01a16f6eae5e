using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A hero running into people, enemies or traffic cars is not pushed up onto them and cannot jump meanwhile: while he
/// presses into one his height and rotation are frozen. The decision is taken once per physics step from every
/// contact that stays, so the ground contact cannot undo what a pedestrian contact just set.
/// </summary>
public sealed class KeepPlayerGrounded : Component, ICollisionStayHandler, ICollisionExitHandler
{
    public delegate void CollidingWithSomething(bool isColliding);

    [field: RunState]
    public static event CollidingWithSomething? CollidingWithSomethingEvent;

    public ZarnikController? heroController;
    public bool forcingToStayOnGround;
    public Rigidbody? heroRB;
    public RigidbodyConstraints defaultConstraints;

    private bool pushingThisStep;
    private bool contactThisStep;

    protected override void Start()
    {
        heroController ??= GetComponent<ZarnikController>();
        heroRB ??= GetComponent<Rigidbody>();
        if (heroRB is not null) defaultConstraints = heroRB.Constraints;
    }

    public static bool IsPushable(GameObject other) => other.CompareTag("NPC") || other.CompareTag("Enemy") || other.CompareTag("TrafficCar");

    protected override void FixedUpdate()
    {
        // Stay callbacks of the previous step are settled here, before this step's movement.
        if (contactThisStep)
        {
            forcingToStayOnGround = pushingThisStep;
            CollidingWithSomethingEvent?.Invoke(forcingToStayOnGround);
        }
        pushingThisStep = false;
        contactThisStep = false;
        if (heroRB is null) return;
        heroRB.Constraints = forcingToStayOnGround
            ? RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation
            : defaultConstraints;
    }

    public void OnCollisionStay(Collision collision)
    {
        contactThisStep = true;
        if (IsPushable(collision.GameObject) && FreezeAllowed()) pushingThisStep = true;
    }

    public void OnCollisionExit(Collision collision)
    {
        if (IsPushable(collision.GameObject)) forcingToStayOnGround = false;
        CollidingWithSomethingEvent?.Invoke(forcingToStayOnGround);
    }

    private bool FreezeAllowed() => heroController is { isGrounded: true, isClimbing: false, isRopeActive: false, isFlying: false } pc
        && (pc.actualInput.vertical > 0.5f || pc.actualInput.sprintInput);
}
