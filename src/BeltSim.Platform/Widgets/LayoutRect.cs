namespace BeltSim.Platform.Widgets;

/// <summary>A rectangle in the 1280×720 canvas, relative to the parent object's rectangle.</summary>
public readonly record struct LayoutRect(float X, float Y, float W, float H)
{
    public bool Contains(float px, float py) => px >= X && py >= Y && px < X + W && py < Y + H;
}
