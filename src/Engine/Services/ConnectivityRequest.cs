namespace Zarnik.Engine;

/// <summary>One connectivity probe in flight.</summary>
public sealed class ConnectivityRequest : ServiceRequest<bool>
{
    public ConnectivityRequest(GameClock clock) : base(clock)
    {
    }

    /// <summary>True once the probe answered that the network is reachable; false while pending or timed out.</summary>
    public bool Succeeded => IsDone && Result;
}
