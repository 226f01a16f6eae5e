/*
 * Checks that the analytics component drops events until its dependency check has succeeded, then
 * sends them and has them written to analytics.log, and that switching printing off does not stop
 * the sending. Start builds the world and sets the service's answer before any frame runs; the
 * tests then run frames to move the check along, log events, and read the service's names, the
 * file and the printed entries. Dispose ends the world and removes the data folder.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class FbAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each one its own folder
    /// and no log lines carry over.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zarnik-analytics-" + Guid.NewGuid().ToString("N"));
    private World? world;

    private FbAnalytics Start(bool logEnabled = true, DependencyStatus status = DependencyStatus.Available)
    {
        FbAnalytics analytics = null!;
        // The service can be set up after this load because the check starts only in the first
        // frame; the first test confirms it with a count of 0.
        world = TestWorlds.Load(_ =>
        {
            analytics = new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            analytics.IsLogEnabled = logEnabled;
        }, new EngineOptions { DataFolder = folder });
        Service.DependencyResult = status;
        // A real service answers later; make the local one take a few frames so the drop window is visible.
        Service.DependencyDelayFrames = 3;
        return analytics;
    }

    private LocalAnalyticsService Service => (LocalAnalyticsService)world!.Services.Analytics;

    private string[] Printed => world!.Log.Entries.Select(e => e.Text).ToArray();

    public void Dispose()
    {
        world?.Shutdown();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Events_before_the_check_completes_are_dropped_and_after_it_are_sent_once()
    {
        var analytics = Start();
        Assert.Equal(0, Service.DependencyChecks);

        world!.RunFrames(1);
        Assert.Equal(1, Service.DependencyChecks);
        Assert.False(analytics.analyticsInitialized);
        // The check has started but needs three frames to answer, so this event falls into the
        // drop window.
        FbAnalytics.Instance!.LogEvent("QUEST_1_ST");

        world.RunFrames(10);
        Assert.True(analytics.analyticsInitialized);
        Assert.Equal(DependencyStatus.Available, analytics.dependencyStatus);
        FbAnalytics.Instance!.LogEvent("QUEST_1_ST");
        world.RunFrames(10);

        // The component sends the login event itself once the check succeeds. QUEST_1_ST was
        // logged twice but appears once, so the early call was lost and not queued.
        string[] sent = [AnalyticsNames.EventLogin, "QUEST_1_ST"];
        Assert.Equal(sent, Service.EventNames);
        Assert.Equal(sent, File.ReadAllLines(Path.Combine(folder, "analytics.log")));
        Assert.Equal(["Enabling data collection.", "Set user properties.", "Logging a login event.", "QUEST_1_ST"], Printed);
        // Every call probes the connection, ready or not.
        Assert.Equal(2, ((LocalConnectivityProbe)world.Services.Connectivity).RequestCount);
    }

    [Fact]
    public void A_failed_check_names_the_status_and_keeps_dropping_events()
    {
        var analytics = Start(status: DependencyStatus.UnavailableUpdating);

        world!.RunFrames(10);
        analytics.LogEvent("CS_ST_OW");
        world.RunFrames(10);

        Assert.False(analytics.analyticsInitialized);
        Assert.Equal(DependencyStatus.UnavailableUpdating, analytics.dependencyStatus);
        Assert.Empty(Service.EventNames);
        // With nothing sent the file is not even created, so a reader must expect it to be
        // missing.
        Assert.False(File.Exists(Path.Combine(folder, "analytics.log")));
        var error = Assert.Single(world.Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("UnavailableUpdating", error.Text);
    }

    [Fact]
    public void With_logging_off_nothing_is_printed_and_events_are_still_sent()
    {
        var analytics = Start(logEnabled: false);
        world!.RunFrames(10);

        world.FindAnyByName("FbAnalytics")!.AddComponent<AnalyticsEventLogger>().LogEvent("SHOP_OPEN");
        world.RunFrames(2);

        Assert.Equal([AnalyticsNames.EventLogin, "SHOP_OPEN"], Service.EventNames);
        Assert.Empty(Printed);
        Assert.True(analytics.analyticsInitialized);
    }

    [Fact]
    public void Without_a_reachable_instance_a_log_call_does_nothing()
    {
        // Loaded without Start, so there is no FbAnalytics in the world; the empty list shows that
        // no login event is sent either.
        world = TestWorlds.Load(_ => new GameObject("logger").AddComponent<AnalyticsEventLogger>());
        world.RunFrames(5);

        world.FindAnyByName("logger")!.GetComponent<AnalyticsEventLogger>()!.LogEvent("X");

        Assert.Empty(Service.EventNames);
    }
}
