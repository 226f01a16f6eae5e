using Zarnik.Engine;

/// <summary>The sniper rifles' animator controller, read once from content/animators/sniper-rifle.json next to the game.</summary>
public static class SniperRifleAnimator
{
    public const string FileName = "sniper-rifle.json";

    private static AnimatorController? loaded;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "animators", FileName);

    public static AnimatorController Controller => loaded ??= AnimatorControllerJson.Load(File.ReadAllText(DefaultPath));
}
