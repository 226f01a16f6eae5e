namespace Zarnik.Engine.Raylib;

// Raylib names are aliased inside the namespace in every file of this project: imported at file level they would
// lose to engine types of the same name (Image, Debug, ...), which live in the enclosing Zarnik.Engine namespace.
using Rl = Raylib_cs.Raylib;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

/// <summary>
/// Owns the window and the frame loop: reads devices, runs the driver's frame, replays its draw list, serves
/// screenshots. Every Raylib call happens on the thread that calls <see cref="Run"/>.
/// </summary>
public static class WindowHost
{
    /// <summary>Longest frame handed to the driver; a debugger pause or a window drag must not become a leap in time.</summary>
    public const float MaxFrameDelta = 0.25f;

    /// <summary>
    /// Opens the window and runs <paramref name="driver"/> until it quits or the window is closed (the close button is
    /// reported through <see cref="DeviceSnapshot.CloseRequested"/>; when the driver has not quit one frame later the
    /// host stops anyway). Calls <see cref="IFrameDriver.Shutdown"/> once, frees GPU resources, closes the window.
    /// </summary>
    /// <returns>The process exit code, 0.</returns>
    /// <exception cref="InvalidOperationException">No display (checked before any native call) or the window failed to open.</exception>
    public static int Run(IFrameDriver driver, WindowHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(driver);
        ArgumentNullException.ThrowIfNull(options);
        if (DisplayCheck.FindProblem() is { } problem) throw new InvalidOperationException(problem);
        if (RaylibThread.OwnerId != 0) throw new InvalidOperationException("A window is already open; raylib supports one per process.");

        MallocTuning.Apply(); // before the GL driver starts allocating
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        if (options.Antialias) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Math.Max(options.Width, 1), Math.Max(options.Height, 1), options.Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context?).");
        RaylibThread.Bind();
        if (options.FitDisplay) FitDisplay();

        try
        {
            RunOpenWindow(driver, options.SizeKept);
        }
        catch
        {
            // With no handler anywhere the runtime may skip finally blocks; this one makes the teardown in
            // RunOpenWindow (quit hooks, GPU resources, window) run before the exception goes on.
            throw;
        }
        return 0;
    }

    /// <summary>The display is only known once the window is open: a window larger than it shrinks to fit.</summary>
    private static void FitDisplay()
    {
        var monitor = Rl.GetCurrentMonitor();
        var (w, h) = WindowFit.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight(), Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        if (w == Rl.GetScreenWidth() && h == Rl.GetScreenHeight()) return;
        Rl.SetWindowSize(w, h);
        var origin = Rl.GetMonitorPosition(monitor);
        Rl.SetWindowPosition((int)origin.X + (Rl.GetMonitorWidth(monitor) - w) / 2, (int)origin.Y + (Rl.GetMonitorHeight(monitor) - h) / 2);
    }

    private static void RunOpenWindow(IFrameDriver driver, Action<int, int>? sizeKept)
    {
        var previousMeasurer = driver.TextMeasurer;
        bool shutDown = false;
        UiFont? font = null;
        SceneRenderer? scene = null;
        OverlayRenderer? overlay = null;
        RaylibAudioBackend? audio = null;
        try
        {
            Rl.SetExitKey(KeyboardKey.Null);
            font = UiFont.Load();
            scene = new SceneRenderer();
            driver.TextMeasurer = new RaylibTextMeasurer(font);
            audio = RaylibAudioBackend.Install(driver); // sound for drivers that take it; silent without a device
            Loop(driver, scene, overlay = new OverlayRenderer(font));
            shutDown = true;
            driver.Shutdown();
        }
        finally
        {
            try
            {
                // A crash in a frame still gets the driver's quit hooks (preferences flushed) once.
                if (!shutDown) driver.Shutdown();
            }
            finally
            {
                audio?.Uninstall(driver); // after the quit hooks, which may still stop sounds
                driver.TextMeasurer = previousMeasurer; // the font is about to go away
                overlay?.Dispose();
                scene?.Dispose();
                font?.Dispose();
                if (sizeKept is not null && !Rl.IsWindowMinimized()) sizeKept(Rl.GetScreenWidth(), Rl.GetScreenHeight());
                Rl.CloseWindow();
                RaylibThread.Unbind();
            }
        }
    }

    private static void Loop(IFrameDriver driver, SceneRenderer scene, OverlayRenderer overlay)
    {
        var devices = new DeviceReader();
        var frames = new FramePipeline<DrawList>(new DrawList(), new DrawList());
        var stages = new WindowStages(driver, scene, overlay);
        int targetFps = int.MinValue;
        int framesSinceClose = 0;

        while (true)
        {
            if (driver.TargetFrameRate != targetFps)
            {
                targetFps = driver.TargetFrameRate;
                Rl.SetTargetFPS(Math.Max(targetFps, 0));
            }

            float delta = Math.Clamp(Rl.GetFrameTime(), 0f, MaxFrameDelta);
            var snapshot = devices.Read();
            driver.SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            driver.RunFrame(delta, snapshot);

            var list = frames.Filling;
            list.Clear();
            driver.FillDrawList(list);
            frames.Advance(stages, FramePipeline<DrawList>.ShouldOverlap(targetFps, stages.LastFrameMilliseconds));

            if (driver.QuitRequested || (snapshot.CloseRequested && ++framesSinceClose > 1))
            {
                // The last frame is shown and raylib's drawing closed before the window goes.
                frames.Drain(stages);
                return;
            }
        }
    }

    /// <summary>Sends a frame's 3D view, and later its HUD and the swap; times the frames from swap to swap.</summary>
    private sealed class WindowStages(IFrameDriver driver, SceneRenderer scene, OverlayRenderer overlay) : IFrameStages<DrawList>
    {
        private readonly IFrameStatsSink? _stats = driver as IFrameStatsSink;
        private long _lastSwap = System.Diagnostics.Stopwatch.GetTimestamp();

        /// <summary>Swap to swap, the last frame shown.</summary>
        public double LastFrameMilliseconds { get; private set; }

        public void Submit(DrawList frame)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(frame.View is { } view ? ColorConvert.ToRaylib(view.Background) : Raylib_cs.Color.Black);
            scene.Draw(frame); // ends with a flush: the rasteriser fills it during the next game step
        }

        public void Finish(DrawList frame)
        {
            overlay.Draw(frame.Overlay);
            ScreenshotWriter.ServeAll(driver);
            Rl.EndDrawing();
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            LastFrameMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(_lastSwap, now).TotalMilliseconds;
            _stats?.FrameDrawn(LastFrameMilliseconds, scene.DrawCalls + overlay.DrawCalls, scene.Triangles + overlay.Triangles);
            _lastSwap = now;
        }
    }
}
