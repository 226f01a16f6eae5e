using Zarnik.Engine;

/// <summary>The use records of the limited-use abilities outside boss mode, carried as JSON.</summary>
[DeepCopy]
public sealed class NewAbilitiesSettingList
{
    public List<NewAbilitiesAttackSettings> abilitiesSettingsList = new();
}
