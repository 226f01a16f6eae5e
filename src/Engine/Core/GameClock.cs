namespace Zarnik.Engine;

/// <summary>
/// The world's clocks. Game time is scaled by <see cref="TimeScale"/> (0 pauses it); unscaled time follows the host's
/// frame time whatever the scale. Totals are kept in double so long runs stay exact.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>Longest frame the game simulates; a longer hitch is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value >= 0.0001f ? value : 0.0001f;
    }

    /// <summary>Scaled frame delta; inside a physics step, the physics step.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    /// <summary>Scaled delta of the current frame, wherever it is read.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (advanced per frame; inside a physics step, the physics clock).</summary>
    public double GameTime => InFixedStep ? FixedTime : FrameTime;

    public double FrameTime { get; private set; }

    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>True from the start of a frame to its end; false in between (scene loads, host and test code).</summary>
    public bool InFrame { get; private set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        InFrame = true;
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        FrameDelta = UnscaledDeltaTime * timeScale;
        FrameTime += FrameDelta;
        UnscaledTime += UnscaledDeltaTime;
        Accumulator += FrameDelta;
    }

    internal void AdvanceFixed() => FixedTime += fixedDeltaTime;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
