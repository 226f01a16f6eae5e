namespace Zarnik.Engine;

/// <summary>The pose tags <see cref="PrimitivePose"/> knows; a state's <see cref="AnimatorState.Pose"/> names one
/// (any other tag reads as idle).</summary>
public static class PoseTags
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Sprint = "sprint";
    public const string Jump = "jump";
    public const string Fall = "fall";
    public const string Land = "land";
    public const string Glide = "glide";
    public const string Fly = "fly";
    public const string Hover = "hover";
    public const string Climb = "climb";
    public const string Swing = "swing";
    public const string Punch = "punch";
    public const string Kick = "kick";
    public const string Slash = "slash";
    public const string Shoot = "shoot";
    /// <summary>A long gun shown in both hands: the right hand before the chest's middle, the left beside it.</summary>
    public const string Aim = "aim";
    public const string Throw = "throw";
    public const string Special = "special";
    public const string Hit = "hit";
    public const string Drive = "drive";
    /// <summary>Astride a bike: leaning to the bars, knees apart round the tank.</summary>
    public const string Ride = "ride";
    public const string Dead = "dead";
    public const string Wave = "wave";
    public const string Shock = "shock";

    public static IReadOnlyList<string> All { get; } =
    [
        Idle, Walk, Run, Sprint, Jump, Fall, Land, Glide, Fly, Hover, Climb, Swing,
        Punch, Kick, Slash, Shoot, Aim, Throw, Special, Hit, Drive, Dead, Wave, Shock,
    ];

    public static bool IsKnown(string? tag) => tag is not null && All.Contains(tag);
}
