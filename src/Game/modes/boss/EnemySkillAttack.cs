/// <summary>One skill of a boss: the state it plays, its cooldown and the damage of its blast.</summary>
public sealed class EnemySkillAttack
{
    /// <summary>The state that marks the charge.</summary>
    public const string ChargeState = "RunAttack";

    public float skillResetTime;
    public string animName = string.Empty;
    public float damage = 10f;
}
