using Zarnik.Engine;

/// <summary>Lets buttons and other UI events log an analytics event by name.</summary>
// Bound by scene data to buttons that log an event; no button of this build needs it yet.
public class AnalyticsEventLogger : Component
{
    public void LogEvent(string eventString) => FbAnalytics.Instance?.LogEvent(eventString);
}
