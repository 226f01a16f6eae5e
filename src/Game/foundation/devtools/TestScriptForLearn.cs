/*
 * Start takes a unit direction to the target, and Update steps along it by speed times frame time
 * until within the stopping distance. The direction is taken once, so the walk relies on a target
 * that stands still.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Walks straight to a target and stops just short of it.</summary>
public sealed class TestScriptForLearn : Component
{
    public Transform? target;
    public float speed = 5f;
    public float stoppingDistance = 0.1f;
    public Vector3 direction;

    protected override void Start()
    {
        if (target is not null) direction = Vector3.Normalize(target.Position - Transform.Position);
    }

    protected override void Update()
    {
        if (target is null || Vector3.Distance(Transform.Position, target.Position) <= stoppingDistance) return;
        Transform.Position += direction * speed * Time.DeltaTime;
    }
}
