using Zarnik.Engine;

/// <summary>The sniper figures' animator controller, read once from content/animators/sniper-figure.json next to the game.</summary>
public static class SniperFigureAnimator
{
    public const string FileName = "sniper-figure.json";

    private static AnimatorController? loaded;

    public static string DefaultPath => PathOf(FileName);

    public static AnimatorController Controller => loaded ??= Read(FileName);

    /// <summary>A sniper animator shipped in content/animators next to the game.</summary>
    public static string PathOf(string fileName) => Path.Combine(AppContext.BaseDirectory, "content", "animators", fileName);

    public static AnimatorController Read(string fileName) => AnimatorControllerJson.Load(File.ReadAllText(PathOf(fileName)));
}
