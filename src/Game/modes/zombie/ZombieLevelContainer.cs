using Zarnik.Engine;

/// <summary>One zombie path of a wave level: the spline walked, and an object switched on when a boss takes it.</summary>
public sealed class ZombieLevelContainer
{
    public SplinePath? pathManger;
    public GameObject? obj;

    /// <summary>A cutscene for the path; none of the shipped paths has one.</summary>
    public object? playableAsset;
}
