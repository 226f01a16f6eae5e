using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older web throw: on the "Web" button, standing on the ground with the rope idle and not climbing, the hero
/// turns to what the camera's centre finds within 40 m and throws a web there; the throw's animation event creates the
/// web, and 0.4 s later he is free again.
/// </summary>
public sealed class WebThrow : Component
{
    public Transform? webThrowPoint;
    public Rigidbody? rigidbody;
    public float maxDistance = 40f;
    public Camera? camera;
    public GameObject? webTemplate;
    public ThirdPersonInput? TP_Input;
    public ThirdPersonMotor? motor;
    public bool isActive;
    public Animator? anim;
    public RopeManager? manager;
    public Climbing? climbing;
    public Vector3 point;

    protected override void Awake()
    {
        rigidbody ??= GetComponent<Rigidbody>();
        anim ??= GetComponent<Animator>();
        TP_Input ??= GetComponent<ThirdPersonInput>();
        motor ??= GetComponent<ThirdPersonMotor>();
        manager ??= GetComponent<RopeManager>();
        climbing ??= GetComponent<Climbing>();
    }

    protected override void Update()
    {
        if (InputHandler.GetButtonDown("Web")) Throw();
    }

    /// <summary>A throw along the camera's centre, on the ground, off the wall and with no rope out.</summary>
    public void Throw()
    {
        if (manager is { ropeState: not RopeManager.RopeShootState.Default } || motor is { isGrounded: false } || climbing is { isClimbing: true }) return;
        if ((camera ?? Camera.Main) is not { } cam) return;
        var ray = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        // Any layer but the thrower's own: from behind him, the centre ray would find his back first.
        var at = Physics.Raycast(ray, out var hit, maxDistance, ~(1 << GameObject.Layer)) ? hit.Point : ray.GetPoint(maxDistance);
        var flat = ray.Direction with { Y = 0f };
        if (rigidbody is not null && flat.LengthSquared() > 1e-6f) rigidbody.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
        ShootWeb(at);
    }

    public void ShootWeb(Vector3 at)
    {
        point = at;
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, false);
        if (rigidbody is not null) rigidbody.Velocity = Vector3.Zero;
        anim?.SetTrigger("ThrowRopeHere");
        isActive = true;
        motor?.StartCustomAction("WebTrigger");
    }

    /// <summary>The throw's animation event: the web leaves the hand toward the point.</summary>
    public void ThrowRopeHere()
    {
        if (webTemplate is not null)
        {
            var from = webThrowPoint?.Position ?? Transform.Position + Vector3.UnitY * 1.4f;
            var d = point - from;
            var web = Instantiate(webTemplate, from, d.LengthSquared() > 1e-6f ? Rotations.LookRotation(Vector3.Normalize(d)) : Transform.Rotation);
            // Let go from the hand, it never sticks to the thrower himself.
            if (web.GetComponent<Collider>() is { } webCollider && GetComponent<Collider>() is { } own) Physics.IgnoreCollision(webCollider, own);
            web.SetActive(true);
        }
        Tweens.DelayedCall(0.4f, () =>
        {
            if (this) CustomActionFinish();
        });
    }

    public void CustomActionFinish()
    {
        motor?.FinishCustomAction();
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, true);
        isActive = false;
    }
}
