namespace Zarnik.Engine.Raylib;

/// <summary>
/// A frame driver that wants the window's own figures: the whole frame from the device read to the buffer swap, and
/// what the renderer submitted. The window host reports every frame to drivers that implement it.
/// </summary>
public interface IFrameStatsSink
{
    /// <param name="frameMilliseconds">Input read to buffer swap, wall clock.</param>
    /// <param name="drawCalls">Draw calls the renderer issued (3D batches, HUD passes).</param>
    /// <param name="triangles">Triangles in those calls.</param>
    void FrameDrawn(double frameMilliseconds, int drawCalls, long triangles);
}
