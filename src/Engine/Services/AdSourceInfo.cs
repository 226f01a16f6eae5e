namespace Zarnik.Engine;

/// <summary>The network (ad source) that filled a request.</summary>
public sealed record AdSourceInfo(string AdSourceId, string AdSourceName, string AdSourceInstanceName);
