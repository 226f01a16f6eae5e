namespace Zarnik.Engine;

/// <summary>The answer to the service's initialisation: each adapter by name, in the service's order.</summary>
public sealed record AdsInitializationStatus(IReadOnlyList<AdapterStatus> Adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap => Adapters.ToDictionary(a => a.Name);
}
