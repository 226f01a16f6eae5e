namespace Zarnik.Engine;

/// <summary>
/// Runs a driver without a window: fixed 1/30 s frames back to back, no waiting, until the driver asks to quit.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 30f;

    /// <param name="driver">What to run.</param>
    /// <param name="buildDrawList">Also fill the draw list every frame (benchmarks measure its cost).</param>
    /// <param name="maxFrames">Safety stop; -1 for none.</param>
    /// <param name="width">The screen's size as a window of that size would give it (layout depends on it).</param>
    /// <param name="height">See <paramref name="width"/>.</param>
    public static int Run(IFrameDriver driver, bool buildDrawList = false, long maxFrames = -1, int width = 1280, int height = 720)
    {
        var devices = new DeviceSnapshot();
        var list = new DrawList();
        long frames = 0;
        try
        {
            while (!driver.QuitRequested && (maxFrames < 0 || frames < maxFrames))
            {
                driver.SetScreenSize(width, height);
                driver.RunFrame(FrameSeconds, devices);
                if (buildDrawList) driver.FillDrawList(list);
                // Headless has no window to capture: drop screenshot requests.
                while (driver.TryTakeScreenshotRequest(out _))
                {
                }
                frames++;
            }
        }
        finally
        {
            driver.Shutdown();
        }
        return 0;
    }
}
