using System.Numerics;
using BeltSim.Window;

namespace BeltSim.Tests.Window;

public class CanvasViewTests
{
    [Theory]
    // window size, expected scale and offset of the 1280×720 canvas (bars on the spare sides)
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(1280, 1000, 1, 0, 140)]
    [InlineData(2000, 720, 1, 360, 0)]
    [InlineData(640, 720, 0.5, 0, 180)]
    public void The_canvas_fills_the_window_evenly_and_centred(int w, int h, float scale, float x, float y)
    {
        var view = CanvasView.Fit(w, h);
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(new Vector2(x, y), view.Offset);
    }

    [Fact]
    public void A_window_point_maps_back_to_the_canvas()
    {
        var view = CanvasView.Fit(1280, 1000);   // a bar of 140 above and below
        Assert.Equal(new Vector2(60, 28), view.ToCanvas(new Vector2(60, 168)));
        Assert.True(view.ToCanvas(new Vector2(10, 100)).Y < 0);   // on the bar: outside the canvas
    }
}
