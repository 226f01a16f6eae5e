namespace Zarnik.Engine;

/// <summary>Outcome of a service's dependency check; only <see cref="Available"/> lets the service run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}
