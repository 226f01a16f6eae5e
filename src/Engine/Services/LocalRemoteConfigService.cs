/*
 * Moves a configuration through three stores: defaults set by the caller, a fetched set that
 * waits, and the active set that reads look in first. Fetch and the other asynchronous calls only
 * queue work; BeginFrame answers it, running due or timed-out fetches through Answer before the
 * queued calls. A successful Answer fills the waiting set, and Activate moves it into the active
 * one, so the usual order is SetDefaults, Fetch, Activate, then GetValue. Info and the time of the
 * last success record how fetches went, and the latter decides whether a new Fetch can be met from
 * cache.
 */
using System.Globalization;
using System.Text.Json;

namespace Zarnik.Engine;

/// <summary>
/// Remote configuration without a server. A fetch delivers the flat JSON object of "remote-config.json" in the data
/// folder (key to value; texts, numbers, flags, or objects for JSON-carrying keys), or the values a test set; no
/// file means a successful fetch with no values. The outcome and the delay of fetches come from the "remoteConfig"
/// member of "services.json" in the data folder (<c>{"remoteConfig": {"fetch": "throttled", "delayFrames": 2}}</c>;
/// other members belong to other services) and can be changed by tests. Every call answers from the frame hook on a
/// later frame, so continuations run on the main thread like a real service's.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService, IEngineSystem
{
    public const string ValuesFileName = "remote-config.json";
    public const string SettingsFileName = "services.json";
    public const string SettingsMember = "remoteConfig";

    /// <summary>
    /// JsonDocument rejects comments and trailing commas by default; with these options both the
    /// values file and the settings file may contain them.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly World world;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Answers that only wait for their frame: SetDefaults, Activate and fetches met from cache.
    /// </summary>
    private readonly DueQueue<Action> calls = new();
    /// <summary>
    /// Kept apart from the queued calls because a fetch can end in two ways: its due frame arrives,
    /// or the time since startedAt (unscaled seconds) reaches the time-out.
    /// </summary>
    private readonly List<(ServiceRequest<ServiceTaskOutcome> request, int dueFrame, double startedAt)> fetches = new();
    /// <summary>
    /// Fetched but not yet activated. Null means nothing is waiting; an empty dictionary is a real
    /// configuration without values, and activating it clears the active one.
    /// </summary>
    private Dictionary<string, string>? fetched;
    /// <summary>
    /// Unscaled seconds at the last successful answer, null before the first. Failed, throttled,
    /// canceled and pending outcomes leave it alone, so they never make a later fetch count as
    /// cached.
    /// </summary>
    private double? lastSuccessAt;

    public LocalRemoteConfigService(World world)
    {
        // Must be set before the settings file is read, since that step logs its warnings through
        // it. Property initializers have already run by then, so values from the file override
        // them and absent ones keep the defaults.
        this.world = world;
        var folder = world.Options.DataFolder;
        ValuesPath = folder is null ? null : Path.Combine(folder, ValuesFileName);
        if (folder is not null) ReadSettingsFile(Path.Combine(folder, SettingsFileName));
    }

    /// <summary>The values file, or none when the run has no data folder.</summary>
    public string? ValuesPath { get; }

    /// <summary>What the next fetches do (read when a fetch answers).</summary>
    public LocalFetchOutcome FetchOutcome { get; set; } = LocalFetchOutcome.Success;

    /// <summary>Frames until a fetch answers (at least one: the answer never comes inside the asking call).</summary>
    public int DelayFrames { get; set; } = 2;

    /// <summary>How long a throttled fetch says the service refuses, in real seconds.</summary>
    public double ThrottleSeconds { get; set; } = 3600d;

    /// <summary>The configuration fetches deliver in place of the values file; none reads the file at each fetch.</summary>
    public IReadOnlyDictionary<string, string>? RemoteValues { get; set; }

    /// <summary>
    /// Counts calls to Fetch, including those answered from cache.
    /// </summary>
    public int FetchCount { get; private set; }

    public RemoteConfigSettings Settings { get; private set; } = RemoteConfigSettings.Default;

    public RemoteConfigInfo Info { get; private set; } = RemoteConfigInfo.Initial;

    /// <summary>
    /// A live view of the active dictionary: its contents change when an activation runs.
    /// </summary>
    public IReadOnlyCollection<string> Keys => active.Keys;

    /// <summary>Sets <see cref="RemoteValues"/> from values of any kind the defaults accept.</summary>
    public void SetRemoteValues(IReadOnlyDictionary<string, object> values) =>
        RemoteValues = values.ToDictionary(p => p.Key, p => ToText(p.Value), StringComparer.Ordinal);

    public void SetSettings(RemoteConfigSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
    }

    /// <summary>
    /// The defaults are replaced and converted to text at once, so GetValue sees them before the
    /// request completes; only the answer waits for a later frame.
    /// </summary>
    public ServiceRequest<ServiceTaskOutcome> SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        defaults.Clear();
        foreach (var (key, value) in values) defaults[key] = ToText(value);
        var request = new ServiceRequest<ServiceTaskOutcome>(world.Clock);
        Later(1, () => request.Complete(ServiceTaskOutcome.Completed));
        return request;
    }

    public ServiceRequest<ServiceTaskOutcome> Fetch() => Fetch(TimeSpan.FromMilliseconds(Settings.MinimumFetchIntervalMs));

    public ServiceRequest<ServiceTaskOutcome> Fetch(TimeSpan cacheAge)
    {
        FetchCount++;
        var request = new ServiceRequest<ServiceTaskOutcome>(world.Clock);
        var now = world.Clock.UnscaledTime;
        // Example: with the default interval of 43,200 s and a success at 100 s, a fetch at 200 s
        // is met from cache, and from 43,300 s on a new one is queued. A cache age of zero or less
        // skips the test. The cached path leaves Info as it was.
        if (cacheAge > TimeSpan.Zero && lastSuccessAt is { } at && now - at < cacheAge.TotalSeconds)
        {
            // Young enough: the cached configuration stands and nothing is asked of the network.
            Later(1, () => request.Complete(ServiceTaskOutcome.Completed));
            return request;
        }
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending, LastFetchFailureReason = FetchFailureReason.None };
        // Inside frame 10 a delay of 2 gives frame 11 + 2 - 1 = 12. A delay of 0 is raised to 1,
        // which gives frame 11.
        fetches.Add((request, LocalConnectivityProbe.DueFrame(world.Clock, Math.Max(1, DelayFrames)), now));
        return request;
    }

    public ServiceRequest<bool> Activate()
    {
        var request = new ServiceRequest<bool>(world.Clock);
        // The waiting configuration is looked up when the answer runs, not when Activate is
        // called, so a fetch that is answered in between is included.
        Later(1, () =>
        {
            var activated = false;
            if (fetched is not null)
            {
                // The active set is replaced whole, not merged: a key missing from the new
                // configuration falls back to its default.
                active.Clear();
                foreach (var (key, value) in fetched) active[key] = value;
                // Emptying the slot makes a second activation without a new fetch answer false.
                fetched = null;
                activated = true;
            }
            request.Complete(activated);
        });
        return request;
    }

    public RemoteConfigValue GetValue(string key)
    {
        // Presence decides, not content: an active empty text still wins over a default. Keys are
        // compared ordinally, so case matters.
        if (active.TryGetValue(key, out var remote)) return new RemoteConfigValue(remote, RemoteConfigValueSource.Remote);
        if (defaults.TryGetValue(key, out var fallback)) return new RemoteConfigValue(fallback, RemoteConfigValueSource.Default);
        return RemoteConfigValue.Missing;
    }

    public bool ContainsKey(string key) => active.ContainsKey(key);

    /// <summary>The text a value of any accepted kind is held as: numbers and flags in invariant form, JSON as written.</summary>
    public static string ToText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "true" : "false",
        JsonElement e => ElementText(e) ?? string.Empty,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// Null signals that there is no value, which lets the values file skip the member while ToText
    /// turns it into an empty text. Numbers, objects and arrays keep their raw JSON text, so 1.50
    /// stays "1.50".
    /// </summary>
    private static string? ElementText(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => e.GetRawText(),
    };

    private void Later(int frames, Action answer) => calls.Add(answer, LocalConnectivityProbe.DueFrame(world.Clock, frames));

    /// <summary>
    /// Each branch updates Info before completing the request, so whoever reacts to the completion
    /// reads the final status.
    /// </summary>
    private void Answer(ServiceRequest<ServiceTaskOutcome> request, bool timedOut)
    {
        var now = world.Clock.UnscaledTime;
        // A time-out overrides FetchOutcome. A configuration fetched earlier and not yet activated
        // stays available, as it does after the other failures.
        if (timedOut)
        {
            world.Log.Warning($"Remote config: fetch timed out after {Settings.EffectiveFetchTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s.");
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            request.Complete(ServiceTaskOutcome.Faulted);
            return;
        }
        switch (FetchOutcome)
        {
            case LocalFetchOutcome.Success:
                // Copied, so later changes to the dictionary behind RemoteValues do not reach a
                // configuration already fetched.
                var values = RemoteValues is { } set ? new Dictionary<string, string>(set, StringComparer.Ordinal) : ReadValuesFile();
                if (values is null)
                {
                    Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    request.Complete(ServiceTaskOutcome.Faulted);
                    return;
                }
                fetched = values;
                lastSuccessAt = now;
                // The throttle end time is carried over from the previous state; the fetch time is
                // the moment of the answer, not of the request.
                Info = new RemoteConfigInfo(LastFetchStatus.Success, FetchFailureReason.None, Info.ThrottledEndTime, now);
                request.Complete(ServiceTaskOutcome.Completed);
                return;
            case LocalFetchOutcome.Throttled:
                // The end time is only reported through Info; Fetch does not consult it.
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now + ThrottleSeconds };
                request.Complete(ServiceTaskOutcome.Faulted);
                return;
            case LocalFetchOutcome.Pending:
                Info = Info with { LastFetchStatus = LastFetchStatus.Pending, LastFetchFailureReason = FetchFailureReason.None };
                // The task completes although the status stays pending, so callers must check Info
                // and not the task outcome alone.
                request.Complete(ServiceTaskOutcome.Completed);
                return;
            case LocalFetchOutcome.Canceled:
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Other };
                request.Complete(ServiceTaskOutcome.Canceled);
                return;
            default:
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                request.Complete(ServiceTaskOutcome.Faulted);
                return;
        }
    }

    // No file: an empty configuration. An unreadable one: a failed fetch, said once in the log.
    private Dictionary<string, string>? ReadValuesFile()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (ValuesPath is null || !File.Exists(ValuesPath)) return values;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(ValuesPath), ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                world.Log.Warning($"Remote config: {ValuesFileName} is not a JSON object; the fetch fails.");
                return null;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
                if (ElementText(member.Value) is { } text) values[member.Name] = text;
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Remote config: {ValuesFileName} could not be read ({e.Message}); the fetch fails.");
            return null;
        }
    }

    private void ReadSettingsFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(SettingsMember, out var rc)
                || rc.ValueKind != JsonValueKind.Object) return;
            // The members are checked one by one: a bad value is logged and keeps its default
            // without affecting the others.
            if (rc.TryGetProperty("fetch", out var fetch))
            {
                if (fetch.ValueKind == JsonValueKind.String && ParseOutcome(fetch.GetString()) is { } outcome) FetchOutcome = outcome;
                else world.Log.Warning($"Remote config: {SettingsFileName} \"fetch\" is not one of success, failure, throttled, pending, canceled.");
            }
            if (rc.TryGetProperty("delayFrames", out var delay))
            {
                // 2.5 or -1 is refused with a warning; 0 is accepted here and raised to one frame
                // by Fetch.
                if (delay.ValueKind == JsonValueKind.Number && delay.TryGetInt32(out var frames) && frames >= 0) DelayFrames = frames;
                else world.Log.Warning($"Remote config: {SettingsFileName} \"delayFrames\" is not a whole number of frames.");
            }
            if (rc.TryGetProperty("throttleSeconds", out var throttle))
            {
                // The finiteness test matters because a number too large for a double can read as
                // infinity.
                if (throttle.ValueKind == JsonValueKind.Number && throttle.TryGetDouble(out var s) && s >= 0 && double.IsFinite(s)) ThrottleSeconds = s;
                else world.Log.Warning($"Remote config: {SettingsFileName} \"throttleSeconds\" is not a number of seconds.");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Remote config: {SettingsFileName} could not be read ({e.Message}); fetches succeed.");
        }
    }

    /// <summary>
    /// Blanks and case are ignored, so " Error " gives Failure; an unknown or null text gives null,
    /// which the caller turns into a warning.
    /// </summary>
    private static LocalFetchOutcome? ParseOutcome(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "success" => LocalFetchOutcome.Success,
        "failure" or "error" => LocalFetchOutcome.Failure,
        "throttled" => LocalFetchOutcome.Throttled,
        "pending" => LocalFetchOutcome.Pending,
        "canceled" or "cancelled" => LocalFetchOutcome.Canceled,
        _ => null,
    };

    void IEngineSystem.BeginFrame()
    {
        var now = world.Clock.FrameCount;
        if (fetches.Count > 0)
        {
            // Read anew each frame, so SetSettings also changes the time-out of fetches already
            // under way.
            var timeout = Settings.EffectiveFetchTimeoutSeconds;
            // Finished fetches are collected and removed before being answered, because code
            // reacting to a completion may call Fetch and add to the list while it would still be
            // enumerated.
            var answered = new List<(ServiceRequest<ServiceTaskOutcome> request, bool timedOut)>();
            foreach (var (request, dueFrame, startedAt) in fetches)
            {
                // The due frame is tested first, so a fetch that is due and also over its time
                // counts as answered. The small tolerance keeps rounding in the time difference
                // from delaying a time-out by a frame.
                if (dueFrame <= now) answered.Add((request, false));
                else if (world.Clock.UnscaledTime - startedAt >= timeout - 1e-6) answered.Add((request, true));
            }
            fetches.RemoveAll(f => answered.Exists(a => ReferenceEquals(a.request, f.request)));
            foreach (var (request, timedOut) in answered) Answer(request, timedOut);
        }
        // Runs after the fetches, so an Activate due in the same frame as a fetch already finds
        // its result.
        if (calls.Count == 0) return;
        var due = calls.TakeDue(now);
        if (due.Count == 0) return;
        foreach (var answer in due) answer();
    }
}
