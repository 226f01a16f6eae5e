namespace Zarnik.Engine;

/// <summary>Device facts.</summary>
public static class SystemInfo
{
    /// <summary>System memory in MB (the run's setting, which the command line can override).</summary>
    public static int SystemMemorySize => World.Require().Options.SystemMemoryMb;

    /// <summary>Reads the machine's memory in MB from /proc/meminfo, or the GC's view when that file is absent.</summary>
    public static int DetectSystemMemoryMb()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                    var digits = new string(line.Where(char.IsDigit).ToArray());
                    if (long.TryParse(digits, out var kb)) return (int)(kb / 1024);
                }
            }
        }
        catch (IOException)
        {
        }
        var total = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return total > 0 ? (int)(total / (1024 * 1024)) : 4096;
    }
}
