using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Tests.Window;

/// <summary>
/// Which part of the window a frame draws and how it is handed over: a frame after a swap, or with
/// more than moving objects changed, is drawn whole; otherwise only where the moving part was and
/// is, in whole pixels, inside the canvas.
/// </summary>
public class FrameAreaTests
{
    private static readonly Rectangle Here = new(100, 100, 50, 50), There = new(300, 120, 50, 50);

    /// <summary>Frames at 1280×720 with the buffer kept and nothing but the moving part changing; the plan of each.</summary>
    private static List<FramePlan> Plans(FrameArea area, params Rectangle[] lives) =>
        lives.Select(live => area.Next(live, CanvasView.Fit(1280, 720), 1280, 720, moreChanged: false, bufferKept: true)).ToList();

    [Fact]
    public void The_first_frame_is_swapped_the_next_drawn_whole_then_only_where_the_part_was_and_is()
    {
        var plans = Plans(new FrameArea(), Here, Here, There);

        Assert.Equal(new FramePlan(true, false, new Rectangle(0, 0, 1280, 720)), plans[0]);
        Assert.Equal(new FramePlan(false, false, new Rectangle(0, 0, 1280, 720)), plans[1]);
        Assert.Equal(new FramePlan(false, true, new Rectangle(100, 100, 250, 70)), plans[2]);
    }

    [Theory]
    // what happens in the fourth frame: the window's size, whether more changed, whether the buffer is kept; expected swap, in part
    [InlineData(1280, 720, true, true, false, false)]     // the overlay changed: whole, copied
    [InlineData(1100, 700, false, true, true, false)]     // a new size: swapped, so the driver sizes its buffers
    [InlineData(1280, 720, false, false, true, false)]    // no buffer to keep: swapped whole
    [InlineData(1280, 720, false, true, false, true)]     // only the part moved
    public void A_frame_is_drawn_in_part_only_when_only_the_moving_part_changed_in_a_kept_buffer(int width, int height, bool moreChanged, bool kept, bool swap, bool inPart)
    {
        var area = new FrameArea();
        Plans(area, Here, Here, There);

        var plan = area.Next(Here, CanvasView.Fit(width, height), width, height, moreChanged, kept);

        Assert.Equal((swap, inPart), (plan.Swap, plan.InPart));
    }

    [Fact]
    public void After_a_swap_the_next_frame_is_drawn_whole_again()
    {
        var area = new FrameArea();
        Plans(area, Here, Here);
        area.Next(Here, CanvasView.Fit(1280, 720), 1280, 720, moreChanged: false, bufferKept: false);

        Assert.False(Plans(area, There)[0].InPart);
    }

    [Theory]
    // window size; a box in canvas units; the box expected in window pixels
    [InlineData(1920, 1080, 10.2f, 10.2f, 10, 10, 15, 15, 16, 16)]        // scaled by 1.5, rounded outwards
    [InlineData(1280, 1000, 100, -50, 50, 100, 100, 140, 50, 50)]        // bars of 140 above and below: cut at the canvas's top
    [InlineData(1280, 720, 1300, 100, 50, 50, 0, 0, 0, 0)]                // beside the canvas: nothing to draw
    public void The_part_is_in_whole_window_pixels_inside_the_canvas(int width, int height, float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var area = new FrameArea();
        var view = CanvasView.Fit(width, height);
        area.Next(default, view, width, height, moreChanged: false, bufferKept: true);
        area.Next(default, view, width, height, moreChanged: false, bufferKept: true);

        var plan = area.Next(new Rectangle(x, y, w, h), view, width, height, moreChanged: false, bufferKept: true);

        Assert.True(plan.InPart);
        Assert.Equal(new Rectangle(ex, ey, ew, eh), plan.Area);
    }
}
