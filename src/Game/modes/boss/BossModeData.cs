/// <summary>One boss level of the list: its id, the coins its boss pays and the boss's name.</summary>
public sealed class BossModeData
{
    public int id;
    public int reward = 10000;
    public string bossName = "Doll";
}
