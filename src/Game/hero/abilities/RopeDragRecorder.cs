using System.Globalization;
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>What the rope-drag yard records, for probes: the target's velocity on the frame the pull lands (0.4 s
/// after the shot) and the velocity its rule asks for.</summary>
public sealed class RopeDragRecorder : Component
{
    [field: RunState]
    public static RopeDragRecorder? Instance { get; private set; }

    public RopeDrag? drag;
    public Rigidbody? target;
    public float shotAt = -1f;
    public Vector3 velocityAtPull;
    public Vector3 expectedVelocity;
    public float pulledAfter = -1f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Shoots the drag's rope (the script's call).</summary>
    public void Pull()
    {
        shotAt = Time.GameTime;
        drag?.DragRope();
    }

    protected override void LateUpdate()
    {
        if (shotAt < 0f || pulledAfter >= 0f || target is null || drag is null || target.Velocity.Length() < 1f) return;
        pulledAfter = Time.GameTime - shotAt;
        velocityAtPull = target.Velocity;
        expectedVelocity = Vector3.Normalize(target.Position - (drag.Transform.Position + new Vector3(-8f, 0f, 0f))) * drag.ForceToPull;
    }

    public string Velocity => F(velocityAtPull);

    public string Expected => F(expectedVelocity);

    private static string F(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
