using Zarnik.Engine;

/// <summary>Marks a police car; the wanted level keeps its pursuit cars by this component.</summary>
public sealed class CopVehicle : Component
{
}
