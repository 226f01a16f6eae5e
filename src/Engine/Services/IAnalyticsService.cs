namespace Zarnik.Engine;

/// <summary>
/// Analytics: events by name, optionally with parameters. A client checks the service's dependencies first; the
/// check answers on the main thread a few frames later and only <see cref="DependencyStatus.Available"/> means ready.
/// </summary>
public interface IAnalyticsService
{
    ServiceRequest<DependencyStatus> CheckAndFixDependencies();

    bool CollectionEnabled { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, long value);

    void LogEvent(string name, string parameterName, double value);

    void LogEvent(string name, string parameterName, string value);

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Forgets what the service holds about this player.</summary>
    void ResetAnalyticsData();
}
