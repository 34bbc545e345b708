using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Tests.Window;

/// <summary>A see-through layer is laid down once in each box of a set, so no two boxes may overlap, and boxes apart stay apart.</summary>
public class BoxSetTests
{
    [Theory]
    // boxes added, as x y w h in turn; the boxes expected, in any order
    [InlineData(new float[] { 0, 0, 10, 10, 5, 5, 10, 10 }, new float[] { 0, 0, 15, 15 })]                        // overlapping: one box round both
    [InlineData(new float[] { 0, 0, 10, 10, 10, 0, 10, 10 }, new float[] { 0, 0, 10, 10, 10, 0, 10, 10 })]        // side by side: kept apart
    [InlineData(new float[] { 0, 0, 10, 10, 40, 0, 10, 10, 8, 0, 34, 5 }, new float[] { 0, 0, 50, 10 })]          // a box across two takes both in
    [InlineData(new float[] { 0, 0, 30, 10, 0, 20, 10, 10, 25, 5, 5, 30 }, new float[] { 0, 0, 30, 35 })]          // a box grown by one then overlaps the other
    [InlineData(new float[] { 0, 0, 0, 10, 5, 5, 10, 10 }, new float[] { 5, 5, 10, 10 })]                          // an empty box adds nothing
    public void Added_boxes_never_overlap(float[] added, float[] expected)
    {
        var set = new BoxSet();
        foreach (var box in Boxes(added))
            set.Add(box);

        var got = Enumerable.Range(0, set.Count).Select(i => set[i]).ToList();
        Assert.Equal(Boxes(expected).OrderBy(b => (b.X, b.Y)), got.OrderBy(b => (b.X, b.Y)));
    }

    private static IEnumerable<Rectangle> Boxes(float[] xywh) =>
        xywh.Chunk(4).Select(b => new Rectangle(b[0], b[1], b[2], b[3]));
}
