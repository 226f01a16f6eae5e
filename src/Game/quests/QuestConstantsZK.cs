/// <summary>Counters of the quest package's kill targets (the gameplay scene resets both when it starts) and quest message names.</summary>
public static class QuestConstantsZK
{
    public static int KILLED_GANGSTERS_COUNT;
    public static int KILLED_GANGSTERS2_COUNT;

    /// <summary>Sent when a gang van is wrecked.</summary>
    public const string GANGSTER_VAN_DESTROYED = "Destroyed:Van";
}
