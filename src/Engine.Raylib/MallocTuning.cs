using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Keeps glibc's allocator from handing memory back to the system between frames. The GL driver allocates and frees
/// its per-frame vertex buffers; with the default thresholds those land in fresh mmaps or trim the heap, and every
/// frame then pays for page faults. Raising both thresholds once at start keeps that memory in the heap.
/// Other systems and other C libraries are left as they are.
/// </summary>
internal static class MallocTuning
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>glibc's upper limit for the mmap threshold on 64-bit systems.</summary>
    public const int MmapThresholdBytes = 32 * 1024 * 1024;

    public const int TrimThresholdBytes = 256 * 1024 * 1024;

    /// <summary>True when the thresholds were set; false where there is no glibc to ask.</summary>
    public static unsafe bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return false;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var address)) return false;
        var mallopt = (delegate* unmanaged<int, int, int>)address;
        // mallopt answers 1 on success; either setting alone still helps.
        bool mmap = mallopt(MmapThreshold, MmapThresholdBytes) == 1;
        bool trim = mallopt(TrimThreshold, TrimThresholdBytes) == 1;
        return mmap && trim;
    }
}
