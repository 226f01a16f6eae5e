namespace Zarnik.Engine;

/// <summary>A network that fills requests in the simulation: its name and id in revenue reports, and what an impression pays.</summary>
public sealed class AdNetworkConfig
{
    public string name = string.Empty;
    public string id = string.Empty;
    public long paidMicros = 10_000;
}
