using Zarnik.Engine;

/// <summary>Lets buttons and other UI events log an analytics event by name.</summary>
public class AnalyticsEventLogger : Component
{
    public void LogEvent(string eventString) => FbAnalytics.Instance?.LogEvent(eventString);
}
