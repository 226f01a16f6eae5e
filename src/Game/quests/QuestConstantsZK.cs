/// <summary>Counters of the quest package's kill targets; the gameplay scene resets both when it starts.</summary>
public static class QuestConstantsZK
{
    public static int KILLED_GANGSTERS_COUNT;
    public static int KILLED_GANGSTERS2_COUNT;
}
