namespace Zarnik.Engine;

/// <summary>How two touching materials mix a coefficient; when they differ, the later member in this list wins.</summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
