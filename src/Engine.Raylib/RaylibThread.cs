using System.Diagnostics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Raylib's state belongs to the thread that opened the window; GPU calls from any other thread corrupt it silently.
/// The host binds that thread; drawing code asserts it in debug builds.
/// </summary>
public static class RaylibThread
{
    private static int _ownerId;

    /// <summary>Id of the window thread, 0 while no window is open.</summary>
    public static int OwnerId => Volatile.Read(ref _ownerId);

    internal static void Bind() => Volatile.Write(ref _ownerId, System.Environment.CurrentManagedThreadId);

    internal static void Unbind() => Volatile.Write(ref _ownerId, 0);

    [Conditional("DEBUG")]
    public static void AssertOwner()
    {
        System.Diagnostics.Debug.Assert(OwnerId != 0, "Raylib used while no window is open");
        System.Diagnostics.Debug.Assert(OwnerId == System.Environment.CurrentManagedThreadId, "Raylib used off the window thread");
    }
}
