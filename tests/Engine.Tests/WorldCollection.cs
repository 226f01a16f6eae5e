namespace Zarnik.Engine.Tests;

/// <summary>Tests that make a world current (or touch any other process-wide state) run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
