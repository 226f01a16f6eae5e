using Zarnik.Engine.Raylib;

namespace Zarnik.Engine.Raylib.Tests;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)] // fits: as asked
    [InlineData(1280, 720, 1280, 720, 1280, 720)] // exactly the display
    [InlineData(1280, 720, 1024, 576, 1024, 576)] // the same shape, smaller
    [InlineData(1280, 720, 1024, 768, 1024, 576)] // a squarer display: the width decides
    [InlineData(1280, 720, 1600, 600, 1066, 600)] // a wider display: the height decides
    [InlineData(1280, 720, 0, 0, 1280, 720)] // a display that reports nothing
    public void A_window_opens_as_asked_or_shrinks_at_its_shape_to_fit_the_display(int w, int h, int dw, int dh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowFit.Fit(w, h, dw, dh));
}
