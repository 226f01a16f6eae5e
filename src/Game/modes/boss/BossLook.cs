/*
 * Holds the table of boss looks and finds one by name for whoever draws the boss.
 */
using Zarnik.Engine;

/// <summary>How one boss looks, on its card and in the arena: skin, armour and glow colours, horns, bulk.</summary>
public sealed record BossLook(string Name, Color Skin, Color Armour, Color Glow, bool Horns, float Bulk)
{
    /// <summary>
    /// The Doll must stay first, since Of falls back to entry 0.
    /// </summary>
    public static readonly BossLook[] All =
    [
        new("Doll", new Color(0.93f, 0.8f, 0.78f), new Color(0.75f, 0.18f, 0.32f), new Color(1f, 0.3f, 0.5f), false, 1f),
        new("Brute", new Color(0.45f, 0.58f, 0.3f), new Color(0.35f, 0.25f, 0.18f), new Color(0.9f, 0.85f, 0.2f), true, 1.25f),
        new("Magma", new Color(0.25f, 0.12f, 0.1f), new Color(0.9f, 0.3f, 0.05f), new Color(1f, 0.55f, 0.1f), true, 1.1f),
        new("Golem", new Color(0.5f, 0.5f, 0.52f), new Color(0.32f, 0.34f, 0.38f), new Color(0.3f, 0.8f, 1f), false, 1.35f),
        new("Reaper", new Color(0.2f, 0.2f, 0.24f), new Color(0.08f, 0.08f, 0.1f), new Color(0.55f, 1f, 0.4f), true, 0.95f),
        new("Titan", new Color(0.78f, 0.62f, 0.3f), new Color(0.2f, 0.3f, 0.6f), new Color(0.4f, 0.6f, 1f), true, 1.3f),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "Magma" finds its entry, while "magma" or an unlisted
    /// name gets the Doll's look, so the result is never null.
    /// </summary>
    public static BossLook Of(string name) => All.FirstOrDefault(l => l.Name == name) ?? All[0];
}
