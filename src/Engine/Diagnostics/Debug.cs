/*
 * Forwards script messages to the current world's EngineLog, every call passing through Gate, so
 * without a world or with DebugLogEnabled off they vanish silently.
 */
namespace Zarnik.Engine;

/// <summary>Static debug log of the current world.</summary>
public static class Debug
{
    public static void Log(object? message) => Gate()?.Info(message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Gate()?.Warning(message?.ToString() ?? "Null");

    public static void LogError(object? message) => Gate()?.Error(message?.ToString() ?? "Null");

    /// <summary>
    /// Looked up afresh on each call, so a world change or a toggled flag takes effect at once.
    /// </summary>
    private static EngineLog? Gate() => World.Current?.Log is { DebugLogEnabled: true } log ? log : null;

    /// <summary>
    /// Formatting runs before Gate is consulted, so a malformed format throws even while logging is
    /// off.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogException(Exception e) => LogError(e.Message + "\n" + e.StackTrace);
}
