using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A scripted rope pull of one target (the tutorial's): the rope shoots at the target, and 0.4 s later the target is
/// thrown at <see cref="ForceToPull"/> from a point 8 m to the hero's world left toward itself; a second later the
/// tutorial's step completes.
/// </summary>
public sealed class RopeDrag : Component
{
    public const float PullDelay = 0.4f;

    public Transform? target;
    public Rope? rope;
    public float ForceToPull = 50f;
    public GameObject? ropeButton;

    /// <summary>The older controllers' force curve: −0.01·d² + d − 1.</summary>
    public static float ForceScale(float distance) => -0.01f * distance * distance + distance - 1f;

    public void DragRope()
    {
        if (rope is not null)
        {
            rope.Enabled = true;
            if (target is not null) rope.ShootMovingTarget(target, new Vector3(0f, 0.5f, 0f), 0.3f, 0.2f);
        }
        GetComponent<Animator>()?.SetTrigger("RopeDragStart");
        Invoke(nameof(DelayedDrag), PullDelay);
        ropeButton?.SetActive(false);
    }

    public void DelayedDrag()
    {
        rope?.Disable();
        if (target?.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            var from = Transform.Position + new Vector3(-8f, 0f, 0f);
            var d = body.Position - from;
            if (d.LengthSquared() > 1e-8f) body.Velocity = Vector3.Normalize(d) * ForceToPull;
        }
        Tweens.DelayedCall(1f, () => TutorialController.Instance?.CurrentIndexCompletedDelayed(0f));
    }
}
