using Zarnik.Engine;

/// <summary>Marks the tutorial's car: once it has been pulled and hit, the tornado lesson ends.</summary>
public sealed class OnDestroyComplete : Component
{
}
