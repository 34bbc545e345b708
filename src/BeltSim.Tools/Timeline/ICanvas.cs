using BeltSim.Platform;

namespace BeltSim.Timeline;

/// <summary>What the timeline is drawn with: the same drawing goes to a PNG or to an SVG.</summary>
internal interface ICanvas
{
    void Rect(float x, float y, float width, float height, Colour colour);

    void Line(float x1, float y1, float x2, float y2, Colour colour);

    /// <summary>Text whose top-left corner is at (x, y).</summary>
    void Text(float x, float y, string text, Colour colour);
}
