using Zarnik.Engine;

/// <summary>A marker on the zombie level's root; it does nothing by itself.</summary>
public sealed class SetZombieModeHandlerManually : Component
{
}
