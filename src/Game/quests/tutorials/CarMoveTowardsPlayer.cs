using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The fire-torch step's car: started a moment after the torch goes on, it drives at the hero; wrecking it
/// reports the step.</summary>
public sealed class CarMoveTowardsPlayer : Component
{
    public float speed = 8f;
    public TrafficCarHealth? health;

    private bool moving;
    private bool reported;

    protected override void Start() => health?.onDestroy.AddListener(Destroyed);

    public void SpawnCarAndMoveTowardsPlayer(float delay) => HelperFunctionsZK.DelayedCall(() =>
    {
        if (!this) return;
        GameObject.SetActive(true);
        // A parked car is held still: free it to drive, upright.
        if (GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezeRotation;
        moving = true;
    }, delay);

    protected override void FixedUpdate()
    {
        if (!moving || PlayerManager.instance?.robot is not { } robot || GetComponent<Rigidbody>() is not { } body) return;
        var to = robot.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.Length() < 4f)
        {
            body.Velocity = body.Velocity with { X = 0f, Z = 0f };
            return;
        }
        var dir = Vector3.Normalize(to);
        body.Velocity = new Vector3(dir.X * speed, body.Velocity.Y, dir.Z * speed);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
    }

    private void Destroyed()
    {
        moving = false;
        if (reported) return;
        reported = true;
        TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
    }
}
