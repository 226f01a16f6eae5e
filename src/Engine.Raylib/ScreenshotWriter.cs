using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Serves the driver's screenshot requests from the back buffer before it is presented: after the swap its
/// content is undefined (often black). Raylib's own screenshot call drops the folder, so the image is exported by path.
/// </summary>
internal static class ScreenshotWriter
{
    public static void ServeAll(IFrameDriver driver)
    {
        RaylibThread.AssertOwner();
        Image? image = null;
        try
        {
            while (driver.TryTakeScreenshotRequest(out var path))
            {
                if (image is null)
                {
                    Rlgl.DrawRenderBatchActive(); // the overlay still sits in rlgl's batch
                    image = Rl.LoadImageFromScreen();
                }
                Write(image.Value, path);
            }
        }
        finally
        {
            if (image is { } loaded) Rl.UnloadImage(loaded);
        }
    }

    private static void Write(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Rl.ExportImage(image, full))
                Console.Error.WriteLine($"Screenshot not written: {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A bad path must not end the game.
            Console.Error.WriteLine($"Screenshot not written: {path}: {e.Message}");
        }
    }
}
