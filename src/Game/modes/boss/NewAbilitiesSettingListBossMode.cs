using Zarnik.Engine;

/// <summary>The per-ability settings of boss mode.</summary>
[DeepCopy]
public sealed class NewAbilitiesSettingListBossMode
{
    public List<NewAbilitiesAttackSettingsBossMode> abilitiesSettingsList = new();
}
