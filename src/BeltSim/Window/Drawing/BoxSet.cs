using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Boxes that never overlap: a box added over others takes them in. Something laid down once in
/// each box (a see-through layer, blended) is then laid down once everywhere, never twice.
/// </summary>
internal sealed class BoxSet
{
    private readonly List<Rectangle> boxes = [];

    public int Count => boxes.Count;

    public Rectangle this[int index] => boxes[index];

    public void Clear() => boxes.Clear();

    public void Add(Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;
        for (int i = boxes.Count - 1; i >= 0; i--)
            if (Overlap(boxes[i], box))
            {
                box = DrawnExtent.Union(box, boxes[i]);
                boxes.RemoveAt(i);
                i = boxes.Count;   // the grown box may now overlap one already passed
            }
        boxes.Add(box);
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
