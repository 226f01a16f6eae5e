using Zarnik.Engine;

namespace YVK;

/// <summary>The list of the scene's planes.</summary>
public sealed class PlanesManager : Component
{
    public List<Airplane> planesList = new();
}
