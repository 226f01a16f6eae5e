namespace Zarnik.Engine;

/// <summary>One mediation adapter after the service's initialisation.</summary>
public sealed record AdapterStatus(string Name, AdapterState State, string Description);
