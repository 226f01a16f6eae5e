namespace Zarnik.Engine;

/// <summary>
/// What a host drives: the engine world seen from the loop that owns the window or the headless clock.
/// A host calls, once per frame: <see cref="SetScreenSize"/>, <see cref="RunFrame"/>, then (windowed)
/// <see cref="FillDrawList"/> and replays the list. It stops when <see cref="QuitRequested"/> turns true,
/// then calls <see cref="Shutdown"/> exactly once.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Window size in pixels; the UI scales its 1920x1080 reference to it.</summary>
    void SetScreenSize(int width, int height);

    /// <summary>Runs one frame of logic: physics steps due, updates, routines, late updates, destruction.</summary>
    /// <param name="realDelta">Unscaled seconds since the previous frame, as the host measured it.</param>
    /// <param name="devices">The device state read this frame.</param>
    void RunFrame(float realDelta, DeviceSnapshot devices);

    /// <summary>Fills <paramref name="list"/> with what the current frame shows (3D view, meshes, UI overlay).</summary>
    void FillDrawList(DrawList list);

    /// <summary>True once the game asked to quit or the run's time is up.</summary>
    bool QuitRequested { get; }

    /// <summary>Ends the run: quit hooks, stored preferences flushed. Safe to call once.</summary>
    void Shutdown();

    /// <summary>Measures text for UI layout; the window host installs the font's measurer.</summary>
    ITextMeasurer TextMeasurer { get; set; }

    /// <summary>Frames per second the game asks for (the window host throttles to it).</summary>
    int TargetFrameRate { get; }

    /// <summary>Takes the next pending screenshot request (a file path), if any, after the frame was drawn.</summary>
    bool TryTakeScreenshotRequest(out string path);
}

/// <summary>Text measurement for layout. Headless runs use <see cref="FixedAdvanceTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    System.Numerics.Vector2 Measure(string text, float fontSize);
}

/// <summary>Every glyph advances 0.55 of the font size; lines are one font size tall. Deterministic for tests.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public System.Numerics.Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
