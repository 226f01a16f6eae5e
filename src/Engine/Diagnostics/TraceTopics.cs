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
}
