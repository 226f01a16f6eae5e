namespace Zarnik.Engine.Raylib;

/// <summary>
/// A frame driver that wants the window's own figures: the whole frame, from one buffer swap to
/// the next (game step, draw and the wait for the GPU, as the loop overlaps them), and what the renderer submitted. The window host reports every frame to drivers that implement it.
/// </summary>
public interface IFrameStatsSink
{
    /// <param name="frameMilliseconds">From the previous buffer swap to this one, wall clock (the first frame: from the loop's start).</param>
    /// <param name="drawCalls">Draw calls the renderer issued (3D batches, HUD passes).</param>
    /// <param name="triangles">Triangles in those calls.</param>
    void FrameDrawn(double frameMilliseconds, int drawCalls, long triangles);
}
