/*
 * Checks its position each frame against one other agent and, when that agent is too near, sends
 * its own agent to a point distanceToKeep metres straight away from it.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Steps its agent away from another agent that comes closer than <see cref="distanceToKeep"/>.</summary>
public sealed class KeepEnemiesAtDistanceFromEachOther : Component
{
    public Transform? otherAgentTransform;
    public float distanceToKeep = 10f;
    public NavMeshAgent? agent;

    protected override void Awake() => agent ??= GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        if (otherAgentTransform is null || !otherAgentTransform.GameObject || agent is null || !agent || !agent.Enabled) return;
        var away = Transform.Position - otherAgentTransform.Position;
        if (away.Length() >= distanceToKeep) return;
        // Normalizing a zero vector gives NaN, so with both agents on one spot the destination
        // becomes the agent's own position.
        var dir = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        agent.SetDestination(Transform.Position + dir * distanceToKeep);
    }
}
