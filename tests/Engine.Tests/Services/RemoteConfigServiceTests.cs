/*
 * Checks the local remote configuration service: a fetch runs for a number of frames and ends in a
 * scripted outcome, and its values answer only once they are activated. Until then, and for keys
 * the remote side lacks, the defaults answer. Values and settings come either from properties set
 * by the test or from JSON files in the world's data folder. The last tests cover how a value's
 * text is read as a flag or a number, and need no world.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Services;

[Collection(WorldCollection.Name)]
public sealed class RemoteConfigServiceTests
{
    /// <summary>
    /// Loads the world and returns its service. Tests that use files write them before calling
    /// this, so that the settings are there when the service is set up.
    /// </summary>
    private static LocalRemoteConfigService Service(TestWorld t)
    {
        t.LoadEmpty();
        return Assert.IsType<LocalRemoteConfigService>(t.World.Services.RemoteConfig);
    }

    /// <summary>
    /// Needs a world created with a data folder, since the folder is taken to be present.
    /// </summary>
    private static void WriteFile(TestWorld t, string name, string text) => File.WriteAllText(Path.Combine(t.Folder!, name), text);

    /// <summary>
    /// The task's outcome and the status in Info are separate answers. A scripted Pending completes
    /// its task but leaves the status pending, and a cancelled fetch is recorded as a failure with
    /// the reason Other.
    /// </summary>
    [Theory]
    [InlineData(LocalFetchOutcome.Success, ServiceTaskOutcome.Completed, LastFetchStatus.Success, FetchFailureReason.None)]
    [InlineData(LocalFetchOutcome.Failure, ServiceTaskOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error)]
    [InlineData(LocalFetchOutcome.Throttled, ServiceTaskOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled)]
    [InlineData(LocalFetchOutcome.Pending, ServiceTaskOutcome.Completed, LastFetchStatus.Pending, FetchFailureReason.None)]
    [InlineData(LocalFetchOutcome.Canceled, ServiceTaskOutcome.Canceled, LastFetchStatus.Failure, FetchFailureReason.Other)]
    public void A_fetch_answers_its_scripted_outcome_after_the_delay_inside_a_frame(
        LocalFetchOutcome scripted, ServiceTaskOutcome task, LastFetchStatus status, FetchFailureReason reason)
    {
        using var t = new TestWorld();
        var service = Service(t);
        service.FetchOutcome = scripted;
        // With a delay of 3 the fetch must still be open after two frames and be done after the
        // third.
        service.DelayFrames = 3;
        service.ThrottleSeconds = 100;
        service.RemoteValues = new Dictionary<string, string> { ["k"] = "v" };
        var inFrame = false;

        var fetch = service.Fetch(TimeSpan.Zero);
        // Records whether the continuation ran inside a frame, where game code can rely on the
        // frame's state.
        fetch.Then(_ => inFrame = t.World.Clock.InFrame);
        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);
        t.Frames(2);
        Assert.False(fetch.IsDone);
        t.Frames(1);

        Assert.True(fetch.IsDone);
        Assert.True(inFrame);
        Assert.Equal(task, fetch.Result);
        Assert.Equal(status, service.Info.LastFetchStatus);
        Assert.Equal(reason, service.Info.LastFetchFailureReason);
        if (reason == FetchFailureReason.Throttled) Assert.Equal(t.World.Clock.UnscaledTime + 100, service.Info.ThrottledEndTime, 3);

        // Only a successful fetch has anything to activate.
        var activation = service.Activate();
        t.Frames(1);
        // The activation's result tells whether new values were taken over, so it is false for the
        // outcomes that brought none, and the key stays unknown.
        Assert.Equal(scripted == LocalFetchOutcome.Success, activation.Result);
        Assert.Equal(scripted == LocalFetchOutcome.Success, service.ContainsKey("k"));
    }

    [Fact]
    public void Values_file_kinds_read_as_text_and_show_only_after_activation_over_the_defaults()
    {
        using var t = new TestWorld(withDataFolder: true);
        // The comment and the trailing comma are deliberate: the values file is read more
        // leniently than strict JSON.
        WriteFile(t, "remote-config.json", """
            {
              // objects are kept as JSON text, numbers as written
              "rewardsOrder": "2,0,1", "rewardsMultiplier": 3, "maxStamina": 80.5, "lockSniperMode": false,
              "jsonData": { "zombieLevelTime": 120 }, "gone": null,
            }
            """);
        var service = Service(t);
        // Shares "rewardsOrder" with the file, to show which side wins, and adds two keys that
        // only the defaults have.
        var defaults = service.SetDefaults(new Dictionary<string, object> { ["rewardsOrder"] = "0,1,2", ["spinnerHeadingText"] = "TRY YOUR LUCK", ["n"] = 7L });
        service.Fetch(TimeSpan.Zero);
        // Three frames outlast the default delay of two.
        t.Frames(3);
        Assert.True(defaults.IsDone);

        // Fetched but not active yet: the defaults answer.
        Assert.Equal(new RemoteConfigValue("0,1,2", RemoteConfigValueSource.Default), service.GetValue("rewardsOrder"));
        service.Activate();
        t.Frames(1);

        Assert.Equal(new RemoteConfigValue("2,0,1", RemoteConfigValueSource.Remote), service.GetValue("rewardsOrder"));
        Assert.Equal(3, service.GetValue("rewardsMultiplier").LongValue);
        Assert.Equal(80.5, service.GetValue("maxStamina").DoubleValue);
        // Two checks, because an unreadable flag also gives false; the first shows that the text
        // was understood.
        Assert.True(service.GetValue("lockSniperMode").TryGetBoolean(out var locked));
        Assert.False(locked);
        Assert.Equal("""{ "zombieLevelTime": 120 }""", service.GetValue("jsonData").JsonText);
        Assert.Equal("TRY YOUR LUCK", service.GetValue("spinnerHeadingText").StringValue);
        Assert.Equal(7, service.GetValue("n").IntValue);
        // A null in the file counts as no value at all.
        Assert.False(service.ContainsKey("gone"));
        // ContainsKey and Keys cover the activated remote values only, although GetValue also
        // finds defaults. The count of 5 below is therefore the file's six members without "gone".
        Assert.False(service.ContainsKey("spinnerHeadingText"));
        Assert.Equal(RemoteConfigValue.Missing, service.GetValue("absent"));
        Assert.False(service.GetValue("absent").HasValue);
        Assert.Equal(5, service.Keys.Count);
    }

    /// <summary>
    /// No file means an empty configuration and a successful fetch. A file that cannot be parsed,
    /// or whose root is an array and not an object, fails the fetch and leaves a warning naming the
    /// file.
    /// </summary>
    [Theory]
    [InlineData(null, LastFetchStatus.Success, false)]
    [InlineData("{ not json", LastFetchStatus.Failure, true)]
    [InlineData("[1, 2]", LastFetchStatus.Failure, true)]
    public void A_missing_values_file_is_an_empty_configuration_and_a_broken_one_a_failed_fetch(string? file, LastFetchStatus status, bool warned)
    {
        using var t = new TestWorld(withDataFolder: true);
        if (file is not null) WriteFile(t, "remote-config.json", file);
        var service = Service(t);

        service.Fetch(TimeSpan.Zero);
        service.Activate();
        t.Frames(4);

        Assert.Equal(status, service.Info.LastFetchStatus);
        Assert.Empty(service.Keys);
        Assert.Equal(warned, t.World.Log.Contains("remote-config.json"));
    }

    [Fact]
    public void Services_file_sets_the_fetch_from_its_own_member_and_ignores_the_rest()
    {
        using var t = new TestWorld(withDataFolder: true);
        // The "ads" member has a "fetch" of its own that would be invalid here. The empty log
        // shows that it is not mistaken for this service's setting, and that the unknown "extra"
        // passes silently.
        WriteFile(t, "services.json", """{ "ads": { "fill": 0.5, "fetch": "nonsense" }, "remoteConfig": { "fetch": "Throttled", "delayFrames": 5, "throttleSeconds": 30, "extra": 1 } }""");
        var service = Service(t);

        Assert.Equal(LocalFetchOutcome.Throttled, service.FetchOutcome);
        Assert.Equal(5, service.DelayFrames);
        Assert.Equal(30, service.ThrottleSeconds);
        Assert.Empty(t.World.Log.Entries);
    }

    /// <summary>
    /// In the first two rows each bad member warns by itself, hence 2. The third row is cut off and
    /// cannot be parsed, so it gives a single warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteConfig": { "fetch": "sometimes", "delayFrames": -1 } }""", 2)]
    [InlineData("""{ "remoteConfig": { "fetch": 3, "delayFrames": "two" } }""", 2)]
    [InlineData("""{ "remoteConfig": """, 1)]
    public void Bad_services_settings_warn_and_keep_the_defaults(string file, int warnings)
    {
        using var t = new TestWorld(withDataFolder: true);
        WriteFile(t, "services.json", file);
        var service = Service(t);

        Assert.Equal(LocalFetchOutcome.Success, service.FetchOutcome);
        // 2 is the built-in delay that the other tests count their frames against.
        Assert.Equal(2, service.DelayFrames);
        Assert.Equal(warnings, t.World.Log.Entries.Count);
    }

    [Fact]
    public void A_fetch_time_out_of_zero_is_the_service_default_and_a_set_one_faults_a_slow_fetch()
    {
        using var t = new TestWorld();
        var service = Service(t);
        service.DelayFrames = 10;
        // A fetch time-out of 0 must not mean "at once": the fetch below still completes after its
        // full ten frames.
        service.SetSettings(new RemoteConfigSettings(0, 0));

        var patient = service.Fetch(TimeSpan.Zero);
        t.Frames(10);
        Assert.Equal(ServiceTaskOutcome.Completed, patient.Result);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);

        service.SetSettings(new RemoteConfigSettings(100, 0));
        var hasty = service.Fetch(TimeSpan.Zero);
        // The scripted answer needs ten frames, so a fetch that has ended after five was stopped
        // by the time-out. It counts as an ordinary error and is logged.
        t.Frames(5);
        Assert.Equal(ServiceTaskOutcome.Faulted, hasty.Result);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        Assert.True(t.World.Log.Contains("timed out"));
    }

    [Fact]
    public void A_cache_age_serves_a_recent_fetch_without_fetching_again()
    {
        using var t = new TestWorld();
        var service = Service(t);
        service.Fetch(TimeSpan.Zero);
        t.Frames(3);
        var firstTime = service.Info.FetchTime;
        // Lets more time pass than the last check asks for, so that a new fetch time can be told
        // from the first one.
        t.Seconds(1);

        // The earlier fetch is well within five minutes, so this one can be answered from it. The
        // zero age further down forces a real fetch.
        var cached = service.Fetch(TimeSpan.FromMinutes(5));
        t.Frames(3);
        var fresh = service.Fetch(TimeSpan.Zero);
        t.Frames(3);

        Assert.Equal(ServiceTaskOutcome.Completed, cached.Result);
        Assert.True(fresh.IsDone);
        Assert.True(service.Info.FetchTime > firstTime + 1);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter. "off" reads as false, while "maybe" does not read
    /// at all and falls back to false, so only TryParseBoolean can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("1", true, true)]
    [InlineData(" TRUE ", true, true)]
    [InlineData("off", true, false)]
    [InlineData("", false, false)]
    [InlineData("maybe", false, false)]
    public void Flags_read_the_usual_texts_and_nothing_else(string text, bool reads, bool value)
    {
        Assert.Equal(reads, RemoteConfigValue.TryParseBoolean(text, out var b));
        Assert.Equal(value, b);
        Assert.Equal(value, new RemoteConfigValue(text, RemoteConfigValueSource.Remote).BooleanValue);
    }

    /// <summary>
    /// A fraction is refused and not cut down to 6, and a failed parse leaves 0.
    /// </summary>
    [Theory]
    [InlineData("60", true, 60L)]
    [InlineData("-3", true, -3L)]
    [InlineData("6.5", false, 0L)]
    [InlineData("9999999999", true, 9999999999L)]
    [InlineData("", false, 0L)]
    public void Integers_are_decimal_whatever_the_culture(string text, bool reads, long value)
    {
        Assert.Equal(reads, RemoteConfigValue.TryParseLong(text, out var l));
        Assert.Equal(value, l);
        // The text fits a long but is beyond int.MaxValue, 2147483647, so IntValue stops at that
        // limit and does not wrap round.
        Assert.Equal(int.MaxValue, new RemoteConfigValue("9999999999", RemoteConfigValueSource.Remote).IntValue);
    }

    [Fact]
    public void Numbers_refuse_non_finite_texts()
    {
        Assert.True(RemoteConfigValue.TryParseDouble("0.5", out var half));
        Assert.Equal(0.5, half);
        // The .NET parser can accept these names as doubles, so they have to be refused
        // explicitly. The comma is refused too, whatever the machine's culture uses as decimal
        // sign.
        Assert.False(RemoteConfigValue.TryParseDouble("NaN", out _));
        Assert.False(RemoteConfigValue.TryParseDouble("Infinity", out _));
        Assert.False(RemoteConfigValue.TryParseDouble("0,5", out _));
    }
}
