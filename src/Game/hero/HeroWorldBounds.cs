using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Keeps whatever the player controls (robot, bike, flying car, a driven car, a plane) inside the city: at the edge
/// it is held back and its outward speed taken away; below the ground, with a broken position or past the edge
/// anyway, it is put back at its last sound position (the hospital when that failed a moment ago), with one log line.
/// </summary>
public sealed class HeroWorldBounds : Component
{
    /// <summary>How far inside the city's edge the player is held: the chase cameras trail behind and must stay in
    /// the sector net too.</summary>
    public const float EdgeMargin = 30f;

    /// <summary>How far below the ground counts as fallen through it.</summary>
    public const float BelowGround = 25f;

    /// <summary>A second put-back within this many seconds of the first goes to the hospital.</summary>
    public const float RepeatWindow = 5f;

    public float halfExtent = 500f;
    public Vector3 center;
    public float groundY;
    public Transform? hospital;

    private Transform? lastHeld;
    private Vector3 lastValid;
    private bool hasLastValid;
    private float lastPutBack = float.NegativeInfinity;

    /// <summary>Put-backs so far (developer probes).</summary>
    public int putBacks;

    public static HeroWorldBounds Attach(GameObject host, float halfExtent, Vector3 center, float groundY, Transform? hospital)
    {
        var bounds = host.AddComponent<HeroWorldBounds>();
        bounds.halfExtent = halfExtent;
        bounds.center = center;
        bounds.groundY = groundY;
        bounds.hospital = hospital;
        return bounds;
    }

    // After every physics step of the frame, before the cameras and the sector grid look at the player.
    protected override void LateUpdate() => Keep();

    /// <summary>Brings the current player back inside; run each frame.</summary>
    public void Keep()
    {
        if (Controlled() is not { } t) return;
        if (!ReferenceEquals(t, lastHeld))
        {
            lastHeld = t;
            hasLastValid = false;
        }
        var p = t.Position;
        float limit = MathF.Max(0f, halfExtent - EdgeMargin);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
        {
            PutBack(t, "its position was broken");
            return;
        }
        if (p.Y < groundY - BelowGround)
        {
            PutBack(t, "it fell below the ground");
            return;
        }
        var local = p - center;
        // Far past the edge means something threw it there in one step: holding it at the edge would leave it in the air.
        if (MathF.Abs(local.X) > halfExtent || MathF.Abs(local.Z) > halfExtent)
        {
            PutBack(t, "it left the city");
            return;
        }
        if (MathF.Abs(local.X) > limit || MathF.Abs(local.Z) > limit)
        {
            var held = new Vector3(Math.Clamp(local.X, -limit, limit), local.Y, Math.Clamp(local.Z, -limit, limit)) + center;
            if (t.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                var v = body.Velocity;
                if (local.X > limit && v.X > 0f || local.X < -limit && v.X < 0f) v.X = 0f;
                if (local.Z > limit && v.Z > 0f || local.Z < -limit && v.Z < 0f) v.Z = 0f;
                body.Position = held;
                body.Velocity = v;
            }
            else t.Position = held;
            p = held;
        }
        lastValid = p;
        hasLastValid = true;
    }

    private Transform? Controlled()
    {
        var manager = PlayerManager.instance;
        if (!manager) return null;
        // A plane in flight is the player without being a form.
        if (FlyingController.instance is { IsFlying: true, currentPlane: { } plane }) return plane.Transform;
        var t = manager!.GetActivePlayerTransform();
        return t is not null && t.GameObject && t.GameObject.ActiveInHierarchy ? t : null;
    }

    private void PutBack(Transform t, string reason)
    {
        float now = Time.UnscaledTime;
        bool repeat = now - lastPutBack < RepeatWindow;
        Vector3 to;
        string where;
        if (hasLastValid && !repeat)
        {
            to = lastValid;
            where = "its last sound position";
        }
        else if (hospital is not null && hospital.GameObject)
        {
            to = hospital.Position;
            where = "the hospital";
        }
        else
        {
            to = center + new Vector3(0f, groundY + 1f, 0f);
            where = "the city centre";
        }
        lastPutBack = now;
        putBacks++;
        if (t.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.Position = to;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        else t.Position = to;
        lastValid = to;
        hasLastValid = true;
        Debug.LogWarning($"{t.GameObject.Name} was put back at {where}: {reason}.");
    }
}
