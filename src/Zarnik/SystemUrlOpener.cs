using System.Diagnostics;
using Zarnik.Engine;

namespace Zarnik;

/// <summary>
/// Hands an http(s) address to the desktop's opener. The address goes over as the one file name of the process start,
/// never as part of a command line, so nothing in it is run by a shell.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        if (!WebAddress.IsSafe(address)) return false;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"Zarnik: could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
