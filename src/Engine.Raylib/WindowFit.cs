namespace Zarnik.Engine.Raylib;

/// <summary>The size a window opens at on a display: as asked, or scaled down at the same shape to fit.</summary>
public static class WindowFit
{
    public static (int Width, int Height) Fit(int width, int height, int displayWidth, int displayHeight)
    {
        // A display that reports nothing (some virtual ones) leaves the size as asked.
        if (displayWidth <= 0 || displayHeight <= 0 || (width <= displayWidth && height <= displayHeight)) return (width, height);
        var scale = Math.Min(displayWidth / (double)width, displayHeight / (double)height);
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
