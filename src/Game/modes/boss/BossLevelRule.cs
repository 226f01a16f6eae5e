/// <summary>
/// When a boss death ends its level: levels 1 to 6 hold one boss and end at the first death; from level 7 on (index 6)
/// they hold two and end at the second. The reward and the complete panel both follow this one rule, so a level never
/// pays without completing or completes without paying, and no later death repeats either.
/// </summary>
public static class BossLevelRule
{
    public const int FirstTwoBossLevel = 6;

    public static int BossesIn(int levelIndex) => levelIndex < FirstTwoBossLevel ? 1 : 2;

    /// <param name="deathNumber">1 for the level's first boss death, 2 for the second...</param>
    public static bool Completes(int levelIndex, int deathNumber) => deathNumber == BossesIn(levelIndex);
}
