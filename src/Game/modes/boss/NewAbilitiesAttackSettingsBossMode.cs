/*
 * Carries one ability's boss-mode settings as plain data with no logic; each field keeps its
 * default until something else assigns it.
 */
using Zarnik.Engine;

/// <summary>Boss-mode use limits and damage of one special ability.</summary>
[DeepCopy]
public sealed class NewAbilitiesAttackSettingsBossMode
{
    public SpecialAbilityType abilityType = SpecialAbilityType.BLUEBLAZE_ATTACK;
    [InRange(0, 1000)]
    public int initialTries = 2;
    [InRange(0, 1000)]
    public int triesAfterWatchingRewarded = 2;
    [InRange(0, 1000000)]
    public float abilityDamage = 100f;
    public bool lockByDefault = true;
    public string abilityName = string.Empty;
}
