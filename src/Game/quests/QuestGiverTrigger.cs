using Zarnik.Engine;

/// <summary>A quest giver standing in the city: the hero walking into its trigger is told which quest it offers.</summary>
public sealed class QuestGiverTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public delegate void PlayerInTrigger(bool inTrigger, QuestGiverTrigger? details);

    [field: RunState] public static event PlayerInTrigger? playerInQuestGiverTriggerEvent;

    public QuestIDAndModeInfo questInfo = new();
    public QuestSpriteInfo spriteInfo = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG)) playerInQuestGiverTriggerEvent?.Invoke(true, this);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG)) playerInQuestGiverTriggerEvent?.Invoke(false, this);
    }
}
