using Zarnik.Engine;
/// <summary>Counters of the quest package's kill targets; the gameplay scene resets both when it starts.</summary>
public static class QuestConstantsZK
{
    [RunState]
    public static int KILLED_GANGSTERS_COUNT;
    [RunState]
    public static int KILLED_GANGSTERS2_COUNT;
}
