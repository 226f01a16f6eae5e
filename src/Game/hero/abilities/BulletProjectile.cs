using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>A pistol's visual round: flies at 200 m/s to its target point with a pooled trail, and is gone once past it.</summary>
public sealed class BulletProjectile : Component
{
    public GameObject? trail;
    public Vector3 targetPosition;

    public void SetTargetPosition(Vector3 hitPoint)
    {
        targetPosition = hitPoint;
        trail = ObjectPoolerHandler.objectPooler?.GetObject("bullet_Trail");
        if (trail is null) return;
        trail.Transform.SetParent(Transform, false);
        trail.Transform.LocalPosition = Vector3.Zero;
        trail.Transform.LocalRotation = Quaternion.Identity;
        trail.SetActive(true);
    }

    protected override void Update()
    {
        var before = Vector3.Distance(Transform.Position, targetPosition);
        var d = targetPosition - Transform.Position;
        if (d.LengthSquared() > 1e-10f) Transform.Position += Vector3.Normalize(d) * (200f * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, targetPosition) <= before) return;
        // Passed the target: the trail fades on its own for 3 s of real time.
        var t = trail;
        trail = null;
        if (t is not null && t)
        {
            t.Transform.SetParent(ObjectPoolerHandler.objectPooler?.parentObject?.Transform, true);
            DelayedDeactivate.After(t, 3f);
        }
        GameObject.SetActive(false);
    }
}
