namespace Zarnik.Engine;

/// <summary>Size of the window (or of the virtual screen when headless), in pixels.</summary>
public static class Screen
{
    public static int Width => World.Require().ScreenWidth;

    public static int Height => World.Require().ScreenHeight;

    public static float Dpi => 96f;

    /// <summary>Never sleep the display; a no-op on desktop.</summary>
    public const int NeverSleep = -1;

    [field: RunState]
    public static int SleepTimeout { get; set; }
}
