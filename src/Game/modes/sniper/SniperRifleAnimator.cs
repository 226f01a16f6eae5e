using Zarnik.Engine;

/// <summary>The sniper rifles' animator controller ("Shoot", "Reload"), read once from content/animators/sniper-rifle.json.</summary>
public static class SniperRifleAnimator
{
    public const string FileName = "sniper-rifle.json";

    private static AnimatorController? loaded;

    public static AnimatorController Controller => loaded ??= SniperFigureAnimator.Read(FileName);
}
