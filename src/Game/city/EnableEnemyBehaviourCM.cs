using Zarnik.Engine;

/// <summary>Wakes a placed monster from scene data: its body falls free and its behaviours start.</summary>
public sealed class EnableEnemyBehaviourCM : Component
{
    public void EnableBehaviour()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (GetComponent<EnemyBehaviorSK>() is { } monster) monster.Enabled = true;
        if (GetComponent<EnemyDragonBehaviour>() is { } dragon) dragon.Enabled = true;
    }
}
