namespace Zarnik.Game.Tests;

/// <summary>Game tests share engine and game statics (the current world, singletons, the ability hub): run them one
/// at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
