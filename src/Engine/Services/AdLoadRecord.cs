namespace Zarnik.Engine;

/// <summary>One load request the simulated network received, with the frame it arrived in.</summary>
public sealed record AdLoadRecord(AdFormat Format, string AdUnitId, AdRequest Request, int Frame);
