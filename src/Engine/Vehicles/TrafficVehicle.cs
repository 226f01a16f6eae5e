using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A vehicle of the traffic simulation: it follows its lane at the lane's speed limit, keeps a safe gap to the
/// vehicle ahead (on its lane and the next one it will take), stops at a signal that forbids passage, stops for
/// anything its forward ray meets on <see cref="obstacleMask"/>, and picks its next lane at random at each lane's
/// end. It places its object on the lane itself (the body is moved, not pushed), spins <see cref="wheels"/> by its
/// speed and steers the first two by the lane's curve.
/// </summary>
public sealed class TrafficVehicle : Component
{
    /// <summary>Gap below which the vehicle wants to stand still, metres.</summary>
    public float minGap = 2.5f;

    /// <summary>Seconds of travel it keeps to the vehicle ahead.</summary>
    public float timeHeadway = 1.2f;

    public float acceleration = 2.5f;

    /// <summary>Comfortable braking, m/s²; it brakes up to three times harder when it must.</summary>
    public float braking = 4f;

    /// <summary>Top speed whatever the lane allows, m/s.</summary>
    public float maxSpeed = 13f;

    /// <summary>Bumper to bumper, metres.</summary>
    public float length = 4.4f;

    public float wheelBase = 2.7f;

    public float wheelRadius = 0.36f;

    /// <summary>Layers the forward ray stops for; 0 switches the ray off.</summary>
    public int obstacleMask;

    public float obstacleRayHeight = 0.7f;

    /// <summary>Seconds a vehicle waits for its ray before it edges on regardless (two cars turning across each other).</summary>
    public float obstacleGiveUpTime = 4f;

    /// <summary>Wheel transforms; the first two steer.</summary>
    public List<Transform> wheels = new();

    /// <summary>Shown while braking or standing.</summary>
    public List<GameObject> brakeLights = new();

    private TrafficLane? lane;
    private TrafficLane? nextLane;
    private TrafficLane? previousLane;
    private float distance;
    private float speed;
    private float spin;
    private float steer;
    private float blockedFor;
    private float ignoreRayFor;
    private float lastYaw = float.NaN;
    private bool isBraking;
    private const int RayEvery = 3;
    private int rayCountdown;
    private float lastObstacle = float.MaxValue;

    public TrafficLane? Lane => lane;

    /// <summary>Metres along <see cref="Lane"/> of the vehicle's centre.</summary>
    public float Distance => distance;

    public float Speed => speed;

    public TrafficLane? NextLane => nextLane;

    public bool IsBraking => isBraking;

    /// <summary>Degrees the front wheels turn (positive right).</summary>
    public float SteerAngle => steer;

    /// <summary>Picks the lane to take at the end of a lane; the default picks at random from the world's random.</summary>
    public Func<TrafficLane, TrafficLane?>? chooseNext;

    /// <summary>Puts the vehicle on <paramref name="onLane"/> at <paramref name="at"/> metres, at <paramref name="startSpeed"/>.</summary>
    public void Place(TrafficLane onLane, float at, float startSpeed = 0f)
    {
        Leave();
        lane = onLane;
        previousLane = null;
        distance = Math.Clamp(at, 0f, onLane.Length);
        speed = MathF.Max(0f, startSpeed);
        nextLane = Choose(onLane);
        blockedFor = 0f;
        ignoreRayFor = 0f;
        rayCountdown = 0;
        lastObstacle = float.MaxValue;
        lastYaw = float.NaN;
        if (IsActiveAndEnabled) lane.vehicles.Add(this);
        Pose(0f);
    }

    /// <summary>Takes the vehicle off the network (it stays where it is).</summary>
    public void Leave()
    {
        lane?.vehicles.Remove(this);
        lane = null;
        nextLane = null;
        previousLane = null;
        speed = 0f;
    }

    protected override void OnEnable()
    {
        if (lane is not null && !lane.vehicles.Contains(this)) lane.vehicles.Add(this);
    }

    protected override void OnDisable()
    {
        lane?.vehicles.Remove(this);
        speed = 0f;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Drives for <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (lane is null || dt <= 0f) return;
        var a = Acceleration(dt);
        var newSpeed = Math.Clamp(speed + a * dt, 0f, maxSpeed);
        isBraking = a < -0.5f || newSpeed < 0.3f;
        var move = (speed + newSpeed) * 0.5f * dt;
        speed = newSpeed;
        distance += move;
        while (lane is not null && distance > lane.Length)
        {
            if (nextLane is null)
            {
                distance = lane.Length;
                speed = 0f;
                break;
            }
            distance -= lane.Length;
            lane.vehicles.Remove(this);
            previousLane = lane;
            lane = nextLane;
            lane.vehicles.Add(this);
            nextLane = Choose(lane);
        }
        spin = (spin + move / wheelRadius * Mathf.Rad2Deg) % 360f;
        Pose(dt);
        foreach (var light in brakeLights)
            if (light is not null && light.ActiveSelf != isBraking) light.SetActive(isBraking);
    }

    private TrafficLane? Choose(TrafficLane from)
    {
        if (chooseNext is not null) return chooseNext(from);
        var next = from.Next;
        if (next.Count == 0) return null;
        if (next.Count == 1) return next[0];
        return next[GameRandom.Range(0, next.Count)];
    }

    /// <summary>How the vehicle should speed up (positive) or brake: free road, the vehicle ahead, a signal, an obstacle.</summary>
    private float Acceleration(float dt)
    {
        var current = lane!;
        var toEnd = current.Length - distance;
        var limit = MathF.Min(maxSpeed, current.SpeedLimit);
        // Slow down before a slower lane (a turn) rather than in it.
        if (nextLane is not null && nextLane.SpeedLimit < limit)
        {
            var reach = MathF.Max(0f, toEnd - length * 0.5f);
            var allowed = MathF.Sqrt(nextLane.SpeedLimit * nextLane.SpeedLimit + 2f * braking * reach);
            limit = MathF.Min(limit, allowed);
        }
        var free = acceleration * (1f - MathF.Pow(speed / MathF.Max(limit, 0.1f), 4f));
        if (speed > limit) free = -braking * MathF.Min(1f, (speed - limit) / 2f + 0.3f);

        var gap = float.MaxValue;
        var leaderSpeed = 0f;
        FindLeader(ref gap, ref leaderSpeed);

        // A signal that forbids passage is a standing vehicle on the stop line, unless the car can no longer stop.
        if (current.Signal is { AllowsPassage: false })
        {
            var front = toEnd - length * 0.5f;
            var needed = front > 0.1f ? speed * speed / (2f * front) : float.MaxValue;
            if (front > -0.5f && needed <= braking * 1.5f && front < gap)
            {
                gap = MathF.Max(front, 0.01f) + minGap * 0.5f;
                leaderSpeed = 0f;
            }
        }

        ObstacleAhead(dt, ref gap, ref leaderSpeed);

        if (gap == float.MaxValue) return free;
        var dv = speed - leaderSpeed;
        var desired = minGap + MathF.Max(0f, speed * timeHeadway + speed * dv / (2f * MathF.Sqrt(acceleration * braking)));
        var interaction = acceleration * (desired / MathF.Max(gap, 0.05f)) * (desired / MathF.Max(gap, 0.05f));
        var a = MathF.Min(free, acceleration) - interaction;
        if (gap < minGap * 0.5f && speed < 0.5f) return -braking * 3f;
        return MathF.Max(a, -braking * 3f);
    }

    /// <summary>The nearest vehicle ahead on this lane, else on the lane after it (and the one after that).</summary>
    private void FindLeader(ref float gap, ref float leaderSpeed)
    {
        var current = lane!;
        var best = float.MaxValue;
        TrafficVehicle? leader = null;
        foreach (var v in current.vehicles)
        {
            if (ReferenceEquals(v, this) || v.distance <= distance) continue;
            var d = v.distance - distance;
            if (d < best)
            {
                best = d;
                leader = v;
            }
        }
        var offset = current.Length - distance;
        var ahead = nextLane;
        for (var hop = 0; leader is null && ahead is not null && hop < 2 && offset < 60f; hop++)
        {
            foreach (var v in ahead.vehicles)
            {
                if (ReferenceEquals(v, this)) continue;
                var d = offset + v.distance;
                if (d < best)
                {
                    best = d;
                    leader = v;
                }
            }
            offset += ahead.Length;
            ahead = ahead.Next.Count == 1 ? ahead.Next[0] : null;
        }
        if (leader is null) return;
        var g = best - (length + leader.length) * 0.5f;
        if (g < gap)
        {
            gap = MathF.Max(g, 0.01f);
            leaderSpeed = leader.speed;
        }
    }

    private void ObstacleAhead(float dt, ref float gap, ref float leaderSpeed)
    {
        if (obstacleMask == 0) return;
        if (ignoreRayFor > 0f)
        {
            ignoreRayFor -= dt;
            return;
        }
        // The ray is cast every third frame; in between the last hit stands (a car moves under a metre a frame).
        if (rayCountdown-- > 0)
        {
            if (lastObstacle < gap)
            {
                gap = MathF.Max(lastObstacle - speed * dt * (RayEvery - 1 - rayCountdown), 0.01f);
                leaderSpeed = 0f;
            }
            return;
        }
        rayCountdown = RayEvery - 1;
        lastObstacle = float.MaxValue;
        var t = Transform;
        var forward = t.Forward;
        var origin = t.Position + forward * (length * 0.5f + 0.2f) + Vector3.UnitY * obstacleRayHeight;
        var reach = MathF.Max(6f, speed * 2f + minGap);
        if (!Physics.Raycast(origin, forward, out var hit, reach, obstacleMask, QueryTriggerInteraction.Ignore))
        {
            blockedFor = 0f;
            return;
        }
        if (hit.Collider?.AttachedRigidbody is { } body && ReferenceEquals(body.GameObject, GameObject)) return;
        if (speed < 0.3f)
        {
            blockedFor += dt * RayEvery;
            if (blockedFor > obstacleGiveUpTime)
            {
                blockedFor = 0f;
                ignoreRayFor = 2f;
                return;
            }
        }
        lastObstacle = hit.Distance;
        if (hit.Distance < gap)
        {
            gap = MathF.Max(hit.Distance, 0.01f);
            leaderSpeed = 0f;
        }
    }

    /// <summary>Puts the object on the lane, heading from its rear axle to its front axle, and turns the wheels.</summary>
    private void Pose(float dt)
    {
        var centre = Sample(0f);
        var front = Sample(wheelBase * 0.5f);
        var rear = Sample(-wheelBase * 0.5f);
        var heading = front - rear;
        heading.Y = 0f;
        var yaw = heading.LengthSquared() > 1e-8f ? MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg : Transform.EulerAngles.Y;
        if (dt > 0f && !float.IsNaN(lastYaw) && speed > 0.2f)
        {
            var yawRate = Mathf.DeltaAngle(lastYaw, yaw) * Mathf.Deg2Rad / dt;
            var curvature = yawRate / speed;
            var target = MathF.Atan(wheelBase * curvature) * Mathf.Rad2Deg;
            steer = Mathf.MoveTowards(steer, Math.Clamp(target, -40f, 40f), 120f * dt);
        }
        lastYaw = yaw;
        Transform.SetPositionAndRotation(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad));
        for (var i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (w is null) continue;
            var turn = i < 2 ? steer : 0f;
            w.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Mathf.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * Mathf.Deg2Rad);
        }
    }

    /// <summary>The point <paramref name="offset"/> metres ahead of (or behind) the centre along the lanes.</summary>
    private Vector3 Sample(float offset)
    {
        var l = lane!;
        var s = distance + offset;
        if (s > l.Length && nextLane is not null) return nextLane.PointAt(s - l.Length);
        if (s < 0f && previousLane is not null) return previousLane.PointAt(previousLane.Length + s);
        if (s < 0f) return l.PointAt(0f) - l.DirectionAt(0f) * -s;
        if (s > l.Length) return l.End + l.DirectionAt(l.Length) * (s - l.Length);
        return l.PointAt(s);
    }
}
