using System.Collections;
using Zarnik.Engine;

/// <summary>
/// The game's one analytics front. It checks the analytics service's dependencies when its object first runs and
/// sends events only once the check reported the service available; events before that, or in a run whose check
/// failed, are dropped rather than queued.
/// </summary>
public class FbAnalytics : Singleton<FbAnalytics>
{
    /// <summary>Real seconds after which an unanswered connectivity probe counts as no connection.</summary>
    private const float ProbeTimeoutSeconds = 10f;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool analyticsInitialized;
    public bool IsLogEnabled = true;

    private static IAnalyticsService Service => World.Require().Services.Analytics;

    protected override void OnApplicationQuitCallback()
    {
    }

    protected override void OnEnableCallback()
    {
    }

    protected override void Start()
    {
        Service.CheckAndFixDependencies().Then(status =>
        {
            dependencyStatus = status;
            if (status == DependencyStatus.Available) InitializeAnalytics();
            else Debug.LogError("Could not resolve all analytics dependencies: " + status);
        });
    }

    /// <summary>Turns collection on, marks the service ready and logs the login event.</summary>
    public void InitializeAnalytics()
    {
        DebugLog("Enabling data collection.");
        Service.SetAnalyticsCollectionEnabled(true);
        DebugLog("Set user properties.");
        analyticsInitialized = true;
        AnalyticsLogin();
    }

    /// <summary>Logs <paramref name="info"/> as an event without parameters; dropped while the service is not ready.</summary>
    public void LogEvent(string info)
    {
        // Every call probes the connection; the answer is not used.
        StartCoroutine(checkInternetConnection(_ => { }));
        if (analyticsInitialized) StartCoroutine(LogEventRoutine(info));
    }

    public IEnumerator LogEventRoutine(string info)
    {
        Service.LogEvent(info);
        DebugLog(info);
        yield return null;
    }

    public void LogEvent(string info, string paramenterName, int parameterValue) => Service.LogEvent(info, paramenterName, parameterValue);

    public void DebugLog(string s)
    {
        if (IsLogEnabled) Debug.Log(s);
    }

    public void AnalyticsLogin()
    {
        DebugLog("Logging a login event.");
        Service.LogEvent(AnalyticsNames.EventLogin);
    }

    public void AnalyticsProgress()
    {
        DebugLog("Logging a progress event.");
        Service.LogEvent("progress", "percent", 0.4);
    }

    public void AnalyticsScore()
    {
        DebugLog("Logging a post-score event.");
        Service.LogEvent(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, 42);
    }

    public void AnalyticsGroupJoin()
    {
        DebugLog("Logging a group join event.");
        Service.LogEvent(AnalyticsNames.EventJoinGroup, AnalyticsNames.ParameterGroupId, "spoon_welders");
    }

    public void AnalyticsLevelUp()
    {
        DebugLog("Logging a level up event.");
        Service.LogEvent(AnalyticsNames.EventLevelUp,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 5),
            new AnalyticsParameter(AnalyticsNames.ParameterCharacter, "mrspoon"),
            new AnalyticsParameter("hit_accuracy", 3.14));
    }

    public void ResetAnalyticsData()
    {
        DebugLog("Reset analytics data.");
        Service.ResetAnalyticsData();
    }

    /// <summary>Probes the connection and calls <paramref name="action"/> with the answer; no answer in time is false.</summary>
    public IEnumerator checkInternetConnection(Action<bool> action)
    {
        var request = World.Require().Services.Connectivity.Begin();
        yield return request.WaitAtMost(ProbeTimeoutSeconds);
        action(request.Succeeded);
    }
}
