using Zarnik.Engine;

/// <summary>Boss-mode balance: hero and boss health, ammunition, laser drain, per-level rate-us switches, per-ability damage.</summary>
[DeepCopy]
public sealed class BossModeRemoteSettings
{
    public List<bool> showUnlockPanelAfterBossModeQuests = new();
    public List<bool> showRateUsAfterBossModeQuests = new();
    public NewAbilitiesSettingListBossMode newAbilitiesSettingsListBossMode = new();
    [InRange(1, 1000000)]
    public float playerHealthInBossMode = 1500f;
    [InRange(1, 1000000)]
    public float enemyHealthInBossMode = 1000f;
    [InRange(0, 1000)]
    public float staminaReductionRateDuringLazer = 10f;
    [InRange(0, 100000)]
    public int playerAmmoToGiveInBossMode = 30;

    /// <summary>Whether the rate-us popup may follow boss level <paramref name="questNumber"/> (0-based);
    /// an index outside the list answers false and logs.</summary>
    public bool CanShowRateUsPopupBossMode(int questNumber)
    {
        if (questNumber >= 0 && questNumber < showRateUsAfterBossModeQuests.Count) return showRateUsAfterBossModeQuests[questNumber];
        Debug.LogWarning($"No boss-mode rate-us entry for level {questNumber}.");
        return false;
    }

    /// <summary>Boss-mode damage of an ability: the first matching entry's damage, 50 when none matches.</summary>
    public float GetDamageOfGivenCategory(SpecialAbilityType cat)
    {
        foreach (var e in newAbilitiesSettingsListBossMode.abilitiesSettingsList)
            if (e is not null && e.abilityType == cat) return e.abilityDamage;
        return 50f;
    }

    public NewAbilitiesAttackSettingsBossMode? GetAttackSettingsForGivenAbility(SpecialAbilityType cat)
    {
        foreach (var e in newAbilitiesSettingsListBossMode.abilitiesSettingsList)
            if (e is not null && e.abilityType == cat) return e;
        return null;
    }
}
