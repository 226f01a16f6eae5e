using System.Diagnostics;
using System.Globalization;

namespace Zarnik.Engine;

/// <summary>What every save file shares: damaged files kept aside without overwriting an earlier one, the temp files
/// of killed writes cleared away, and the player told when a file was set aside or could not be written.</summary>
public static class StoredFile
{
    /// <summary>Raised (on the main thread) with one short line for the player: a file set aside, a save that failed.</summary>
    [field: RunState]
    public static event Action<string>? NoticeRaised;

    /// <summary>The notices of this run so far, so a screen built later can still show them.</summary>
    [RunState]
    private static List<string>? notices;

    public static IReadOnlyList<string> Notices => notices ?? (IReadOnlyList<string>)System.Array.Empty<string>();

    /// <summary>Tells the player, once per distinct line in a run.</summary>
    public static void Notice(string text)
    {
        notices ??= new List<string>();
        if (notices.Contains(text)) return;
        notices.Add(text);
        NoticeRaised?.Invoke(text);
    }

    /// <summary>The file's first byte that is not white space, or 0: tells an earlier text file from a stream.</summary>
    public static byte FirstNonBlank(byte[] bytes)
    {
        foreach (var b in bytes)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return b;
        return 0;
    }

    /// <summary>The failures a decoder gives for a stream that is damaged or not of the expected layout.</summary>
    public static bool IsDecodeFault(Exception e) =>
        e is System.Runtime.Serialization.SerializationException or FormatException or InvalidCastException or KeyNotFoundException
            or NotSupportedException or ArgumentException or EndOfStreamException or IOException or OverflowException;

    /// <summary>The first free name beside <paramref name="path"/> for a damaged copy: ".bad", then ".bad.2", ".bad.3"...</summary>
    public static string AsideName(string path)
    {
        var aside = path + ".bad";
        for (int n = 2; File.Exists(aside); n++) aside = path + ".bad." + n.ToString(CultureInfo.InvariantCulture);
        return aside;
    }

    /// <summary>Moves a damaged file aside and answers where it went; it never replaces an earlier damaged copy.</summary>
    public static string SetAside(string path)
    {
        var aside = AsideName(path);
        File.Move(path, aside, false);
        return aside;
    }

    /// <summary>Deletes the temp files that writes killed part-way left in <paramref name="folder"/>: those of processes
    /// no longer running (another game on the same folder may be writing its own). Answers how many went.</summary>
    public static int RemoveStaleTemps(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        string[] temps;
        try
        {
            temps = Directory.GetFiles(folder, "*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        foreach (var temp in temps)
        {
            if (AtomicFile.WriterOf(temp) is not { } pid || pid == Environment.ProcessId || IsRunning(pid)) continue;
            try
            {
                File.Delete(temp);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for a later start.
            }
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
