using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// While the sound device is probed, ALSA prints a screenful of errors to standard error on a machine without a
/// sound card. This swaps ALSA's error printer for a silent one around the probe; the backend's own line says what
/// happened. Where ALSA is not installed there is nothing to silence.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    /// <summary>Runs <paramref name="probe"/> with ALSA's error messages off, then puts ALSA's default printer back.</summary>
    public static void Run(Action probe)
    {
        var setHandler = Find();
        if (setHandler is null)
        {
            probe();
            return;
        }
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Quiet);
        try
        {
            probe();
        }
        finally
        {
            setHandler(0);
        }
    }

    private static delegate* unmanaged[Cdecl]<nint, int> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return null;
        return NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var fn) ? (delegate* unmanaged[Cdecl]<nint, int>)fn : null;
    }

    // ALSA calls this as a variadic function; the fixed arguments are all it reads before the format's, and none are used.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Quiet(nint file, int line, nint function, int error, nint format)
    {
    }
}
