using Zarnik.Engine;

/// <summary>The words the game and the quest package share, and the two kill counters (one pair for the whole game;
/// the gameplay scene, quest completion and abort set both to 0).</summary>
public static class QuestConstantsZK
{
    /// <summary>Declared for the record: nothing sends it, so quest data may not wait for it.</summary>
    public static readonly string GANGSTERQ1_KILLED = "Killed:Gangster";
    public static readonly string LEADER_KILLED = "Killed:Leader";
    public static readonly string GANGSTER_VAN_DESTROYED = "Destroyed:Van";
    public static readonly string START_MISSION_STRING = "Start:Mission";

    [RunState]
    public static int KILLED_GANGSTERS_COUNT;
    [RunState]
    public static int KILLED_GANGSTERS2_COUNT;

    public static readonly int questLocationIndicatorIndex = 0;
    public static readonly int enemyIndicatorIndex = 1;

    /// <summary>Names the data sources bind the two kill counters under.</summary>
    public const string KilledGangstersCounter = "KILLED_GANGSTERS_COUNT";
    public const string KilledGangsters2Counter = "KILLED_GANGSTERS2_COUNT";
}
