namespace Zarnik.Engine;

/// <summary>An event the analytics service accepted.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
