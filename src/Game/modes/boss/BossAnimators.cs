/*
 * Loads the two boss controllers from JSON on first access and then hands every caller the same
 * cached instance. Read passes Behaviour to the loader, which uses it to turn script names into
 * state behaviours.
 */
using Zarnik.Engine;

/// <summary>The bosses' animator controllers, read once from content/animators next to the game.</summary>
public static class BossAnimators
{
    public const string FileName = "boss.json";
    public const string SimpleFileName = "boss-simple.json";

    private static AnimatorController? loaded;
    private static AnimatorController? loadedSimple;

    public static AnimatorController Controller => loaded ??= Read(FileName);

    public static AnimatorController Simple => loadedSimple ??= Read(SimpleFileName);

    public static string PathOf(string fileName) => Path.Combine(AppContext.BaseDirectory, "content", "animators", fileName);

    /// <summary>
    /// Bypasses the cache and reads the disk on each call. A missing file throws, leaving the
    /// cached field null, so the next access tries again.
    /// </summary>
    public static AnimatorController Read(string fileName) => AnimatorControllerJson.Load(File.ReadAllText(PathOf(fileName)), Behaviour);

    /// <summary>The state scripts a boss controller may name.</summary>
    public static StateMachineBehaviour? Behaviour(string typeName) => typeName switch
    {
        nameof(BossStateFlags) => new BossStateFlags(),
        nameof(EnableHandParticlesBoss) => new EnableHandParticlesBoss(),
        _ => null,
    };
}
