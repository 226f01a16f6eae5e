using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Moves its object along mesh paths: a destination, speed, acceleration and turning, a stopping distance, an area
/// mask, stop and resume, warp. Agents keep apart from each other (they steer round one another and never overlap)
/// and never step onto a cell their mask does not walk, so they cannot pass through buildings or carved obstacles.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public float speed = 3.5f;
    public float angularSpeed = 360f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public float radius = 0.4f;
    public float height = 1.8f;
    public int areaMask = NavMesh.AllAreas;
    public bool autoBraking = true;
    public bool updatePosition = true;
    public bool updateRotation = true;

    /// <summary>Steer round other agents.</summary>
    public bool obstacleAvoidance = true;

    private readonly NavMeshPath path = new();
    private int corner;
    private Vector3 target;
    private Vector3 next;

    public Vector3 velocity { get; private set; }

    public Vector3 desiredVelocity { get; private set; }

    public bool isStopped { get; set; }

    public bool hasPath => path.status != NavMeshPathStatus.PathInvalid && path.corners.Count > 0;

    /// <summary>Paths are computed at once, so none is ever pending.</summary>
    public bool pathPending => false;

    public NavMeshPathStatus pathStatus => path.status;

    public NavMeshPath Path => path;

    public Vector3 steeringTarget => hasPath ? path.corners[Math.Min(corner, path.corners.Count - 1)] : Transform.Position;

    /// <summary>Where the agent's simulation stands (its object follows while <see cref="updatePosition"/> is set).</summary>
    public Vector3 nextPosition => next;

    public bool isOnNavMesh => World.Require().Navigation.IsWalkable(Transform.Position, areaMask);

    /// <summary>The destination; setting it computes the path.</summary>
    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path (0 without one).</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var from = updatePosition ? Transform.Position : next;
            float d = 0f;
            for (int i = Math.Max(1, corner); i < path.corners.Count; i++)
            {
                d += Flat(path.corners[i] - from).Length();
                from = path.corners[i];
            }
            return d;
        }
    }

    protected override void OnEnable()
    {
        next = Transform.Position;
        var nav = World.Require().Navigation;
        if (!nav.agents.Contains(this)) nav.agents.Add(this);
    }

    protected override void OnDisable()
    {
        World.Current?.Navigation.agents.Remove(this);
        velocity = Vector3.Zero;
    }

    /// <summary>Computes a path from here to the target; false when the agent stands off the mesh.</summary>
    public bool SetDestination(Vector3 where)
    {
        target = where;
        corner = 1;
        var from = updatePosition ? Transform.Position : next;
        return NavMesh.CalculatePath(from, where, areaMask, path);
    }

    public bool SetPath(NavMeshPath computed)
    {
        ArgumentNullException.ThrowIfNull(computed);
        path.corners.Clear();
        path.corners.AddRange(computed.corners);
        path.status = computed.status;
        corner = 1;
        if (path.corners.Count > 0) target = path.corners[^1];
        return hasPath;
    }

    public void ResetPath()
    {
        path.ClearCorners();
        corner = 0;
    }

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    /// <summary>Places the agent on the mesh at once (false when no mesh cell lies near) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        velocity = Vector3.Zero;
        bool onMesh = NavMesh.SamplePosition(position, out var hit, 2f, areaMask);
        var p = onMesh ? hit.position : position;
        next = p;
        Transform.Position = p;
        return onMesh;
    }

    /// <summary>Moves by an offset, kept on the walkable cells.</summary>
    public void Move(Vector3 offset) => Place(Constrain(updatePosition ? Transform.Position : nextPosition, offset));

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var position = updatePosition ? Transform.Position : next;
        var desired = Vector3.Zero;
        if (hasPath && !isStopped)
        {
            while (corner < path.corners.Count - 1 && Flat(path.corners[corner] - position).Length() < Math.Max(0.1f, radius * 0.5f)) corner++;
            float left = remainingDistance;
            if (left > stoppingDistance && corner < path.corners.Count)
            {
                var to = Flat(path.corners[corner] - position);
                float len = to.Length();
                if (len > 1e-4f)
                {
                    float wanted = speed;
                    // Brake so the agent comes to rest at the stopping distance rather than overshooting it.
                    if (autoBraking && acceleration > 0f) wanted = Math.Min(wanted, MathF.Sqrt(2f * acceleration * (left - stoppingDistance)));
                    desired = to / len * wanted;
                }
            }
        }
        if (obstacleAvoidance) desired = Avoid(position, desired);
        desiredVelocity = desired;
        var change = desired - velocity;
        float maxChange = acceleration * dt;
        velocity = change.Length() > maxChange && maxChange > 0f ? velocity + Vector3.Normalize(change) * maxChange : desired;
        if (velocity.LengthSquared() > 1e-8f) Place(Constrain(position, velocity * dt));
        else Place(Separate(position));

        if (updateRotation && updatePosition && velocity.LengthSquared() > 0.01f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(Vector3.Normalize(velocity)), angularSpeed * dt);
    }

    private void Place(Vector3 p)
    {
        next = p;
        if (updatePosition) Transform.Position = p;
    }

    /// <summary>Bends the wanted velocity round agents ahead and away from agents already too close.</summary>
    private Vector3 Avoid(Vector3 position, Vector3 desired)
    {
        var agents = World.Require().Navigation.agents;
        float speedNow = desired.Length();
        var result = desired;
        foreach (var other in agents)
        {
            if (ReferenceEquals(other, this) || !other.Enabled) continue;
            var offset = Flat(other.Transform.Position - position);
            float dist = offset.Length();
            float reach = radius + other.radius;
            if (dist > reach + 2f || dist < 1e-4f) continue;
            var away = -offset / dist;
            if (dist < reach) result += away * Math.Max(speedNow, 1f);
            else if (speedNow > 0f)
            {
                var dir = desired / speedNow;
                float ahead = Vector3.Dot(offset, dir);
                float side = Vector3.Dot(offset, new Vector3(dir.Z, 0f, -dir.X));
                // Someone in the way within two metres: pass them on the other side.
                if (ahead > 0f && MathF.Abs(side) < reach + 0.2f)
                    result += new Vector3(dir.Z, 0f, -dir.X) * (side > 0f ? -1f : 1f) * speedNow * (1f - (dist - reach) / 2f);
            }
        }
        if (speedNow > 0f && result.LengthSquared() > speedNow * speedNow) result = Vector3.Normalize(result) * speedNow;
        return result;
    }

    /// <summary>The position after a move: no overlap with other agents, no step onto a cell the mask does not walk (sliding along walls).</summary>
    private Vector3 Constrain(Vector3 position, Vector3 move)
    {
        var nav = World.Require().Navigation;
        var moved = Separate(position + Flat(move));
        if (nav.Data is null) return moved;
        if (!nav.IsWalkable(moved, areaMask))
        {
            var alongX = position + new Vector3(moved.X - position.X, 0f, 0f);
            var alongZ = position + new Vector3(0f, 0f, moved.Z - position.Z);
            if (nav.IsWalkable(alongX, areaMask)) moved = alongX;
            else if (nav.IsWalkable(alongZ, areaMask)) moved = alongZ;
            else moved = position;
        }
        moved.Y = nav.HeightAt(moved, position.Y);
        return moved;
    }

    private Vector3 Separate(Vector3 p)
    {
        foreach (var other in World.Require().Navigation.agents)
        {
            if (ReferenceEquals(other, this) || !other.Enabled) continue;
            var offset = Flat(p - other.Transform.Position);
            float dist = offset.Length();
            float reach = radius + other.radius;
            if (dist >= reach) continue;
            var push = dist > 1e-4f ? offset / dist : new Vector3(1f, 0f, 0f);
            var moved = p + push * (reach - dist);
            var nav = World.Require().Navigation;
            if (nav.Data is null || nav.IsWalkable(moved, areaMask)) p = moved;
        }
        return p;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
