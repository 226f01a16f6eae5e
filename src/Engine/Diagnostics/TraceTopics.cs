namespace Zarnik.Engine;

/// <summary>Names of the trace topics the engine writes; the game may add its own.</summary>
public static class TraceTopics
{
    public const string Scene = "scene";
    public const string Log = "log";
    public const string Analytics = "analytics";
    public const string Ads = "ads";
    public const string Prefs = "prefs";
    public const string Event = "event";
    public const string Input = "input";
    public const string Script = "script";
    public const string Audio = "audio";
    public const string Quest = "quest";

    /// <summary>Managed memory after each scene load, after a full collection (leak hunting).</summary>
    public const string Memory = "memory";

    /// <summary>Every topic a run may switch on: the engine's and those the game's subsystems write.</summary>
    public static readonly IReadOnlySet<string> Known = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        Scene, Log, Analytics, Ads, Prefs, Event, Input, Script, Audio,
        "combat", "city", "traffic", "vehicle", "wanted", "quest", "shop", "map", "ui", "sniper", "zombie", "boss",
        "rope", "tutorial", "cutscene", "layout", Memory,
    };
}
