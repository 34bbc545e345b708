using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>The words an object shows, the area of its shape they stand in, their largest size, and the share of the area's height they take.</summary>
internal sealed record ObjectLabel(string Text, Rectangle Area, float MaxSize, float HeightShare);
