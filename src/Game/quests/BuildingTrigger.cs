using Zarnik.Engine;

/// <summary>A roof's trigger: the hero reaching it switches it off and tells the climbing task.</summary>
public sealed class BuildingTrigger : Component, ITriggerEnterHandler
{
    public delegate void PlayerTriggered(BuildingTrigger m_Trigger);

    [field: RunState] public static event PlayerTriggered? playerTriggeredEvent;

    public Transform? newPositionAfterTrigger;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG)) return;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        playerTriggeredEvent?.Invoke(this);
        GameObject.SetActive(false);
    }
}
