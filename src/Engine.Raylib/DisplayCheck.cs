namespace Zarnik.Engine.Raylib;

/// <summary>
/// Decides whether a window can open at all. On Linux without a display the native window call crashes
/// the process (no managed exception), so the host must refuse before touching Raylib.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The reason no window can open, or null when one can.</summary>
    /// <param name="isLinux">Whether the process runs on Linux (other platforms always have a desktop).</param>
    /// <param name="environment">Reads an environment variable; null or empty means unset.</param>
    public static string? FindProblem(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open. " +
               "On a machine without a screen run under xvfb-run, for example: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run";
    }

    /// <summary><see cref="FindProblem"/> for this process.</summary>
    public static string? FindProblem() => FindProblem(OperatingSystem.IsLinux(), System.Environment.GetEnvironmentVariable);
}
