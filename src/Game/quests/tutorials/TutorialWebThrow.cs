using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The tutorial's fireball throw: the throw button turns the hero to what the camera's centre finds and plays the
/// "FireBall" state, whose <see cref="ThrowFireBallTutorial"/> throws from the left hand and then the right; the
/// right-hand ball reports the step 4 s later in real time.
/// </summary>
public sealed class TutorialWebThrow : Component
{
    public const string StateName = "FireBall";
    public const float ReportWait = 4f;

    public GameObject? projectile;
    public Transform? webPoint;
    public Transform? leftHand;
    public Camera? camera;
    public float maxDistance = 200f;
    public Rigidbody? rigidbody;
    public Animator? anim;
    public GameObject? webButton;
    public ParticleEmitter[] particles = [];
    public Vector3 point;

    /// <summary>What the last throw launched, right hand last (for the step's checks).</summary>
    public readonly List<GameObject> thrown = new();

    protected override void Awake()
    {
        rigidbody ??= GetComponent<Rigidbody>();
        anim ??= GetComponent<Animator>();
    }

    public void ThrowWEb()
    {
        foreach (var p in particles) if (p) p.Play();
        if ((camera ?? Camera.Main) is not { } cam) return;
        var ray = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        point = Physics.Raycast(ray, out var hit, maxDistance, ~(1 << HeroBuilder.PlayerLayer), QueryTriggerInteraction.Ignore) ? hit.Point : ray.GetPoint(maxDistance);
        var flat = ray.Direction with { Y = 0f };
        if (rigidbody is not null && flat.LengthSquared() > 1e-6f) rigidbody.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        webButton?.SetActive(false);
        anim?.CrossFade(StateName, 0.02f);
    }

    public void ThrowRopeHere(bool right)
    {
        var hand = right ? webPoint : leftHand;
        var from = hand?.Position ?? Transform.Position + Vector3.UnitY * 1.4f;
        // Without a template of its own the throw takes the shared fireball.
        var ball = projectile is not null ? Instantiate(projectile, from, hand?.Rotation ?? Transform.Rotation) : ObjectPoolerHandler.objectPooler?.GetObject("FireBall");
        if (ball is not null)
        {
            ball.Transform.Position = from;
            ball.SetActive(true);
            foreach (var p in particles) if (p) p.Stop();
            if (Vector3.DistanceSquared(point, from) > 1e-6f) ball.Transform.LookAt(point);
            if (ball.GetComponent<Rigidbody>() is { } body)
            {
                body.Position = ball.Transform.Position;
                body.AddForce(ball.Transform.Forward * (right ? 1000f : 2000f), ForceMode.Force);
            }
            if (ball.GetComponent<Collider>() is { } c && GetComponent<Collider>() is { } own) Physics.IgnoreCollision(c, own);
            thrown.Add(ball);
        }
        if (!right) return;
        Tweens.DelayedCall(ReportWait, () =>
        {
            if (this) TutorialController.Instance?.CurrentIndexCompleted();
        }, ignoreTimeScale: true);
    }
}
