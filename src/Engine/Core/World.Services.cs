namespace Zarnik.Engine;

public sealed partial class World
{
    private ServiceRegistry? services;

    /// <summary>The services the game reaches over a network elsewhere (analytics, connectivity, ...). Made on first
    /// use with the local implementations, so a host needs no wiring; tests replace entries before the game asks.</summary>
    public ServiceRegistry Services => services ??= new ServiceRegistry(this);
}
