/// <summary>One sniper gun as the store, the upgrade screen and the mission screen show it: name, six display stats on
/// a 0 to 100 scale, its price in sniper coins and its upgrade lists.</summary>
public sealed class GunsData
{
    public string GunName = "Gun";
    public float damage;
    public float maxZoom;
    public float stability;
    public float magzineSize;
    public float reload;
    public float range;
    public int cashPrise;
    public GunsUpgradesData upgradedata = new();

    /// <summary>The six stats in bar order: damage, zoom, stability, magazine, reload, range.</summary>
    public float[] Stats => [damage, maxZoom, stability, magzineSize, reload, range];
}
