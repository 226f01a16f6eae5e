namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;
using Rlgl = Raylib_cs.Rlgl;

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
            var full = System.IO.Path.GetFullPath(path);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) System.IO.Directory.CreateDirectory(folder);
            if (!Rl.ExportImage(image, full))
                System.Console.Error.WriteLine($"Screenshot not written: {full}");
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A bad path must not end the game.
            System.Console.Error.WriteLine($"Screenshot not written: {path}: {e.Message}");
        }
    }
}
