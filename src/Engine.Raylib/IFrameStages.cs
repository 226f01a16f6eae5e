namespace Zarnik.Engine.Raylib;

/// <summary>The two halves of drawing a frame that <see cref="FramePipeline{TFrame}"/> puts in order.</summary>
internal interface IFrameStages<in TFrame>
{
    /// <summary>Opens the frame and sends its 3D view, ending with a flush so the GPU starts on it.</summary>
    void Submit(TFrame frame);

    /// <summary>Draws the frame's HUD over its 3D view and swaps it onto the screen.</summary>
    void Finish(TFrame frame);
}
