/*
 * Holds the store's guns as fixed tables and turns them into the game's gun data. Prices, Guns and
 * Looks are parallel: the same index means the same gun in each, so a gun has to be added, removed
 * or moved in all three. Create joins names, stats and prices with the lists from Upgrades, while
 * Looks is read directly by the preview stage.
 */
using Zarnik.Engine;

/// <summary>The seven sniper guns of the store, by gun index: names, display stats, prices, upgrade lists and the
/// colours and proportions their preview models are drawn with.</summary>
public static class SniperGunCatalogue
{
    /// <summary>
    /// Barrel and Scope are lengths in the rifle's own units, before the stage's scale. On the
    /// stage, Automatic selects the deeper magazine.
    /// </summary>
    public sealed record Look(Color Body, Color Stock, Color Metal, float Barrel, float Scope, bool Automatic);

    public static readonly int[] Prices = [0, 500, 1500, 3000, 5000, 8000, 12000];

    /// <summary>
    /// The stats are positional: damage, zoom, stability, magazine size, reload, range, as Create
    /// unpacks them.
    /// </summary>
    private static readonly (string Name, float[] Stats)[] Guns =
    [
        ("RANGER", [30, 25, 40, 20, 35, 30]),
        ("FALCON", [42, 35, 45, 30, 40, 40]),
        ("VIPER", [50, 45, 50, 35, 45, 52]),
        ("PHANTOM", [62, 58, 55, 40, 50, 63]),
        ("TITAN", [74, 66, 62, 50, 48, 75]),
        ("SPECTRE", [86, 80, 72, 55, 62, 86]),
        ("STORM", [70, 40, 60, 100, 90, 55]),
    ];

    public static readonly Look[] Looks =
    [
        new(new Color(0.34f, 0.36f, 0.3f), new Color(0.55f, 0.36f, 0.2f), new Color(0.2f, 0.2f, 0.22f), 0.55f, 0.3f, false),
        new(new Color(0.45f, 0.47f, 0.38f), new Color(0.3f, 0.31f, 0.3f), new Color(0.22f, 0.22f, 0.24f), 0.65f, 0.32f, false),
        new(new Color(0.26f, 0.44f, 0.28f), new Color(0.2f, 0.32f, 0.2f), new Color(0.16f, 0.17f, 0.16f), 0.7f, 0.34f, false),
        new(new Color(0.24f, 0.24f, 0.3f), new Color(0.36f, 0.36f, 0.44f), new Color(0.14f, 0.14f, 0.17f), 0.78f, 0.36f, false),
        new(new Color(0.66f, 0.56f, 0.4f), new Color(0.48f, 0.38f, 0.26f), new Color(0.22f, 0.21f, 0.2f), 0.85f, 0.4f, false),
        new(new Color(0.72f, 0.74f, 0.78f), new Color(0.26f, 0.27f, 0.31f), new Color(0.18f, 0.18f, 0.2f), 0.95f, 0.44f, false),
        new(new Color(0.3f, 0.3f, 0.33f), new Color(0.22f, 0.22f, 0.25f), new Color(0.12f, 0.12f, 0.14f), 0.5f, 0.26f, true),
    ];

    public static int Count => Guns.Length;

    /// <summary>
    /// Builds new objects and lists at each call, so changes made to one result do not reach
    /// another. A price table shorter than Guns would throw here.
    /// </summary>
    public static GunsData[] Create()
    {
        var result = new GunsData[Guns.Length];
        for (var i = 0; i < Guns.Length; i++)
        {
            var s = Guns[i].Stats;
            result[i] = new GunsData
            {
                GunName = Guns[i].Name,
                damage = s[0], maxZoom = s[1], stability = s[2], magzineSize = s[3], reload = s[4], range = s[5],
                cashPrise = Prices[i],
                upgradedata = Upgrades(i),
            };
        }
        return result;
    }

    // Three levels for sale per part, dearer on dearer guns, and the closing entry that is never offered.
    private static GunsUpgradesData Upgrades(int gun)
    {
        List<UpgradeTemplate> List(int first) =>
        [
            new() { price = first, modelId = 0 }, new() { price = first * 2, modelId = 1 }, new() { price = first * 4, modelId = 2 },
            new() { price = 0, modelId = 3 },
        ];
        // The first gun has a step of 100, so its scope levels cost 300, 600 and 1200 and its
        // magazine levels 100, 200 and 400. The seventh has a step of 400, so its scope starts at
        // 1200.
        var step = 100 + gun * 50;
        return new GunsUpgradesData { scope = List(step * 3), ammo = List(step * 2), muzzle = List(step * 2), magzine = List(step) };
    }
}
