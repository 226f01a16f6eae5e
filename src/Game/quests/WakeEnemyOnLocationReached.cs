using Zarnik.Engine;

/// <summary>Wakes the placed enemy beside it (<see cref="EnableEnemyBehaviourCM"/>) once the running quest's location
/// is reached, in the open world or the career: until then it waits where its quest put it.</summary>
public sealed class WakeEnemyOnLocationReached : QuestLocationReachedListener
{
    public bool woken;

    protected override void Reached()
    {
        if (woken) return;
        woken = true;
        GetComponent<EnableEnemyBehaviourCM>()?.EnableBehaviour();
    }
}
