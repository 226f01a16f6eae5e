namespace Zarnik.Engine;

/// <summary>
/// Analytics without a vendor: each accepted event is kept in memory, appended by name to "analytics.log" in the
/// data folder (one name a line; memory only when the run has no data folder) and traced on the analytics topic.
/// The dependency check answers <see cref="DependencyResult"/> after <see cref="DependencyDelayFrames"/> frames,
/// from the frame hook, so its continuation runs on the main thread like a real service's.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IEngineSystem
{
    public const string LogFileName = "analytics.log";

    private readonly World world;
    private readonly List<AnalyticsEvent> events = new();
    private readonly DueQueue<ServiceRequest<DependencyStatus>> pendingChecks = new();
    private string? logPath;

    public LocalAnalyticsService(World world)
    {
        this.world = world;
        logPath = world.Options.DataFolder is null ? null : Path.Combine(world.Options.DataFolder, LogFileName);
    }

    /// <summary>What pending and later dependency checks answer (read when a check completes).</summary>
    public DependencyStatus DependencyResult { get; set; } = DependencyStatus.Available;

    /// <summary>Which frame to begin after a dependency check answers it (1: the next one).</summary>
    /// <summary>Frames until the dependency check answers; 0 answers at once (the local service has nothing to fetch).</summary>
    public int DependencyDelayFrames { get; set; }

    /// <summary>The sink file, or none when events stay in memory.</summary>
    public string? LogPath => logPath;

    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Accepted events, oldest first (cleared by <see cref="ResetAnalyticsData"/>).</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public IReadOnlyList<string> EventNames => events.Select(e => e.Name).ToArray();

    public int DependencyChecks { get; private set; }

    public ServiceRequest<DependencyStatus> CheckAndFixDependencies()
    {
        DependencyChecks++;
        var request = new ServiceRequest<DependencyStatus>(world.Clock);
        if (DependencyDelayFrames <= 0)
        {
            request.Complete(DependencyResult);
            return request;
        }
        pendingChecks.Add(request, LocalConnectivityProbe.DueFrame(world.Clock, DependencyDelayFrames));
        return request;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        world.Trace.Write(TraceTopics.Analytics, enabled ? "collection on" : "collection off");
    }

    public void LogEvent(string name) => Accept(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, string parameterName, long value) => Accept(name, [new AnalyticsParameter(parameterName, value)]);

    public void LogEvent(string name, string parameterName, double value) => Accept(name, [new AnalyticsParameter(parameterName, value)]);

    public void LogEvent(string name, string parameterName, string value) => Accept(name, [new AnalyticsParameter(parameterName, value)]);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Accept(name, parameters.ToArray());

    /// <summary>Clears the events held in memory; the log file is a record of what was sent and stays.</summary>
    public void ResetAnalyticsData()
    {
        events.Clear();
        world.Trace.Write(TraceTopics.Analytics, "reset");
    }

    private void Accept(string name, AnalyticsParameter[] parameters)
    {
        // A bad name is the caller's slip, not a reason to end the run; a real service drops it too.
        if (string.IsNullOrEmpty(name) || name.AsSpan().IndexOfAny('\r', '\n') >= 0)
        {
            world.Log.Warning("Analytics: event with an invalid name dropped.");
            return;
        }
        if (!CollectionEnabled) return;
        events.Add(new AnalyticsEvent(name, parameters));
        Append(name);
        var trace = "event " + name;
        if (parameters.Length > 0) trace += " (" + string.Join(", ", parameters.Select(p => p.ToString())) + ")";
        world.Trace.Write(TraceTopics.Analytics, trace);
    }

    private void Append(string name)
    {
        if (logPath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            File.AppendAllText(logPath, name + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning, then memory only: analytics must never take the game down.
            world.Log.Warning($"Analytics: {LogFileName} could not be written ({e.Message}); events stay in memory.");
            logPath = null;
        }
    }

    void IEngineSystem.BeginFrame()
    {
        if (pendingChecks.Count == 0) return;
        var due = pendingChecks.TakeDue(world.Clock.FrameCount);
        if (due.Count == 0) return;
        foreach (var request in due)
        {
            world.Trace.Write(TraceTopics.Analytics, "dependencies " + DependencyResult);
            request.Complete(DependencyResult);
        }
    }
}
