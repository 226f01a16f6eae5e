namespace Zarnik.Engine.Raylib;

/// <summary>
/// Lets the next game step run while the GPU still rasterises the last frame's 3D view. Under software GL the
/// rasteriser's threads fill the city for several milliseconds after the view is sent; stepping the game in that
/// time instead of waiting at the swap hides the step. Each frame keeps its own buffer: the step fills
/// <see cref="Filling"/> while the frame sent before it waits, in the other buffer, for its HUD and swap. A frame
/// is therefore shown one game step later than it was drawn; its HUD is always its own.
/// </summary>
internal sealed class FramePipeline<TFrame> where TFrame : class
{
    private TFrame _filling;
    private TFrame _sent;
    private bool _waiting;

    public FramePipeline(TFrame first, TFrame second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (ReferenceEquals(first, second)) throw new ArgumentException("The two frame buffers must differ.", nameof(second));
        _filling = first;
        _sent = second;
    }

    /// <summary>The buffer the game step fills now; never the one still waiting for its swap.</summary>
    public TFrame Filling => _filling;

    /// <summary>True while a sent frame waits for its HUD and swap.</summary>
    public bool Waiting => _waiting;

    /// <summary>
    /// Call once <see cref="Filling"/> holds the new frame: finishes the frame sent last time (if any), then sends
    /// the new one and swaps the buffers. Without <paramref name="overlap"/> the new frame is finished at once too:
    /// a frame that keeps its rate anyway should not be shown a step late.
    /// </summary>
    public void Advance(IFrameStages<TFrame> stages, bool overlap = true)
    {
        if (_waiting) stages.Finish(_sent);
        stages.Submit(_filling);
        (_filling, _sent) = (_sent, _filling);
        _waiting = true;
        if (!overlap) Drain(stages);
    }

    /// <summary>
    /// Whether to overlap: always with no frame cap; with one, only while frames miss it (a capped frame that keeps
    /// its rate waits at the swap anyway, and overlapping would only show it a frame later).
    /// </summary>
    public static bool ShouldOverlap(int targetFps, double lastFrameMilliseconds) =>
        targetFps <= 0 || lastFrameMilliseconds > MissedCapShare * 1000.0 / targetFps;

    /// <summary>A capped frame this much over its period has missed the cap (the swap's wait makes them a little over).</summary>
    public const double MissedCapShare = 1.15;

    /// <summary>Finishes the frame still waiting, if any: on quitting, so the last frame is shown and the drawing closed.</summary>
    public void Drain(IFrameStages<TFrame> stages)
    {
        if (!_waiting) return;
        _waiting = false;
        stages.Finish(_sent);
    }
}
