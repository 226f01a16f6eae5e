namespace Zarnik.Engine;

/// <summary>Asks whether the network is reachable. The answer arrives on a later frame; callers bound their wait with
/// <see cref="ServiceRequest{T}.WaitAtMost"/> so a probe that never answers reads as no network.</summary>
public interface IConnectivityProbe
{
    ConnectivityRequest Begin();
}
