namespace Zarnik.Engine.Tests.Tweening;

/// <summary>Tests that replace the process-wide <see cref="TweenRunner.Current"/> run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TweenRunnerCurrentCollection
{
    public const string Name = "TweenRunner.Current";
}
