using Zarnik.Engine;

/// <summary>A world arrow that points at the nearest of its enemies every physics step; dead ones drop out.</summary>
public sealed class ArrowLookAtEnemy : Component
{
    public List<Transform?> enemyTargets = new();

    /// <summary>The target it pointed at in the last physics step; null while none is left.</summary>
    public Transform? Nearest { get; private set; }

    protected override void Awake() => enemyTargets ??= new();

    protected override void OnEnable() => HumanoidAi.OnAIDeadEvent += RemoveFromTargets;

    protected override void OnDisable() => HumanoidAi.OnAIDeadEvent -= RemoveFromTargets;

    public void RemoveFromTargets(HumanoidAi ai)
    {
        if (ai) RemoveFromTargets(ai.Transform);
    }

    public void SetTargets(List<GameObject?> cachedEnemiesList)
    {
        foreach (var enemy in cachedEnemiesList)
            if (enemy is not null && enemy && !enemyTargets.Contains(enemy.Transform)) enemyTargets.Add(enemy.Transform);
    }

    /// <summary>A dead enemy's transform leaves the list.</summary>
    public void RemoveFromTargets(Transform? enemy)
    {
        if (enemy is not null) enemyTargets.Remove(enemy);
    }

    protected override void FixedUpdate()
    {
        Transform? nearest = null;
        var best = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var t in enemyTargets)
        {
            if (t is null || !t.GameObject) continue;
            var d = System.Numerics.Vector3.DistanceSquared(here, t.Position);
            if (d < best)
            {
                best = d;
                nearest = t;
            }
        }
        Nearest = nearest;
        if (nearest is not null) Transform.LookAt(nearest);
    }
}
