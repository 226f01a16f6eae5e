using Zarnik.Engine;

namespace YVK;

/// <summary>The hero's animator controller, read once from content/animators/hero.json next to the game.</summary>
public static class HeroAnimator
{
    public const string FileName = "hero.json";

    private static AnimatorController? loaded;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "animators", FileName);

    /// <summary>The shared controller; animators keep their own state, so every hero can play the same one.</summary>
    public static AnimatorController Controller => loaded ??=
        HeroAttackStates.Add(HeroDriveStates.Add(HeroSpecialAttackStates.Add(HeroRopeStates.Add(HeroCombatStates.Add(AnimatorControllerJson.Load(File.ReadAllText(DefaultPath), Behaviour))))));

    /// <summary>The state scripts the hero's controller may name.</summary>
    public static StateMachineBehaviour? Behaviour(string typeName) => typeName switch
    {
        nameof(GlidingCompleted) => new GlidingCompleted(),
        nameof(FlyingRopeAnimation) => new FlyingRopeAnimation(),
        nameof(CancelCustomAction) => new CancelCustomAction(),
        nameof(RandomAnimationStateBehaviour) => new RandomAnimationStateBehaviour(),
        _ => null,
    };
}
