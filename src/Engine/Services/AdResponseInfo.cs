namespace Zarnik.Engine;

/// <summary>What the service tells about a loaded ad: its response id and the adapter that served it.</summary>
public sealed record AdResponseInfo(string ResponseId, AdSourceInfo? LoadedAdapter);
