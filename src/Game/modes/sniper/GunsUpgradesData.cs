/// <summary>A gun's four part lists; entry k of a list is level k of that part.</summary>
public sealed class GunsUpgradesData
{
    public List<UpgradeTemplate> ammo = new();
    public List<UpgradeTemplate> magzine = new();
    public List<UpgradeTemplate> muzzle = new();
    public List<UpgradeTemplate> scope = new();

    /// <summary>The list a part name selects; none for any other name.</summary>
    public List<UpgradeTemplate>? ListOf(string partName) => partName switch
    {
        SniperConstants.magzineUpdate => magzine,
        SniperConstants.scope => scope,
        SniperConstants.muzzleUpdate => muzzle,
        SniperConstants.ammoUpdate => ammo,
        _ => null,
    };
}
