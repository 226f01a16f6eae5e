namespace Zarnik.Engine;

/// <summary>Static debug log of the current world.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current?.Log.Info(message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => World.Current?.Log.Warning(message?.ToString() ?? "Null");

    public static void LogError(object? message) => World.Current?.Log.Error(message?.ToString() ?? "Null");

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogException(Exception e) => LogError(e.Message + "\n" + e.StackTrace);
}
