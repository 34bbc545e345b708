using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// How a frame is drawn and presented: inside <paramref name="Area"/> (window pixels) only, or
/// whole; handed over by a swap of buffers, or by a copy of the area that keeps the drawn buffer.
/// </summary>
internal readonly record struct FramePlan(bool Swap, bool InPart, Rectangle Area);
