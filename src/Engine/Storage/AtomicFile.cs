namespace Zarnik.Engine;

/// <summary>Writes files so that a crash mid-write never leaves a half file: temp file, flush, then rename.</summary>
public static class AtomicFile
{
    private static int writes;

    public static void WriteAllText(string path, string contents) =>
        Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(contents);
            writer.Flush();
        });

    public static void WriteAllBytes(string path, byte[] contents) => Write(path, stream => stream.Write(contents));

    // Each writer has its own temp file (process and write number), so two games on one folder never truncate each
    // other's half-written file just before its rename.
    private static void Write(string path, Action<FileStream> fill)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref writes)}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fill(stream);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The process that wrote <paramref name="temp"/>, when it is one of these temp files; else null.</summary>
    public static int? WriterOf(string temp)
    {
        var name = Path.GetFileName(temp);
        if (!name.EndsWith(".tmp", StringComparison.Ordinal)) return null;
        var stem = name[..^4];
        var dot = stem.LastIndexOf('.');
        if (dot < 0) return null;
        var tag = stem[(dot + 1)..];
        var dash = tag.IndexOf('-');
        if (dash <= 0 || !int.TryParse(tag[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid)
            || !int.TryParse(tag[(dash + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _))
            return null;
        return pid;
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the temp name is this writer's alone and harms no other file.
        }
    }
}
