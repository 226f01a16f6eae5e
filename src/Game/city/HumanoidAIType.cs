/// <summary>What a humanoid enemy's death reports to the quests: the first or second kill counter, or "Killed:Leader".</summary>
public enum HumanoidAIType
{
    GANGSTER = 0,
    LEADER = 1,
    GANGSTER2 = 2,
}
