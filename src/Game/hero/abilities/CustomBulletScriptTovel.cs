using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A ray-cast bullet: at its start the camera's ray settles what it hits (a "TakeDamage" message, a pedestrian
/// killed, an optional impact), then the visual flies there, speeding up, and is gone on arrival.
/// </summary>
// Waits for the projectile templates of the mission enemies.
public sealed class CustomBulletScriptTovel : Component
{
    public float Speed = 80f;
    public float SpeedMax = 80f;
    public float SpeedMult = 1f;
    public float speedTemp;
    public GameObject? Owner;
    public Vector3 AimPoint;
    public GameObject? Explosion;
    public int Range = 200;
    public Rigidbody? rigidBody;
    public Vector3 target;
    public RaycastHit hit;

    protected override void Awake()
    {
        speedTemp = Speed;
        rigidBody = GetComponent<Rigidbody>();
        Owner = GameObject.FindWithTag("Player");
    }

    protected override void OnEnable() => Speed = speedTemp;

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } own && Owner is not null)
        {
            foreach (var c in Owner.Transform.Root.GameObject.GetComponentsInChildren<Collider>()) Physics.IgnoreCollision(own, c);
        }
        if (Camera.Main is not { } cam || !Physics.Raycast(new Ray(cam.Transform.Position, Transform.Forward), out hit, Range)) return;
        AimPoint = target = hit.Point;
        var struck = hit.GameObject!;
        struck.SendMessage("TakeDamage", 10);
        if (struck.CompareTag("NPC")) struck.SendMessage("KillNPC");
        if (Explosion is not null) Instantiate(Explosion, AimPoint, Transform.Rotation);
    }

    protected override void FixedUpdate()
    {
        if (Speed < SpeedMax) Speed += SpeedMult * Time.FixedDeltaTime;
        var d = target - Transform.Position;
        if (d.LengthSquared() > 1e-10f) Transform.Rotation = Rotations.LookRotation(d);
        var step = Speed * Time.FixedDeltaTime;
        Transform.Position = d.Length() <= step ? target : Transform.Position + Vector3.Normalize(d) * step;
        if (Vector3.Distance(Transform.Position, target) < 0.5f) Destroy(GameObject);
    }
}
