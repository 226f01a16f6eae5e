/*
 * Checks that MallocTuning.Apply returns true exactly when running on Linux with a loadable
 * libc.so.6.
 */
using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib.Tests;

public class MallocTuningTests
{
    [Fact]
    public void Thresholds_AreSetWhereGlibcIs_AndNothingHappensElsewhere()
    {
        bool glibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);
        Assert.Equal(glibc, MallocTuning.Apply());
    }
}
