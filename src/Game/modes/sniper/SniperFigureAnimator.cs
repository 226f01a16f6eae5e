using Zarnik.Engine;

/// <summary>The sniper figures' animator controller, read once from content/animators/sniper-figure.json next to the game.</summary>
public static class SniperFigureAnimator
{
    public const string FileName = "sniper-figure.json";

    private static AnimatorController? loaded;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "animators", FileName);

    public static AnimatorController Controller => loaded ??= AnimatorControllerJson.Load(File.ReadAllText(DefaultPath));
}
