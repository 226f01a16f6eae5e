namespace Zarnik.Engine;

/// <summary>How a world is set up: where saves live, the seed, the device facts a run pretends to have.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder of every save file; null keeps preferences in memory only (tests).</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public string AppVersion { get; init; } = "1.0.0";

    public string AppIdentifier { get; init; } = "com.zarnik.game";

    /// <summary>System memory in MB the device reports.</summary>
    public int SystemMemoryMb { get; init; } = 8192;

    /// <summary>True when the connectivity probe must answer "no network".</summary>
    public bool Offline { get; init; }

    public bool Headless { get; init; } = true;

    public bool IsDebugBuild { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Trace topics (comma list or "all") on from the first line, so warnings of the world's own set-up show.</summary>
    public string? TraceTopics { get; init; }

    /// <summary>Warnings and errors also go to standard error from the world's first line on.</summary>
    public bool EchoProblemsToStderr { get; init; }
}
