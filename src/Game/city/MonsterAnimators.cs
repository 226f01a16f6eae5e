/*
 * Parses each controller from its JSON file on first use and keeps it in a static field, so later
 * readers share one object; a missing file throws at that first read.
 */
using Zarnik.Engine;

/// <summary>The mission monsters' and dragons' animator controllers, read once from content/animators.</summary>
public static class MonsterAnimators
{
    private static AnimatorController? monster;
    private static AnimatorController? dragon;

    public static AnimatorController Monster => monster ??= Read("monster.json");

    public static AnimatorController Dragon => dragon ??= Read("dragon.json");

    private static AnimatorController Read(string fileName) =>
        AnimatorControllerJson.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "animators", fileName)));
}
