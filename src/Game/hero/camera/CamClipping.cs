using Zarnik.Engine;

/// <summary>Left on cameras of older scenes; does nothing.</summary>
public sealed class CamClipping : Component
{
}
