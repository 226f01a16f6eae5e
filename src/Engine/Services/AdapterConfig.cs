namespace Zarnik.Engine;

/// <summary>A mediation adapter of the simulated network and whether it reports ready at initialisation.</summary>
public sealed class AdapterConfig
{
    public string name = string.Empty;
    public bool ready = true;
}
