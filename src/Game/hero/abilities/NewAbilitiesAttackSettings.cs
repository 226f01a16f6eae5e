using Zarnik.Engine;

/// <summary>Use limits of one limited-use special ability outside boss mode.</summary>
[DeepCopy]
public sealed class NewAbilitiesAttackSettings
{
    public SpecialAbilityType abilityType = SpecialAbilityType.BLUEBLAZE_ATTACK;

    /// <summary>Uses available at first and after each rewarded video.</summary>
    [InRange(0, 1000)]
    public int canUseAttackHowManyTimes = 2;

    /// <summary>When false the attack's button is unlocked at start.</summary>
    public bool lockByDefault = true;

    public string abilityName = string.Empty;
}
